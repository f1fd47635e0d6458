namespace Savannah.Game.Ui;

/// <summary>Gives its object an icon on the map. In a scene without a map it removes itself.</summary>
public class MapGuiMarker : Component
{
    private MapGuiController? _controller;

    /// <summary>Whether it wants to be shown.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Stays on the rim however far away it is.</summary>
    public bool IsPermanent { get; set; }

    public bool IsPulsing { get; set; }

    /// <summary>The name of its sprite.</summary>
    public string Key { get; set; } = "";

    /// <summary>Its icon's size, as a share of the usual. Smaller icons lie beneath the others.</summary>
    public float IconScale { get; set; } = 1;

    /// <summary>
    /// Waits for the map instead of removing itself: the land of a location starts a frame before its HUD.
    /// </summary>
    public bool AwaitsTheMap { get; set; }

    public Sprite? MarkerImage { get => field.IfExists(); private set; }

    public void Show() => MarkerImage?.SceneObject.SetActive(true);

    public void Hide() => MarkerImage?.SceneObject.SetActive(false);

    public bool IsVisible() => MarkerImage is { SceneObject.IsActive: true };

    public Vector3 GetPosition() => Transform.Position;

    public void SetLocalPos(Vector3 position) => MarkerImage?.Transform.LocalPosition = position;

    public void SetOpacity(float a) => MarkerImage?.Alpha = a;

    protected virtual void ConfigureImage(Sprite picture) => picture.SpriteName = Key;

    protected override void OnStart()
    {
        if ((_controller = MapGuiController.Instance) is not null)
            Attach(_controller);
        else if (!AwaitsTheMap)
            Destroy();
    }

    private void Attach(MapGuiController controller)
    {
        SceneObject icon = controller.CreateMapMarker();
        MarkerImage = icon.Require<Sprite>();
        MarkerImage.Size *= IconScale;
        if (IconScale < 1)
            icon.Transform.SiblingIndex = 0;
        ConfigureImage(icon.Transform.Children[0].SceneObject.Require<Sprite>());
        Hide();
        if (IsPulsing)
            icon.Add<Animator>(animator => animator.Graph = controller.PulsingController);
    }

    protected override void OnFrame()
    {
        if (AwaitsTheMap && MarkerImage is null && (_controller = MapGuiController.Instance) is not null)
            Attach(_controller);
        if (!_controller.Exists())
            return;

        _controller.CheckIn(this);
        if (_controller.RotateMap)
            MarkerImage?.Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => MarkerImage?.SceneObject.Destroy();
}

/// <summary>The icon beneath the player's arrow. Other players' animals have none.</summary>
public sealed class PlayerMapIcon : MapGuiMarker
{
    protected override void OnStart()
    {
        if (RpgUtils.IsPlayer(SceneObject))
            base.OnStart();
        else
            Destroy();
    }
}
