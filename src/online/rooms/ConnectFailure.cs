namespace Savannah.Online;

/// <summary>Why the room service could not be used.</summary>
public enum ConnectFailure
{
    /// <summary>The server didn't answer, or didn't accept the session.</summary>
    Unreachable,

    /// <summary>The back-end never logged in, and rooms use its login.</summary>
    NotLoggedIn,

    /// <summary>The service has as many users as it may have.</summary>
    UserLimit,

    /// <summary>The server refuses sockets from this address for a while: too many have come from it.</summary>
    Refused,
}
