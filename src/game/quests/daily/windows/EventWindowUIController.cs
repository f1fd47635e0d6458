/*
 * Shows the clan war and the daily event as two tabs of one window. Each tab method sets the tab
 * strip, then opens its own page and closes the other, so a switch must go through these methods
 * to keep the three in step.
 */
namespace Savannah.Game.Quests;

/// <summary>The window of the clan war and of the daily event.</summary>
public sealed class EventWindowUIController : AbstractUIConroller
{
    public static EventWindowUIController? I { get => field.IfExists(); private set; }

    public TWTabGuiController TwTabController { get; set; } = null!;
    public DailyEventsTabGuiController EventsTabController { get; set; } = null!;
    public TabsWidgetController TabsWidgetController { get; set; } = null!;

    public override void Open()
    {
        // Each opening starts on the clan war tab, whichever was shown last.
        OpenTW();
        base.Open();
    }

    public void OpenTW()
    {
        TabsWidgetController.OnTwTabAction();
        TwTabController.Open();
        EventsTabController.Close();
    }

    public void OpenDailyEvents()
    {
        TabsWidgetController.OnDailyTabAction();
        TwTabController.Close();
        EventsTabController.Open();
    }

    protected override void OnWake() => I = this.KeepFirst(I);
}

/// <summary>The HUD's way to that window.</summary>
public sealed class EventButtonController : Component
{
    public void OnBtnClickAction() => EventWindowUIController.I?.Open();
}
