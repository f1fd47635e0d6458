namespace Savannah.Content;

/// <summary>Everything that the rules act on, area by area.</summary>
public static class GameContent
{
    /// <summary>Installs the content and asks for the first scene.</summary>
    /// <param name="workbench">A scene to open straight away, in place of the game's usual start.</param>
    public static void Start(string? workbench = null)
    {
        Install();
        if (workbench is not null)
            AppModel.Init();
        Scenes.Load(workbench ?? CoreConfig.LoadingScene);
    }

    /// <summary>
    /// Registers every scene and asset with the current world. Nothing is made until it is asked for.
    /// </summary>
    public static void Install()
    {
        Terms.Install();
        Shapes.Install();
        WidgetWorkbench.Install();
        WindowWorkbench.Install();
        Configuration.Install();
        LoadingScreen.Install();
        Sounds.Install();
        Controls.Install();
        Hud.Install();
        Wildlife.Install();
        Locations.Install();
        Achievements.Install();
        StartMenu.Install();
        RewardContent.Install();
        CollisionMatrix.Install();
        PlayableLocation.Install();
        LogicScene.Install();
        PlayerTemplates.Install();
        Portal.Install();
        Arena.Install();
        Fixtures.Install();
        Decorations.Install();
        WinterEvent.Install();
        CubPlayerTemplate.Install();
        RoomContent.Install();
        AnimalWorkbench.Install();
        HudWorkbench.Install();
        BackendWorkbench.Install();
        ModelWorkbench.Install();
        TriggerWorkbench.Install();
        PrefabList.Install();
        FamilyContent.Install();
        Wardrobe.Install();
        PetKinds.Install();
        EmotionSigns.Install();
        TutorialCourse.Install();
        HomeDialogs.Install();
        PhraseDialogs.Install();
    }
}
