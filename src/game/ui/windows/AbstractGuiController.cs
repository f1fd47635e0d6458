namespace Savannah.Game.Ui;

/// <summary>A window or HUD panel. It lives outside its root, so that its routines go on while it is hidden.</summary>
public abstract class AbstractGuiController : Component
{
    private static int _openedUIWIndows;

    /// <summary>Holds all that is seen of the window.</summary>
    public SceneObject Root { get; set; } = null!;

    public bool IsOpened => Root.IsActive;

    public static void ResetWindows() => _openedUIWIndows = 1;

    /// <summary>
    /// Whether openings and closings are level. Several windows count on one side only, so to learn whether the
    /// player is looking at a window, ask <see cref="Canvas.IsModalOpen"/>.
    /// </summary>
    public static bool NotActiveWIndows() => _openedUIWIndows == 0;

    public virtual void Open()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        Root.SetActive(true);
        OnOpened();
        _openedUIWIndows++;
    }

    public virtual void Close()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SetInfoWindow(false);
        _openedUIWIndows--;
    }

    /// <summary>Shows or hides the window without a sound and without counting it.</summary>
    public virtual void SetInfoWindow(bool show) => Root.SetActive(show);

    /// <summary>Where a window fills in its content.</summary>
    protected virtual void OnOpened() { }

    protected override void OnStart()
    {
        Scenes.ActiveChanged -= ForgetWindows;
        Scenes.ActiveChanged += ForgetWindows;
    }

    private static void ForgetWindows(Scene scene) => _openedUIWIndows = 0;
}
