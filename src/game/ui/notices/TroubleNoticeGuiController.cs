namespace Savannah.Game.Ui;

/// <summary>
/// Tells the player of a trouble that play goes on through: a location that would not open, saves that fail. A
/// trouble told while no window is there, as on the loading screen, waits for the next scene's window.
/// </summary>
public sealed class TroubleNoticeGuiController : AbstractGuiController
{
    private static readonly Queue<string> Pending = new();

    public static TroubleNoticeGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>The terms that are still to be shown, the first one next.</summary>
    public static IReadOnlyCollection<string> Waiting => Pending;

    public Label Text { get; set; } = null!;

    /// <summary>Shows the term's text, now or after those told before. A term that waits already isn't added.</summary>
    public static void Tell(string term)
    {
        if (!Pending.Contains(term))
            Pending.Enqueue(term);
        Instance?.ShowNext();
    }

    // It doesn't count among the windows, as it may come up over any of them.
    public override void Open() => SetInfoWindow(true);

    public override void Close()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SetInfoWindow(false);
        ShowNext();
    }

    protected override void OnWake() => Instance = this.KeepFirst(Instance);

    protected override void OnStart()
    {
        base.OnStart();
        ShowNext();
    }

    private void ShowNext()
    {
        if (IsOpened || !Pending.TryDequeue(out string? term))
            return;

        Text.Term = term;
        Open();
    }
}
