namespace Savannah.Game.Player;

/// <summary>
/// The text of a floating label. It rises, and after a while takes its parent, the whole label, away.
/// </summary>
public sealed class DamageLabel : Component
{
    /// <summary>In seconds.</summary>
    public float Lifetime { get; set; } = 3;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnWake() => (Transform.Parent ?? Transform).SceneObject.Destroy(Lifetime);

    protected override void OnFrame() => Transform.Position += Vector3.Up * Speed * Time.Delta;
}
