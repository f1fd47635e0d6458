namespace Savannah.Game.Family;

/// <summary>Shows whichever cub the player has picked.</summary>
public class CurrentCubGuiView : FamilyItemGuiView
{
    public override int GetCubId() => CubSystem.CurrentCubId;
}

/// <summary>Shows the current cub, and how long each of its needs stays as it is.</summary>
public sealed class CurrentCubGuiViewTimers : CurrentCubGuiView
{
    public GuiTimer HungerTimer { get; set; } = null!;

    public GuiTimer JoyTimer { get; set; } = null!;

    public GuiTimer HealthTimer { get; set; } = null!;

    public override void UpdateOtherStats(CubData data)
    {
        base.UpdateOtherStats(data);
        HungerTimer.SetData(data, TimerType.TIMER_HUNGER);
        JoyTimer.SetData(data, TimerType.TIMER_JOY);
        HealthTimer.SetData(data, TimerType.TIMER_HEALTH);
    }
}
