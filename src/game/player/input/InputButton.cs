namespace Savannah.Game.Player;

/// <summary>Passes the presses of the HUD button on its object to the <see cref="InputController"/>.</summary>
public class InputButton : Component
{
    private IButtonHandler? _handler;

    public VButtonType Name { get; set; }

    public PlayerSkillDTO SkillInfo => field ??= PlayerSkills.GetSkillInfo(Name.ToString());

    public virtual void OnPointerDown() => _handler?.ButtonPressed(Name);

    public void OnPointerUp() => _handler?.ButtonReleased(Name);

    protected override void OnStart()
    {
        _handler = InputController.I;
        PointerTarget button = Require<PointerTarget>();
        button.Pressed.Add(OnPointerDown);
        button.Released.Add(OnPointerUp);
    }

    // The controller outlives the HUD, and a button that it took to be held would ignore its next press.
    protected override void OnDisable() => OnPointerUp();
}
