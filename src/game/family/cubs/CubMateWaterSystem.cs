namespace Savannah.Game.Family;

/// <summary>Tells the cub or the mate above it when the water has become too deep to wade.</summary>
public sealed class CubMateWaterSystem : AbstractWaterSystem
{
    public override void OnEnterAction()
    {
        if (GetInParents<PetAi>() is { } companion)
            companion.EnterWater();
        else
            GetInParents<CubController>()?.EnterWater();
    }

    public override void OnExitAction()
    {
        if (GetInParents<PetAi>() is { } companion)
            companion.ExitWater();
        else
            GetInParents<CubController>()?.ExitWater();
    }
}
