namespace Savannah.Game.Shop;

/// <summary>Where reports of what the player does end up.</summary>
public interface IAnalyticsProvider
{
    void Init();

    void TrackEvent(string eventName);

    /// <summary>The values are integers or strings, in a fixed order.</summary>
    void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> vals);

    void TrackUserLevel(int level);

    void TrackTutorialEvent(int stepId, string name);
}

/// <summary>The provider that the game runs with: nothing leaves the device, and nothing is stored.</summary>
public sealed class DummyAnalyticsProvider : IAnalyticsProvider
{
    public void Init() { }

    public void TrackEvent(string eventName) { }

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?> vals) { }

    public void TrackUserLevel(int level) { }

    public void TrackTutorialEvent(int stepId, string name) { }
}
