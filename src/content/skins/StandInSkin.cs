namespace Savannah.Content;

/// <summary>Dresses a model that plays the player's part in whatever the player wears, each time it appears.</summary>
internal sealed class StandInSkin : AbstractSkinChanger
{
    protected override void OnEnable() => WearSkinOf(RpgData.PlayerID);
}
