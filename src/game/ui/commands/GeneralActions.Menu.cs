namespace Savannah.Game.Ui;

// The models that windows show.
public sealed partial class GeneralActions
{
    /// <summary>The cub's place among the viewer's models.</summary>
    private const int OrderNumberOfCubInMenu = 1;

    /// <summary>The model viewer.</summary>
    public Camera2Controller Camera2Animals { get; set; } = null!;

    /// <summary>Switches the shop buttons that lie over the character window.</summary>
    public OverlayStoreButtonsController? TabsActivator { get; set; }

    public void ShowCubInViewWindow(int memberId)
    {
        Camera2Animals.SceneObject.SetActive(true);
        if (SharedCubMenuGO is { } cub)
            cub.Require<CubSkinChanger>().Id = cub.Require<CubIdHolder>().Id = $"{memberId}";
        Camera2Animals.SetCurrentAnimalModel(OrderNumberOfCubInMenu);
    }

    /// <summary>Turns the skin shop to the player's own animal, and dresses its model in what it wears.</summary>
    public void SkinManagerSetPlayer()
    {
        if (SkinManager.Instance is not { } shop)
            return;

        shop.GameSkinChanger = RpgPlayerController.Instance?.Get<AbstractSkinChanger>();
        shop.MenuSkinChanger = PlayerMenuGO?.Get<AbstractSkinChanger>();
        shop.MenuSkinChanger?.WearSkinOf(RpgPlayerController.SkinOwnerId);
    }
}
