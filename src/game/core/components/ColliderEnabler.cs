namespace Savannah.Game.Core;

/// <summary>
/// Keeps the first collider on or below its object switched off for a while, and then removes itself.
/// </summary>
public sealed class ColliderEnabler : Component
{
    /// <summary>In seconds of game time.</summary>
    public float Time { get; set; } = 1;

    protected override void OnStart() => StartRoutine(EnableLater(GetInChildren<Collider>()));

    private IEnumerator<Wait> EnableLater(Collider? collider)
    {
        collider?.Enabled = false;
        yield return Wait.Seconds(Time);
        collider.IfExists()?.Enabled = true;
        Destroy();
    }
}
