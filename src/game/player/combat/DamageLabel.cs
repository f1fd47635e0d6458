namespace Savannah.Game.Player;

/// <summary>
/// The text of a floating label. It rises, and after a while takes its parent, the whole label, away. It makes way,
/// going at once, for what must be read alone: a window that opens, or a celebration that starts after it.
/// </summary>
public sealed class DamageLabel : Component
{
    private int _celebrationsSeen;

    /// <summary>In seconds.</summary>
    public float Lifetime { get; set; } = 3;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 1;

    private SceneObject Whole => (Transform.Parent ?? Transform).SceneObject;

    protected override void OnWake()
    {
        _celebrationsSeen = Celebration.Started;
        Whole.Destroy(Lifetime);
    }

    protected override void OnFrame()
    {
        Transform.Position += Vector3.Up * Speed * Time.Delta;
        if (MustMakeWay())
            Whole.Destroy();
    }

    // A celebration keeps its own word, and a label born while one is in the air was placed clear of it.
    private bool MustMakeWay() => WindowScreen.AnyOpen
        || (Celebration.Started != _celebrationsSeen && Whole.Get<Celebration>() is null);
}
