namespace Savannah.Content;

/// <summary>
/// The scene that every playable location adds to itself: cameras, controllers, the HUD and its windows.
/// </summary>
public static class LogicScene
{
    public static void Install() => Scenes.Register(SceneRecipe.Of(CoreConfig.LogicScene, Build));

    // One line for each feature. Nothing wakes until all are built, and then they wake and start in this order. A
    // feature finds the parts of an earlier one with scene.Require<T>().
    private static void Build(Scene scene)
    {
        scene.Add("Quality").Add<QualityController>();
        PlayerCameras.AddTo(scene);
        Hud hud = Hud.AddTo(scene);
        hud.Commands.Camera2Animals = ModelViewer.AddTo(scene);
        Achievements.AddTo(scene);
        QuestWindows.AddTo(hud);
        TravelWindows.AddTo(scene);
        Fixtures.AddTo(hud);
        PhotoBooth.AddTo(hud);
        EventWindow.AddTo(hud);
        RoomContent.AddTo(hud);
        SocialContent.AddTo(hud);
        PauseWindows.AddTo(hud);
        CharacterWindow character = CharacterWindow.AddTo(hud);
        FamilyContent.AddTo(hud);
        SkinWindows.AddTo(hud, character);
        PetWindows.AddTo(hud);
        RewardContent.AddTo(hud);
        CutSceneStage.AddTo(hud);
        HomeDialogs.AddTo(hud);
        PhraseDialogs.AddTo(hud);
        TutorialOverlay.AddTo(hud);
    }
}
