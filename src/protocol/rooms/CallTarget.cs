namespace Savannah.Protocol;

/// <summary>Whose copies of an object run a remote call.</summary>
public enum CallTarget
{
    Others,

    /// <summary>Everyone; the sender's copy runs it at once.</summary>
    All,

    Master,

    /// <summary>Everyone, and whoever joins while the object lives. Only the object's owner may send it.</summary>
    AllBuffered,
}
