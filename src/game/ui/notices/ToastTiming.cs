namespace Savannah.Game.Ui;

/// <summary>
/// How a toast keeps out of the way: it shows only while no window is open and no word of a new level is in the
/// air, since both use the top of the screen where toasts lie, and while nobody speaks, whose face it would cover; its
/// time runs only while it is seen.
/// </summary>
public static class ToastTiming
{
    public static bool IsClear => !WindowScreen.AnyOpen && !Celebration.IsOn && !WindowQueue.IsSomeoneSpeaking;

    /// <summary>Shows a toast for a time, in seconds of game time, setting it aside while the way is blocked.</summary>
    public static IEnumerator<Wait> ShowFor(AbstractGuiController toast, float seconds)
    {
        for (float shown = 0; shown < seconds;)
        {
            bool isClear = IsClear;
            if (toast.IsOpened != isClear)
                toast.SetInfoWindow(isClear);
            if (isClear)
                shown += Time.Delta;
            yield return Wait.Frame;
        }
    }
}
