namespace Savannah.Game.Wild;

/// <summary>Lets a body sink into the ground, and destroys it.</summary>
public sealed class BodyHider : Component
{
    /// <summary>Seconds from activation until it starts to sink.</summary>
    public float Delay { get; set; } = 2;

    /// <summary>Seconds from activation until it is destroyed.</summary>
    public float DestroyAfter { get; set; } = 10;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 1;

    public void Activate()
    {
        SceneObject.Destroy(DestroyAfter);
        StartRoutine(Sink());
    }

    private IEnumerator<Wait> Sink()
    {
        yield return Wait.Seconds(Delay);
        while (true)
        {
            Transform.Position += Vector3.Down * Speed * Time.Delta;
            yield return Wait.Frame;
        }
    }
}
