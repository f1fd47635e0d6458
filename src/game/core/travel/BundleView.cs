namespace Savannah.Game.Core;

/// <summary>A row of a location that names its own picture, for a list that is laid out by hand.</summary>
public sealed class BundleView : BundleRow
{
    /// <summary>The name of the picture; empty leaves the icon as it is.</summary>
    public string IconSpite { get; set; } = "";

    protected override void OnStart()
    {
        if (IconSpite.Length > 0)
            Icon.SpriteName = IconSpite;
        base.OnStart();
    }
}
