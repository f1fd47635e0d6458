namespace Savannah.Game.Ui;

// The skins tab, which the skin shop drives.
public sealed partial class CharacterWindowGuiController
{
    /// <summary>In seconds.</summary>
    private const float MoneyNoticeTime = 1.5f;

    public SkinOffer Offer { get; set; } = null!;

    /// <summary>Says that the coins won't do.</summary>
    public SceneObject SkinMoneyNotificator { get; set; } = null!;

    public void ChangeSkin(string skinName) => SkinManager.Instance?.ChangeSkin(skinName);

    public void BuySkin() => SkinManager.Instance?.BuySkin();

    public IEnumerator<Wait> ShowSkinMoneyNotificator()
    {
        SkinMoneyNotificator.SetActive(true);
        yield return Wait.Seconds(MoneyNoticeTime);
        SkinMoneyNotificator.SetActive(false);
    }
}
