namespace Savannah.Game.Family;

/// <summary>Knows the spots of the home, which are its children, and the cub that the player is dealing with.</summary>
public sealed class CubesManager : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(CubesManager));

    public static CubesManager? Instance { get => field.IfExists(); private set; }

    public List<Destination> Destinations { get; private set; } = [];

    public SceneObject? CurrentCub => CubController?.SceneObject;

    public CubController? CubController { get => field.IfExists(); private set; }

    [NotCopied]
    public int CurrentCubId
    {
        get;
        set
        {
            field = value;
            FindCurrentCub(value);
        }
    }

    public void FindDestinations() => Destinations = SceneObject.GetAllInChildren<Destination>();

    /// <summary>Any other spot that can be reached, if there is one.</summary>
    public Destination? PickDestinationOtherThan(Destination? current) =>
        Destinations.FindAll(spot => spot.Type == DestinationType.Reachable && spot != current) is [_, ..] others
            ? Rng.Pick(others)
            : null;

    public Destination? GetFeedDestination() => Destinations.Find(spot => spot.Type == DestinationType.Feed);

    /// <summary>Takes the view and the current cub away from ordinary play, or gives them back.</summary>
    public void InteractWithCurrentCub(bool interact)
    {
        if (CubController is not { } cub)
            return;

        cub.InteractWithCub = interact;
        if (RpgPlayerController.Instance is { IsGrabbing: true } player && player.GrabTarget == CurrentCub)
            player.DropGrabbableImmideately();
        GameController.Instance?.PlayerCamera?.SceneObject.SetActive(!interact);
        cub.Set3DWorldSprites(!interact);
        if (!interact)
            cub.UpdateEmotion();
    }

    public void Feed() => CubController?.Feed();

    public void Heal() => CubController?.Heal();

    public void Sleep() => CubController?.Sleep();

    public void Rest() => CubController?.Rest();

    protected override void OnWake()
    {
        Instance = this.KeepFirst(Instance);
        FindDestinations();
    }

    private void FindCurrentCub(int id)
    {
        Log.InfoF("FindCurrentCub {0}", id);
        CubController = CubesCreator.Instance?.GetCub(id).Require<CubController>();
    }
}
