/*
 * Scales the bar from the width it had on waking, so SetHealthLevel must not be called before
 * OnWake.
 */
namespace Savannah.Game.Ui;

/// <summary>Shows health as the horizontal scale of an object.</summary>
public sealed class HealthBarWorld : Component
{
    private Vector3 _scale;

    public SceneObject BarBg { get; set; } = null!;

    public SceneObject HealthBar { get; set; } = null!;

    public void SetHealthLevel(float level)
    {
        if (level > 1)
            EngineLog.Warning("Health level can't be > 1");
        else if (level < 0)
            EngineLog.Warning("Health level can't be < 0");

        // Starts from the stored scale, so calls don't compound: width 2 at level 0.25 gives 0.5,
        // and level 1.3 gives 2.
        HealthBar.Transform.LocalScale = _scale with { X = _scale.X * Maths.Clamp01(level) };
    }

    protected override void OnWake() => _scale = HealthBar.Transform.LocalScale;
}
