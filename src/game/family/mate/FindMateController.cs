namespace Savannah.Game.Family;

/// <summary>The zone round the waiting mate. Whoever steps into it has found a mate for good.</summary>
public sealed class FindMateController : PlayerZone
{
    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        if (RpgData.FindMate)
            return;

        AnalyticsController.FindMate();

        // The setter tells the achievements; telling them again would pay the badge twice.
        RpgData.FindMate = true;
    }
}
