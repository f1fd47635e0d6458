namespace Savannah.Game.Wild;

/// <summary>Spins the stars of the stun sign.</summary>
public sealed class PouncedEnemy : Component
{
    private Vector3 _angles;

    /// <summary>In degrees a second about each axis.</summary>
    public Vector3 Rotation { get; set; }

    public Transform Child { get; set; } = null!;

    protected override void OnStart() => _angles = Transform.LocalEulerAngles;

    protected override void OnFrame() => Child.LocalEulerAngles = _angles += Rotation * Time.Delta;
}

/// <summary>Puts the stun sign over an object.</summary>
public static class PouncedEnemySystem
{
    public static SceneObject SpawnSign(SceneObject target) =>
        RpgUtils.SpawnGOOverObject(target, PrefabManager.DummySign);

    public static SceneObject SpawnSignAndDestroy(SceneObject target, float destroyTime)
    {
        SceneObject sign = SpawnSign(target);
        sign.Destroy(destroyTime);
        return sign;
    }
}
