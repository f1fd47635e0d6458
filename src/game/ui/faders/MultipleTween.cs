namespace Savannah.Game.Ui;

/// <summary>Replays every tween on its object each time that it is shown.</summary>
public sealed class MultipleTween : Component
{
    private List<Tween> _tweens = [];

    protected override void OnWake() => _tweens = SceneObject.GetAll<Tween>();

    protected override void OnEnable()
    {
        foreach (Tween tween in _tweens)
            tween.Restart();
    }
}
