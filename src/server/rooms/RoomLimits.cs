namespace Savannah.Server;

/// <summary>What one room may hold. The game stays far below all of these.</summary>
internal static class RoomLimits
{
    public const int Players = 11;
    public const int ObjectsPerPlayer = 16;
    public const int ObjectsOfRoom = 512;
    public const int BufferedCallsPerObject = 4;
    public const int StreamsPerObject = 4;
    public const int LobbyProperties = 8;
    public const int PropertiesPerPlayer = 256;

    /// <summary>Properties stay when their writer goes; beyond this many of those, the oldest are forgotten.</summary>
    public const int PropertiesLeftBehind = 512;

    /// <summary>The characters of a version, nickname, template, call or key.</summary>
    public const int NameLength = 96;

    /// <summary>The bytes of a property, of one stream's state, or of a call's arguments.</summary>
    public const int ValueSize = 256;

    /// <summary>The bytes of an object's creation data.</summary>
    public const int DataSize = 512;
}
