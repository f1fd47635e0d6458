namespace Savannah.Game.Core;

/// <summary>Opens the home on the start menu, when that has been asked for.</summary>
public sealed class MainMenuLogicLoader : Component
{
    protected override void OnStart()
    {
        if (LoadingSceneController.ShowStartUiOnEnterHome)
            Scenes.Load(CoreConfig.MainMenuLogicScene, LoadMode.Additive);
        else
            Destroy();
    }
}
