namespace Savannah.Protocol;

/// <summary>Who really sent a remote call, and his standing at that moment, as the server saw it.</summary>
/// <param name="IsOwner">He controlled the object that the call is for.</param>
public readonly record struct Caller(int Actor, bool IsMaster, bool IsOwner);
