namespace Savannah.Game.Wild;

/// <summary>After a while, fades its object's renderer away and destroys the object.</summary>
public sealed class FadeOut : Component
{
    private float _age;

    /// <summary>In seconds.</summary>
    public float Delay { get; set; } = 3;

    /// <summary>The opacity that it loses in a second.</summary>
    public float Speed { get; set; } = 0.35f;

    private Renderer Renderer => field ??= Require<Renderer>();

    protected override void OnFrame()
    {
        _age += Time.Delta;
        if (_age < Delay)
            return;

        Renderer.Tint = Renderer.Tint with { A = MathF.Max(Renderer.Tint.A - Speed * Time.Delta, 0) };
        if (Renderer.Tint.A == 0)
            SceneObject.Destroy();
    }
}
