namespace Savannah.Game.Wild;

/// <summary>Sits beside an animal's collider, and says what it does at an <see cref="AnimalAreaWall"/>.</summary>
public abstract class AbstractWaterSystem : Component
{
    public virtual void OnEnterAction() { }

    public virtual void OnExitAction() { }
}

/// <summary>Keeps a wild animal out of the water.</summary>
public sealed class LandAnimalWaterSystem : AbstractWaterSystem
{
    public override void OnEnterAction() => GetInParents<MobAi>()?.TurnBack();
}

/// <summary>Keeps a wild animal in its water.</summary>
public sealed class WaterAnimalWaterSystem : AbstractWaterSystem
{
    public override void OnExitAction() => GetInParents<MobAi>()?.TurnBack();
}
