namespace Savannah.Game.Ui;

/// <summary>
/// Shows and hides the means of moving: the joystick, or in a desktop tutorial a picture of the keys.
/// </summary>
public sealed class UITutorialSpriteMoveController : Component
{
    private bool _isDesktop;
    private bool _hideWasd;

    public static UITutorialSpriteMoveController? I { get => field.IfExists(); private set; }

    /// <summary>The picture of the keys.</summary>
    public SceneObject? Wasd { get; set; }

    /// <summary>The picture of the joystick.</summary>
    public SceneObject? Joystick { get; set; }

    public bool IsTutorialMode { get; set; }

    public void ShowInputSprite(bool show)
    {
        if (!IsTutorialMode || !_isDesktop)
        {
            JoystickGuiArea.I?.SetJoystickEnabled(show);
        }
        else if (!_hideWasd)
        {
            Wasd?.SetActive(false);
            _hideWasd = true;
        }
    }

    protected override void OnWake()
    {
        (I, _isDesktop) = (this, CoreConfig.IS_DESCKTOP);
        if (IsTutorialMode)
            Wasd?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!IsTutorialMode)
            return;

        Wasd?.SetActive(_isDesktop);
        Joystick?.SetActive(!_isDesktop);
        _hideWasd = false;
    }
}
