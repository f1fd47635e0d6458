namespace Savannah.Engine;

/// <summary>Knows how to make each asset, and makes it when it is first asked for.</summary>
internal sealed class AssetCatalog
{
    private readonly Dictionary<string, Lazy<object>> _assets = [];

    public IReadOnlyCollection<string> Paths => _assets.Keys;

    public void Register(string path, Func<object> make) => _assets[path] = new Lazy<object>(make);

    public object? Load(string path) => _assets.GetValueOrDefault(path)?.Value;
}
