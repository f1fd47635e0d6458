namespace Savannah.Game.Shop;

/// <summary>Asks for the start menu's ad.</summary>
public sealed class ShowAdsOnStart : Component
{
    protected override void OnStart() => GeneralActions.ShowInterstitial(AdTags.StartScene);
}
