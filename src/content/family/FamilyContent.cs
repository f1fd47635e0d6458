namespace Savannah.Content;

/// <summary>The mate and the cubs: their templates, their places in the locations, and their windows.</summary>
internal static class FamilyContent
{
    /// <summary>The sprite of a cub's face.</summary>
    public const string CubPortrait = "cub-portrait";

    public static void Install()
    {
        Sprites.Register(CubPortrait, SpriteArt.FromTexture(() => Portraits.Of(Bolgriths.Cub)));
        EmotionSigns.Install();
        FamilyTemplates.Install();
        FamilyPlaces.Install();
        Nest.Install();
        LoveScene.Install();
    }

    public static void AddTo(Hud hud)
    {
        FamilyBar.AddTo(hud);
        if (Utils.IsHomeScene())
        {
            BreedingWindows.AddTo(hud.Scene);
            CubWindow.AddTo(hud.Scene);
            CareScreen.AddTo(hud.Scene);
        }

        // As a part of the logic scene it starts after the player has woken and before the player looks for companions.
        if (!LoadingSceneController.IsMultiplayerScene && FamilyPlaces.Has(GameFamilySpawner.CubsMarker))
        {
            hud.Scene.Add("Family").Add<GameFamilySpawner>(
                spawner => spawner.HasWaitingPlace = FamilyPlaces.Has(GameFamilySpawner.MateNotFoundMarker));
        }
    }
}
