namespace Savannah.Game.Multiplayer;

/// <summary>One row of the room's player list.</summary>
public sealed class PlayerDto
{
    public string PlayerName { get; set; } = "";

    public string RawName { get; set; } = "";

    /// <summary>His user id on the back-end; empty until he has made it known.</summary>
    public string SocialId { get; set; } = "";

    public int Level { get; set; }

    public int ClanId { get; set; }

    public int IconId { get; set; }

    public int UnreadMessages { get; set; }

    /// <summary>The view id of his animal.</summary>
    public int ViewId { get; set; }

    public int RealtimeActorId { get; set; }
}
