namespace Savannah.Game.Core;

/// <summary>Destroys its object some time after it starts.</summary>
public abstract class TimedDestruction : Component
{
    /// <summary>In seconds of game time.</summary>
    protected abstract float Lifetime { get; }

    protected override void OnStart() => SceneObject.Destroy(Lifetime);
}

/// <summary>Clears away a long effect.</summary>
public sealed class SelfDestruct : TimedDestruction
{
    /// <summary>In seconds.</summary>
    public float SelfdestructIn { get; set; } = 4;

    protected override float Lifetime => SelfdestructIn;
}

/// <summary>Clears away a brief effect.</summary>
public sealed class Destroyer : TimedDestruction
{
    /// <summary>In seconds.</summary>
    public float DestroyTime { get; set; } = 1;

    protected override float Lifetime => DestroyTime;
}

/// <summary>Clears away an effect of middling length.</summary>
public sealed class DestorySelf : TimedDestruction
{
    /// <summary>In seconds.</summary>
    public float DestoryTime { get; set; } = 2;

    protected override float Lifetime => DestoryTime;
}
