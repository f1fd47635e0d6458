namespace Savannah.Engine;

/// <summary>Offers terms that arrived at run time, for as long as it is enabled.</summary>
public sealed class TermSource : Component
{
    public TermTable Table { get; set; } = new();

    protected override void OnEnable() => Localization.AddSource(Table);

    protected override void OnDisable() => Localization.RemoveSource(Table);
}
