namespace Savannah.Game.Core;

// The way back. A change of scene that fails at any stage, or that the player gives up with Escape, takes him back
// to where he was. One that fails on the way back, or that began nowhere, ends at home.
public sealed partial class LoadingSceneController
{
    /// <summary>What the player is told when a location fails to open.</summary>
    public const string LocationFailedTerm = "LocationFailedKey";

    /// <summary>
    /// How long a loaded scene may take to take this one's place, in seconds of real time. As many frames must pass
    /// too, so that a machine that draws slowly isn't taken for a broken location.
    /// </summary>
    private const float ArrivalTimeout = 10;

    /// <inheritdoc cref="ArrivalTimeout"/>
    private const int ArrivalFrames = 30;

    /// <summary>Where the change under way began, or null when there is nowhere to go back to.</summary>
    private static Departure? _origin;

    private float _sinceLoaded;
    private int _framesSinceLoaded;

    /// <summary>Whether Escape would take the player back to where he was.</summary>
    private static bool CanTurnBack => _origin is not null;

    /// <summary>Notes where the player leaves from. A room is left for good, so its way back leads home.</summary>
    private static void NoteOrigin()
    {
        if (Scenes.IsActive(CoreConfig.LoadingScene))
            _origin = null;
        else if (IsMultiplayerScene)
            _origin = new Departure(CoreConfig.HomeScene, "");
        else
            _origin = new Departure(CurrentSceneName, AppModel.AssetBundleManager.LoadedBundleName);
    }

    /// <summary>Whether the scene has been loaded but not taken over for too long, so that it never will.</summary>
    private bool HasStalled(SceneLoad load)
    {
        if (!load.IsDone)
            return false;

        _sinceLoaded += Time.RealDelta;
        _framesSinceLoaded++;
        return _sinceLoaded > ArrivalTimeout && _framesSinceLoaded > ArrivalFrames;
    }

    /// <param name="target">The scene that was to be loaded.</param>
    private void TurnBack(string target, bool failed)
    {
        _load = null;
        Departure? origin = _origin;
        if (failed)
        {
            Log.WarnF("Scene [{0}] failed to load", target);
            TroubleNoticeGuiController.Tell(LocationFailedTerm);

            // Home is where every other way ends, so there is nothing left to try.
            if (origin is null && target == CoreConfig.HomeScene)
                return;
        }

        if (origin is { Bundle: [_, ..] bundle } && BundleUtils.BundleExistsAndValid(bundle))
            LoadBundle(bundle);
        else
            LoadScene(origin?.Scene ?? CoreConfig.HomeScene);
    }

    private readonly record struct Departure(string Scene, string Bundle);
}
