namespace Savannah.Game.Wild;

/// <summary>Shows one set of objects at home and another in the savannah. Elsewhere it leaves both alone.</summary>
public sealed class ResourceController : Component
{
    public List<SceneObject> InGame { get; set; } = [];

    public List<SceneObject> InHome { get; set; } = [];

    protected override void OnStart()
    {
        bool isHome = Scenes.IsActive(CoreConfig.HomeScene);
        if (!isHome && !Scenes.IsActive(CoreConfig.GameScene))
            return;

        InGame.ForEach(item => item.SetActive(!isHome));
        InHome.ForEach(item => item.SetActive(isHome));
    }
}
