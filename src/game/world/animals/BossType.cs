namespace Savannah.Game.Wild;

/// <summary>What sort of boss an animal is, which decides its loot in a room.</summary>
public enum BossType
{
    None,
    Common,

    /// <summary>The boss of the daily event.</summary>
    Dragon,

    /// <summary>One of those who keep the daily event's arena shut.</summary>
    Guardian,

    Fish,
}
