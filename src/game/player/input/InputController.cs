/*
 * Translates game actions into HUD buttons and keeps the state of those buttons across scenes.
 * InputButton reports presses through IButtonHandler, each VirtualButton times its own, and
 * IsAction looks up the action's button and asks whether it went down. The map is filled on
 * waking, so an action without an entry in the settings reads as not pressed.
 */
namespace Savannah.Game.Player;

/// <summary>Takes the presses of the HUD's action buttons.</summary>
public interface IButtonHandler
{
    void ButtonPressed(VButtonType type);

    void ButtonReleased(VButtonType type);
}

/// <summary>What the playable animals read: two axes from the joystick, and actions from the HUD's buttons.</summary>
public sealed class InputController : Component, IButtonHandler
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(InputController));
    private static InputController? _instance;

    /// <summary>
    /// Indexed by the enum's number, so the values of VButtonType must run from 0 without gaps.
    /// </summary>
    private readonly VirtualButton[] _buttons = [.. Enum.GetValues<VButtonType>().Select(_ => new VirtualButton())];
    private readonly Dictionary<InputAction, VButtonType> _map = [];

    public static InputController I =>
        _instance.IfExists() ?? new SceneObject(nameof(InputController)).Add<InputController>();

    /// <summary>Whether an action's button has just gone down. Frames and physics steps each see every press.</summary>
    public static bool IsAction(InputAction action) =>
        I._map.TryGetValue(action, out VButtonType type) && I._buttons[(int)type].GetButtonDown;

    public static float GetHorizontalAxis() => Math.Clamp(Joystick.GetAxis(Joystick.HorizontalAxis), -1, 1);

    public static float GetVerticalAxis() => Math.Clamp(Joystick.GetAxis(Joystick.VerticalAxis), -1, 1);

    public void ButtonPressed(VButtonType type) => _buttons[(int)type].Pressed();

    public void ButtonReleased(VButtonType type) => _buttons[(int)type].Released();

    protected override void OnWake()
    {
        if (_instance.Exists())
        {
            Log.Err("Only one instance allowes");
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        Utils.DontDestroyOnLoad(SceneObject);
        InputData settings = ConfigAsset.Load<InputData>(InputData.Path, "Input setting not found in resources");
        // A later pair for the same action replaces the earlier one, but two actions may share a
        // button.
        foreach ((InputAction action, VButtonType button) in settings.ActionMap)
            _map[action] = button;
    }

    protected override void OnPhysicsStep() => DeliverPresses();

    protected override void OnFrame() => DeliverPresses();

    /// <summary>
    /// GetButtonDown delivers for itself too; this loop covers the buttons that nobody reads, whose
    /// old press would otherwise wait and fire at a later read.
    /// </summary>
    private void DeliverPresses()
    {
        foreach (VirtualButton button in _buttons)
            button.Deliver();
    }
}
