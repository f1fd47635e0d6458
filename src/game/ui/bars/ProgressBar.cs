namespace Savannah.Game.Ui;

/// <summary>Shows progress as the horizontal scale of its object.</summary>
public sealed class ProgressBar : RangedProgressBar
{
    private Vector3? _fullScale;

    protected override void OnWake() => _fullScale = Transform.LocalScale;

    protected override void Show(float value)
    {
        if (_fullScale is { } scale)
            Transform.LocalScale = scale with { X = scale.X * value };
    }
}
