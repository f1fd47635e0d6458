namespace Savannah.Content;

/// <summary>Keeps a label at the player's coins, in a shop whose window dims the counter of the HUD.</summary>
internal sealed class Wallet : Component
{
    private int? _shown;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (_shown != RpgData.CoinsAmount)
            Require<Label>().Text = $"{_shown = RpgData.CoinsAmount}";
    }
}

public static partial class Kit
{
    /// <summary>The coins that the player has.</summary>
    public static void Wallet(this Widget parent, Place place) =>
        parent.Well(nameof(Wallet), place).Amount("Coins", "coin", Place.Fill()).SceneObject.Add<Wallet>();
}
