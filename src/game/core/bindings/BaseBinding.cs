/*
 * Looks up a property by its textual path on enable, shows its current value through
 * UpdateInternal, then subscribes so that later writes arrive the same way. Disabling removes that
 * subscription. A path that doesn't resolve is logged and leaves the binding idle until the next
 * enable, which resolves it afresh.
 */
namespace Savannah.Game.Core;

/// <summary>Shows a property, and follows it while enabled.</summary>
public abstract class BaseBinding<T> : Component
{
    private static readonly ILog Log = LogManager.GetLogger("BaseBinding");

    private BaseProperty<T>? _property;

    /// <summary>A class and one of its properties, such as "RpgDataExperimental.CoinsAmount".</summary>
    public string Path { get; set; } = "";

    protected abstract void UpdateInternal(T value);

    protected override void OnEnable()
    {
        _property = Resolve();
        if (_property is null)
            return;

        // Subscribing doesn't replay the current value, so the first display is made here.
        UpdateInternal(_property.Value);
        _property.Subscribe(UpdateInternal);
    }

    protected override void OnDisable() => _property?.Unsubscribe(UpdateInternal);

    private BaseProperty<T>? Resolve()
    {
        // Exactly two parts pass: "CoinsAmount" alone is refused.
        if (Path.Split('.') is not [string className, string fieldName])
            Log.Err("Path is incorrect");
        else if (className != nameof(RpgDataExperimental))
            Log.ErrF("Class not found: {0}", className);
        else if (RpgDataExperimental.Find(fieldName) is not { } found)
            Log.ErrF("Field not found: {0}", fieldName);
        else if (found is not BaseProperty<T> property)
            Log.ErrF("Field {0} has incorrect type", fieldName);
        else
            return property;

        return null;
    }
}
