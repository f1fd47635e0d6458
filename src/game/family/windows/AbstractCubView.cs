/*
 * Enabling a view draws everything once through UpdateAll, then subscribes it to single changes
 * from CubSystem. Both paths end in UpdateView, which ignores other cubs and hands the level to
 * one of the empty hooks that subclasses override. UpdateOtherStats is called by UpdateAll but not
 * by a stat change.
 */
namespace Savannah.Game.Family;

/// <summary>Shows one cub, and follows its changes while it is enabled.</summary>
public abstract class AbstractCubView : Component
{
    public int MemberId { get; set; }

    public virtual int GetCubId() => MemberId;

    public virtual void UpdateHungerBar(float level) { }

    public virtual void UpdateJoyBar(float level) { }

    public virtual void UpdateHealthBar(float level) { }

    public virtual void UpdateGeneralBar(float level) { }

    public virtual void UpdateOtherStats(CubData data) { }

    public void UpdateAll()
    {
        CubData cub = CubSystem.GetCubeById(GetCubId());
        foreach (TimerType type in Enum.GetValues<TimerType>())
            UpdateView(cub, type);
        UpdateOtherStats(cub);
    }

    public void UpdateView(CubData data, TimerType type)
    {
        if (data.Id != GetCubId())
            return;

        switch (type)
        {
            case TimerType.TIMER_HUNGER:
                UpdateHungerBar(data.HungerLevel);
                break;
            case TimerType.TIMER_JOY:
                UpdateJoyBar(data.JoyLevel);
                break;
            case TimerType.TIMER_HEALTH:
                UpdateHealthBar(data.HealthLevel);
                break;
            // Growth is whatever is not one of the three needs.
            default:
                UpdateGeneralBar(data.Progress);
                break;
        }
    }

    protected override void OnEnable()
    {
        // MemberId must be set before the view is enabled, as FamilyListGuiController does while
        // instantiating an item; otherwise the id is still 0.
        UpdateAll();
        CubSystem.OnCubStatUpdate += UpdateView;
    }

    protected override void OnDisable() => CubSystem.OnCubStatUpdate -= UpdateView;
}
