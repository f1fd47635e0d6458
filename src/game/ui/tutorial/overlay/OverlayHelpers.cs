namespace Savannah.Game.Ui;

/// <summary>Lets go of the joystick when its panel is shown, so that the player doesn't walk on behind it.</summary>
public sealed class JoystickInputClear : Component
{
    protected override void OnEnable() => JoystickGuiArea.I?.OnPointerUp();
}

/// <summary>Holds a button back until its overlay has come in.</summary>
public sealed class TutorialCloseButtonEnabler : Component
{
    public PointerTarget ButtonCollider { get; set; } = null!;

    public void EnableColliderAfterOverlayShown() => ButtonCollider.Enabled = true;
}

/// <summary>Makes a scene's own preview of the character the model that the menu's commands act on.</summary>
public sealed class TutorialPlayerMenuSetter : Component
{
    public SceneObject CharacterPreview { get; set; } = null!;

    protected override void OnStart() => GeneralActions.Instance?.PlayerMenuGO = CharacterPreview;
}
