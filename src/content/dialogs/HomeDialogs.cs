/*
 * Registers the home scene's cut-scene dialogs as a placeable and builds the breeding tip on the
 * HUD. The two parts share no state: the placeable creates a queue that waits for the logic scene,
 * while the tip is a card with its own controller.
 */
namespace Savannah.Content;

/// <summary>What the elder has to say at home, and the tip about breeding.</summary>
internal static class HomeDialogs
{
    public static void Install() => Placeable.Register("Dialogs/Home", static (owner, _) =>
    {
        // Texts are measured in the current language when the object is placed: a phrase of 110
        // letters lasts 2 seconds at 55 a second.
        var script = new Script(
            HomeDialogQueue.HomeIntro, HomeDialogQueue.BreedIntro, HomeDialogQueue.LocationInfo,
            HomeDialogQueue.StatueInfo, HomeDialogQueue.TrailerInfo, HomeDialogQueue.ChickensInfo);
        SavannahCutSceneController queue = owner.Add<SavannahCutSceneController>(
            added => (added.Data, added.Dialogs, added.Enabled) = (script.Data, script.Dialogs, false));
        owner.Add<OnLogicSceneLoadedActivator>(activator => activator.BehavioursToActivate = [queue]);
    });

    public static void AddTo(Hud hud) => hud.Scene.Add("BreedTip").Add<BreedTutorialController>(tip =>
    {
        Sprite card = hud.Area("BreedTipArea", Place.TopLeft(400, 324, 500, 190), HudScope.Home)
            .Board("BreedTipCard", Place.Fill()).PoppingIn().Hidden();
        tip.Root = card.SceneObject;
        card.Icon("arrow-left", Place.TopLeft(-50, 20, 48, 48), Theme.Gold).Bobbing(new Vector2(8, 0));
        card.Icon(Elder.Portrait, Place.TopLeft(20, 20, 96, 96));
        card.Text("BreedTipKey", Place.Fill(130, 18, 24, 72), alignment: Alignment.Left);
        card.PrimaryButton("BreedTipButton", "GotItKey", Place.BottomRight(24, 18, 170, 48), tip.Close);
        // Pressing the real breeding button also puts the tip away. The family bar must be in the
        // scene before AddTo runs, as its button is looked up here.
        hud.Scene.Require<FamilyBarGuiController>().BreedBtn.Require<Button>().Clicked
            .Add(() => tip.SetInfoWindow(false));
    });
}
