namespace Savannah.Engine;

/// <summary>
/// The top of a tree of widgets, or a branch that is hidden or layered as one. Disabling it hides it all.
/// </summary>
public class Panel : Widget
{
    private int _showing;

    /// <summary>
    /// Panels of all scenes are drawn in rising order of depth; of equals, the one shown last is on top. A panel
    /// without a depth is drawn in its place within the panel above it.
    /// </summary>
    public int? Depth { get; set; }

    /// <summary>Keeps the pointer and the keys from everything that is drawn before it.</summary>
    public bool IsModal { get; set; }

    internal virtual bool IsRoot => Transform.Parent?.SceneObject.GetInParents<Panel>() is null;

    internal virtual (int Depth, float Order) Rank => (Depth ?? 0, _showing);

    internal override bool TakesPointer => IsModal || base.TakesPointer;

    /// <returns>Whether there is anything to draw.</returns>
    internal virtual bool PrepareAsRoot() => true;

    protected override void OnEnable()
    {
        _showing = ++World.Current.Canvas.Showings;
        World.Current.Canvas.Panels.Add(this);
    }

    protected override void OnDisable() => World.Current.Canvas.Panels.Remove(this);
}
