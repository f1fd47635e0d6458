namespace Savannah.Engine;

/// <summary>The surfaces and agents of one world.</summary>
internal sealed class NavigationWorld
{
    public List<NavSurface> Surfaces { get; } = [];

    public List<NavAgent> Agents { get; } = [];

    public PathFinder Finder { get; } = new();
}
