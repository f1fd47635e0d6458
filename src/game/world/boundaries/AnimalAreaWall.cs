namespace Savannah.Game.Wild;

/// <summary>A trigger volume that land animals won't enter and water animals won't leave.</summary>
public class AnimalAreaWall : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (RpgUtils.IsWaterSystem(other.SceneObject, out AbstractWaterSystem? system))
            system.OnEnterAction();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (RpgUtils.IsWaterSystem(other.SceneObject, out AbstractWaterSystem? system))
            system.OnExitAction();
    }
}

/// <summary>The same, for a volume that is the water itself.</summary>
public sealed class EnterWater : AnimalAreaWall;
