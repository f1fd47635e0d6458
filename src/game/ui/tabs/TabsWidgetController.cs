namespace Savannah.Game.Ui;

/// <summary>The event window's two tabs: the clan war and the daily event.</summary>
public sealed class TabsWidgetController : Component
{
    public TabButtonController TwBtn { get; set; } = null!;

    public TabButtonController DailyBtn { get; set; } = null!;

    public void OnTwTabAction() => Choose(TwBtn);

    public void OnDailyTabAction() => Choose(DailyBtn);

    private void Choose(TabButtonController tab)
    {
        TwBtn.SetOverlayState(tab == TwBtn);
        DailyBtn.SetOverlayState(tab == DailyBtn);
    }
}
