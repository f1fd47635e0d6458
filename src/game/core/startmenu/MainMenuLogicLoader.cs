namespace Savannah.Game.Core;

/// <summary>Opens the home on the start menu, without the HUD, when that has been asked for.</summary>
public sealed class MainMenuLogicLoader : Component
{
    private LogicSceneLoader? _logicSceneLoader;

    protected override void OnWake() => _logicSceneLoader = Scenes.Find<LogicSceneLoader>();

    protected override void OnEnable() => _logicSceneLoader?.OnLogicSceneInited += HideHud;

    protected override void OnStart()
    {
        if (LoadingSceneController.ShowStartUiOnEnterHome)
            Scenes.Load(CoreConfig.MainMenuLogicScene, LoadMode.Additive);
        else
            Destroy();
    }

    protected override void OnDisable() => _logicSceneLoader?.OnLogicSceneInited -= HideHud;

    private static void HideHud() => RootController.Instance?.SetUiActive(false);
}
