namespace Savannah.Game.Core;

/// <summary>Starts the <see cref="AppModel"/> from the first scene, and then removes its own object.</summary>
public sealed class AppModelInit : Component
{
    protected override void OnWake()
    {
        AppModel.Init();
        SceneObject.Destroy();
    }
}
