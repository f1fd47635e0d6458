namespace Savannah.Online;

/// <summary>
/// What every remote call has: its name on the wire. A call is declared once, as a static value of one of the kinds
/// below, whose type arguments are those of the call; the handler's table and every sender use that one value.
/// </summary>
public abstract class DeclaredCall
{
    private protected DeclaredCall(string name, params Type[] arguments)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Array.Find(arguments, type => !ValueCodec.Carries(type)) is { } wrong)
            throw new ArgumentException($"The remote call {name} cannot carry {wrong.Name}.", nameof(arguments));

        Name = name;
    }

    /// <summary>The name that peers and the server know the call by. It never changes.</summary>
    public string Name { get; }

    public override string ToString() => Name;
}

/// <summary>A remote call without arguments.</summary>
public sealed class RemoteCall(string name) : DeclaredCall(name);

/// <summary>A remote call with one argument.</summary>
public sealed class RemoteCall<T>(string name) : DeclaredCall(name, typeof(T)) where T : notnull;

/// <summary>A remote call with two arguments.</summary>
public sealed class RemoteCall<T1, T2>(string name) : DeclaredCall(name, typeof(T1), typeof(T2))
    where T1 : notnull where T2 : notnull;

/// <summary>A remote call with three arguments.</summary>
public sealed class RemoteCall<T1, T2, T3>(string name) : DeclaredCall(name, typeof(T1), typeof(T2), typeof(T3))
    where T1 : notnull where T2 : notnull where T3 : notnull;
