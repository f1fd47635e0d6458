/*
 * Keeps one table of actions, from which both the button map and the key map of InputData are
 * made, so that the HUD and the keyboard cannot drift apart.
 */
namespace Savannah.Content;

/// <summary>The HUD button and the key of each of the animal's actions.</summary>
public static class Controls
{
    private static readonly (InputAction Action, VButtonType Button, Key Key)[] Bindings =
    [
        (InputAction.Attack, VButtonType.SimpleAttack, Key.Space),
        (InputAction.Jump, VButtonType.PounceSkill, Key.Q),
        (InputAction.SpecialAttack1, VButtonType.SlashSkill, Key.R),
        (InputAction.Run, VButtonType.BoostSkill, Key.Shift),
    ];

    /// <summary>
    /// Throws for a button that has no row in the table, so ask only for those listed.
    /// </summary>
    public static Key KeyOf(VButtonType button) => Bindings.First(binding => binding.Button == button).Key;

    public static void Install() => Assets.Register(InputData.Path, () => new InputData
    {
        ActionMap = [.. Bindings.Select(binding => new ActionMapPair(binding.Action, binding.Button))],
        KeyboardMap = [.. Bindings.Select(binding => new KeyboardMapPair(binding.Action, binding.Key))],
    });
}
