namespace Savannah.Testing;

/// <summary>Finds journeys and benchmarks, so that writing one is all it takes to add it.</summary>
public static class Discovery
{
    /// <summary>One instance of each concrete subclass beside <typeparamref name="T"/>, in order of name.</summary>
    public static IEnumerable<T> CreateAll<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
