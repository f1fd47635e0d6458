namespace Savannah.Game.Player;

/// <summary>What the player can ask of the animal. Each kind of animal has its own idea of what they mean.</summary>
public enum InputAction
{
    Jump,
    Attack,
    SpecialAttack1,
    Run,
}

/// <summary>The action buttons of the HUD. The names are also those of their skill records.</summary>
public enum VButtonType
{
    SimpleAttack,
    PounceSkill,
    SlashSkill,
    BoostSkill,
}

public readonly record struct ActionMapPair(InputAction Action, VButtonType Button);

public readonly record struct KeyboardMapPair(InputAction Action, Key Key);

/// <summary>Which button stands for each action, and which key for that button.</summary>
public sealed class InputData
{
    public const string Path = "Config/InputData";

    public List<ActionMapPair> ActionMap { get; init; } = [];

    /// <summary>Keys never act by themselves: each presses its button, so that costs and cooldowns apply.</summary>
    public List<KeyboardMapPair> KeyboardMap { get; init; } = [];
}
