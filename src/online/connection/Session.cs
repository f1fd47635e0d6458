namespace Savannah.Online;

/// <summary>A login to the server. It opens both the back-end's socket and the room service's.</summary>
public sealed class Session
{
    internal Session(LoginGrant grant, Uri server, HttpMessageInvoker http) =>
        (UserId, Handle, Token, Server, Http) = (grant.UserId, grant.Handle, grant.Token, server, http);

    /// <summary>The account's public id, by which other players know it.</summary>
    public string UserId { get; }

    public string Handle { get; }

    /// <summary>The credential. The game cannot read it, and so can't log it or pass it on.</summary>
    internal string Token { get; }

    internal Uri Server { get; }

    internal HttpMessageInvoker Http { get; }
}
