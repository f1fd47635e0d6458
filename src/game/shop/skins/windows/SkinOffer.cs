namespace Savannah.Game.Shop;

/// <summary>The part of a skin window that tells how rare the skin on show is, and what it costs.</summary>
public sealed class SkinOffer : Component
{
    public Label PriceForSkin { get; set; } = null!;

    /// <summary>The price with its coin.</summary>
    public SceneObject PriceSkin { get; set; } = null!;

    public SceneObject BuyButtonSkin { get; set; } = null!;

    public Sprite FrameStar { get; set; } = null!;

    public Label FrameLabel { get; set; } = null!;

    public void SetStateSkinPrice(bool show)
    {
        PriceSkin.SetActive(show);
        BuyButtonSkin.SetActive(show);
    }

    public void SetPriceForSkin(int price) => PriceForSkin.Text = $"{price}";

    public void SetStarForSkin(string frameType) =>
        (FrameStar.SpriteName, FrameLabel.Term) = ($"Star_{frameType}", $"{frameType}Key");
}
