namespace Savannah.Game.Shop;

/// <summary>An offer of coins for visiting a page.</summary>
public sealed class ExtraCoinsItem : Component
{
    public const int EXTRA_COINS_REWARD = 200;

    /// <summary>What the reward is remembered by.</summary>
    public string ItemName { get; set; } = "";

    public Label RewardLabel { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Sprite Texture { get; set; } = null!;

    /// <summary>Opens the page of a more-apps entry.</summary>
    public Action? BtnAction { get; set; }

    public bool IsReceived => RpgData.IsExtraCoinsReceived(ItemName);

    public int RewardCount { get; set; } = EXTRA_COINS_REWARD;

    public void OnClick() => ExtraCoinsGuiController.Instance?.ItemClicked(this);

    protected override void OnStart() => RewardLabel.Text = $"{RewardCount}";
}
