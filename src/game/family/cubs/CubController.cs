namespace Savannah.Game.Family;

/// <summary>What the player can do with a cub, each with a camera of its own.</summary>
public enum CubesInteraction
{
    PLAY,
    FEED,
    TREAT,
}

/// <summary>A cub at home. It wanders and plays by itself, until it is picked up or called to be cared for.</summary>
public sealed partial class CubController : IGrabbable
{
    private bool _isGrabbed;

    public int CubId { get; set; } = -1;

    /// <summary>Shows the cub's name over it.</summary>
    public SceneObject? NameLable { get; set; }

    public SceneObject PlayCamera { get; set; } = null!;

    public SceneObject FeedCamera { get; set; } = null!;

    public SceneObject TreatCamera { get; set; } = null!;

    /// <summary>The player is feeding it or playing with it.</summary>
    [NotCopied]
    public bool InteractWithCub { get; set; }

    public bool IsGrabbed => _isGrabbed;

    private CubMateAnimatorController AnimatorController => field ??= Require<CubMateAnimatorController>();
    private Stats Stats => field ??= Require<Stats>();
    private NavAgent Agent => field ??= Require<NavAgent>();
    private CubEmotionsController Emotions => field ??= Require<CubEmotionsController>();
    private MeshAligner MeshAligner => field ??= GetInChildren<MeshAligner>()!;

    public bool CanBeGrabbed() => CubSystem.GetCubeById(CubId).Progress < CubConstants.AdultCubProgress;

    public override void BeenGrabbed()
    {
        MeshAligner.ResetAlignment();
        SetGrabbed(true);
        Set3DWorldSprites(false);
        AnimatorController.Grabbed();
    }

    public override void BeenDropped()
    {
        // It still has the tilt of the head that carried it.
        Transform.EulerAngles = new Vector3(0, Transform.EulerAngles.Y, 0);
        SetGrabbed(false);
        if (!InteractWithCub)
        {
            AnimatorController.Walk();
            ChangeDestination();
        }

        NameLable?.SetActive(true);
        Emotions.SetState(Emotions.CurrentEmotion != Family.Emotions.NONE);
    }

    /// <summary>Brings the cub before one of its cameras, or lets it go again.</summary>
    public void PlayWithCub(bool interact, CubesInteraction kind)
    {
        StopAllRoutines();
        StartRoutine(ConfigCub(interact));
        TurnCamera(interact, kind);
        if (interact)
            Idle();
        else
            UpdateEmotion();
    }

    public void TurnCamera(bool on, CubesInteraction kind) => (kind switch
    {
        CubesInteraction.PLAY => PlayCamera,
        CubesInteraction.FEED => FeedCamera,
        _ => TreatCamera,
    }).SetActive(on);

    /// <summary>Puts the cub at the feeding spot, or back among the others.</summary>
    public void PlaceCub(bool atFeedingSpot)
    {
        if (atFeedingSpot)
        {
            (Agent.Enabled, _isSwimming) = (false, false);
            if (CubesManager.Instance?.GetFeedDestination() is { } spot)
                Utils.AssignTransformNoScale(Transform, spot.Transform);
            return;
        }

        if (GameFamilySpawner.Instance?.SpawnCubsPoint is { } nursery)
            Transform.Position = nursery.Position;
        Agent.Enabled = true;
        ChangeDestination();
        UpdateEmotion();
    }

    /// <summary>Shows or hides the name and the emotion sign.</summary>
    public void Set3DWorldSprites(bool on)
    {
        NameLable?.SetActive(on);
        Emotions.SetState(on);
    }

    public void UpdateEmotion() => Emotions.UpdateEmotion(CubId);

    public void Heal() => UpdateEmotion();

    public void Idle() => AnimatorController.Idle();

    public void Joy() => AnimatorController.Joy();

    public void EndJoy(bool ok)
    {
        if (ok)
            AnimatorController.EndJoy();
        else
            Idle();
    }

    public void Feed() => AnimatorController.Eat();

    public void Rest() => AnimatorController.MakeAction(CubAction.Rest);

    public void Sleep() => AnimatorController.MakeAction(CubAction.Sleep);

    public void Roar() => AnimatorController.MakeAction(CubAction.Roar);

    public void Chew() => AnimatorController.MakeAction(CubAction.Chew);

    public void OpenMouse() => AnimatorController.MakeAction(CubAction.OpenMouth);

    protected override void OnStart()
    {
        IsAllowedToChangeOnOwn = true;
        NameLable?.GetInChildren<Label>()?.Text = Stats.Name;
        ChangeDestination();
        Get<CubSkinChanger>()?.SetLastSkin();
    }

    protected override void OnPhysicsStep()
    {
        if (_isGrabbed)
            return;

        if (_isSwimming)
            MeshAligner.AlignWithWater(Transform.LocalScale.Y);
        else
            MeshAligner.AlignWithGround();
    }

    private IEnumerator<Wait> ConfigCub(bool interact)
    {
        Require<Animator>().Rewind();
        yield return Wait.EndOfFrame;
        PlaceCub(interact);
    }

    private void SetGrabbed(bool grabbed)
    {
        _isGrabbed = grabbed;
        AnimatorController.Enabled = Stats.Enabled = Agent.Enabled = !grabbed;
    }
}
