namespace Savannah.Protocol;

/// <summary>Where each service answers, below the server's address.</summary>
public static class Routes
{
    public const string Login = "/api/login";
    public const string Register = "/api/register";

    /// <summary>Everything below this path needs a session.</summary>
    public const string Sockets = "/live";

    public const string Rooms = Sockets + "/rooms";
    public const string Backend = Sockets + "/backend";
}
