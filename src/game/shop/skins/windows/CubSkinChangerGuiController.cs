/*
 * Lets the player try skins on the menu's model of a cub and buy the one on show, all through
 * SkinManager. The cub in the game stays as it was until Close passes it the model's id.
 */
namespace Savannah.Game.Shop;

/// <summary>The window in which a cub tries skins on.</summary>
public sealed class CubSkinChangerGuiController : AbstractWindowGuiController
{
    public static CubSkinChangerGuiController? Instance { get => field.IfExists(); private set; }

    public SkinOffer Offer { get; set; } = null!;

    public void ChangeSkin(string key)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SkinManager.Instance?.ChangeSkin(key);
    }

    public void BuyCurrentSkin() => SkinManager.Instance?.BuySkin();

    public override void Close()
    {
        // Both the cub and the model must exist; otherwise the window closes without a change of
        // skin.
        if (SkinManager.Instance is { GameSkinChanger: { } cub, MenuSkinChanger: { } model })
            cub.WearSkinOf(model.Id);
        GeneralActions.Instance?.Camera2Animals.SceneObject.SetActive(false);
        GameController.Instance?.IsOpenedCharacterScreen = false;
        base.Close();
    }

    protected override void OnWake() => Instance = this;
}
