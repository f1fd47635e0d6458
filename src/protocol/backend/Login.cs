namespace Savannah.Protocol;

/// <summary>The body of a login or a registration. It is a class so that printing it shows no secret.</summary>
public sealed class DeviceLogin
{
    /// <summary>The key of a server whose host has set no other. It tells games apart; it protects nothing.</summary>
    public const string DefaultServerKey = "savannah-open-plains-0123456789-abcdefghijklmnopqrstuvwxyz-ABCDE";

    public required string ServerKey { get; init; }

    public required string DeviceId { get; init; }
}

/// <summary>The answer to a login or a registration that succeeded.</summary>
public sealed class LoginGrant
{
    public required string UserId { get; init; }

    public required string Handle { get; init; }

    /// <summary>Opens the sockets, until the account logs in again.</summary>
    public required string Token { get; init; }
}
