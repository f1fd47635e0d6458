namespace Savannah.Game.Core;

/// <summary>Opens the list of locations for a player who walks in.</summary>
public sealed class PortalTrigger : PlayerZone
{
    protected override void OnPlayerEnter(RpgPlayerController player) => BundleListViewGuiController.I?.ShowSceneList();
}
