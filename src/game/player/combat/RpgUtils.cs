using System.Diagnostics.CodeAnalysis;

namespace Savannah.Game.Player;

/// <summary>The result of a reach test.</summary>
/// <param name="Distance">In metres, less the target's extra radius.</param>
/// <param name="Angle">Between the attacker's forward direction and the way to the target, in degrees.</param>
public readonly record struct CombatData(float Distance, float Angle, bool CanAttack);

/// <summary>Reach, floating labels and tests of identity, for the player and the wild animals alike.</summary>
public static class RpgUtils
{
    /// <summary>The gap between an animal and the coin over it, in metres.</summary>
    private const float ExtraCoinsLift = 0.28f;

    /// <param name="hitAngle">Half of the attack's cone, in degrees.</param>
    public static CombatData GetCombatData(SceneObject main, SceneObject nearest, float hitDistance, float hitAngle)
    {
        Vector3 way = nearest.Transform.Position - main.Transform.Position;
        float distance = way.Length() - (nearest.Get<Stats>()?.ExtraDamageRadius ?? 0);
        float angle = Vector3.Angle(main.Transform.Forward, way);
        return new CombatData(distance, angle, distance <= hitDistance && angle <= hitAngle);
    }

    public static SceneObject SpawnDamageLabelText(SceneObject o, Template template, int damage, bool crit) =>
        SpawnLabelOverObject(o, template, crit ? $"Crit! -{damage}" : $"-{damage}");

    /// <summary>Another name for <see cref="SpawnDamageLabelText"/>: there is one kind of label.</summary>
    public static SceneObject SpawnDamageLabel(SceneObject o, Template template, int damage, bool crit) =>
        SpawnDamageLabelText(o, template, damage, crit);

    public static SceneObject SpawnLabelOverObject(SceneObject o, Template template, string textVal)
    {
        SceneObject label = SpawnTextLabelOverObject(o, template);
        label.GetInChildren<Label>()?.Text = textVal;
        return label;
    }

    /// <summary>Starts a label half way up an object. Labels face the camera by themselves.</summary>
    public static SceneObject SpawnTextLabelOverObject(SceneObject o, Template template) =>
        SpawnAbove(o, template, HeightOf(o.Require<Collider>()) / 2);

    /// <summary>Hangs a marker over an animal, as its child.</summary>
    public static SceneObject SpawnExtraCoinsFeature(SceneObject o, Template template) =>
        SpawnAbove(o, template, HeightOf(o.Require<Collider>()) + ExtraCoinsLift, o.Transform);

    public static SceneObject SpawnGOOverObject(SceneObject o, Template template) =>
        SpawnAbove(o, template, HeightOf(o.Get<BoxCollider>() ?? o.Require<Collider>()));

    /// <summary>Whether an object is the animal that this client controls.</summary>
    public static bool IsPlayer(SceneObject o) => o == RpgPlayerController.Instance?.SceneObject;

    public static bool IsHomeCub(SceneObject o) => o.Get<CubController>() is not null;

    public static bool IsWaterSystem(SceneObject o, [NotNullWhen(true)] out AbstractWaterSystem? abstractWaterSystem) =>
        (abstractWaterSystem = o.Get<AbstractWaterSystem>()) is not null;

    /// <summary>The same for the edge of the yard that a home pet keeps to.</summary>
    public static bool IsHomePetWaterSystem(
        SceneObject o, [NotNullWhen(true)] out HomePetWaterSystem? abstractWaterSystem) =>
        (abstractWaterSystem = o.Get<HomePetWaterSystem>()) is not null;

    /// <summary>In metres; infinite while there is no player.</summary>
    public static float DistanceToPlayer(SceneObject o) => RpgPlayerController.Instance is { } player
        ? Vector3.Distance(o.Transform.Position, player.Transform.Position)
        : float.PositiveInfinity;

    private static float HeightOf(Collider collider) => collider.Bounds.Size.Y;

    private static SceneObject SpawnAbove(SceneObject o, Template template, float lift, Transform? parent = null) =>
        template.Instantiate(o.Transform.Position + Vector3.Up * lift, Quaternion.Identity, parent);
}
