namespace Savannah.Game.Multiplayer;

public enum PlayerType
{
    Male,
    Female,
    Cub,
}

/// <summary>A character that the player can take online: the grown animal, or one of its cubs.</summary>
public sealed class OnlinePlayerDTO
{
    /// <summary>The player's id, or a cub's in decimal.</summary>
    public string Id { get; set; } = "";

    public PlayerType Type { get; set; }

    public bool IsBoy { get; set; }

    public string Name { get; set; } = "";

    /// <summary>How far a cub has grown, as 0..1.</summary>
    public float Progress { get; set; } = 1;

    /// <summary>Run when this character's button is pressed.</summary>
    public Action? OnPlayerSelected { get; set; }

    public override string ToString() => $"Id {Id}, name {Name}, type {Type}, progress {Progress}";
}
