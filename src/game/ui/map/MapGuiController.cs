namespace Savannah.Game.Ui;

/// <summary>The round map: a picture that slides beneath the player's arrow, and the icons of what is near.</summary>
public sealed class MapGuiController : Component
{
    private static MapGuiController? _instance;

    /// <summary>The scene's one map, also while the HUD is hidden.</summary>
    public static MapGuiController? Instance => _instance = _instance.IfExists() ?? FindTheOnly();

    /// <summary>What the map is centred on. If not set, the object tagged as the player.</summary>
    public Transform? PlayerTransform { get => field.Exists() ? field : null; set; }

    /// <summary>The distance that the rim stands for, in metres.</summary>
    public float RadarDistance { get; set; } = 10;

    /// <summary>The distance up to which farther things are shown on the rim, in metres.</summary>
    public float MaxRadarDistance { get; set; } = 10;

    /// <summary>Multiplies both distances.</summary>
    public float Scale { get; set; } = 1;

    public bool HideOutOfRadius { get; set; } = true;

    /// <summary>Fades the icons on the rim with their distance.</summary>
    public bool UseOpacity { get; set; } = true;

    public float MinimalOpacity { get; set; } = 0.3f;

    /// <summary>Turns the map with the player, rather than the arrow.</summary>
    public bool RotateMap { get; set; }

    /// <summary>The land from above, centred on the world's origin.</summary>
    public Sprite? MapImage { get; set; }

    /// <summary>The canvas units that the picture has for a metre.</summary>
    public float MapMult { get; set; } = 10;

    /// <summary>A sprite, the backing, whose first child is the sprite that tells what is marked.</summary>
    public Template MapIconPrefab { get; set; } = null!;

    public AnimatorGraph PulsingController { get; set; } = null!;

    private InnerGuiMap InnerMap => field ??= Part<InnerGuiMap>();
    private MarkerGuiGroup MarkerGroup => field ??= Part<MarkerGuiGroup>();
    private MapGuiArrow MapArrow => field ??= Part<MapGuiArrow>();

    public SceneObject CreateMapMarker() => MapIconPrefab.Instantiate(MarkerGroup.Transform);

    /// <summary>Across the ground, in metres.</summary>
    public float DistanceToPlayer(Vector3 other) =>
        PlayerTransform is { } player ? (other - player.Position).Flat.Length() : float.PositiveInfinity;

    /// <summary>Places, fades, shows or hides a marker's icon.</summary>
    public void CheckIn(MapGuiMarker marker)
    {
        if (PlayerTransform is not { } player || marker.MarkerImage is not { } icon)
            return;

        float radius = RadarDistance * Scale, farthest = MaxRadarDistance * Scale;
        float distance = DistanceToPlayer(marker.GetPosition());
        bool isBeyond = distance > radius && !marker.IsPermanent;
        if (!marker.IsActive || (isBeyond && (HideOutOfRadius || distance > farthest)))
        {
            marker.Hide();
            return;
        }

        marker.Show();
        Vector3 way = (marker.GetPosition() - player.Position).Flat.Normalized;
        float reach = InnerMap.GetMapRadius() - (int)icon.Size.X / 4;
        marker.SetLocalPos(new Vector3(way.X, way.Z, 0) * MathF.Min(distance / radius, 1) * reach);
        marker.SetOpacity(
            isBeyond && UseOpacity ? MathF.Max(1 - (distance - radius) / (farthest - radius), MinimalOpacity) : 1);
    }

    protected override void OnStart() => PlayerTransform ??= Scenes.FindByTag(RpgPlayerController.Tag)?.Transform;

    protected override void OnFrame()
    {
        if (PlayerTransform is not { } player)
            return;

        float yaw = player.EulerAngles.Y;
        Transform.LocalRotation = Quaternion.Euler(0, 0, RotateMap ? yaw : 0);
        MapArrow.Rotate(Quaternion.Euler(0, 0, RotateMap ? 0 : -yaw));
        MapImage?.Transform.LocalPosition = -MapMult * new Vector3(player.Position.X, player.Position.Z, 0);
    }

    private static MapGuiController? FindTheOnly()
    {
        List<MapGuiController> maps = Scenes.FindAll<MapGuiController>(includeInactive: true);
        if (maps.Count > 1)
            EngineLog.Error("You have more than one MapGuiController in the scene.");
        return maps is [var only] ? only : null;
    }

    private T Part<T>() where T : class =>
        GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");
}
