/*
 * Swaps the game's view for a photo booth, and within it an orbiting camera for a tripod. Entering
 * pauses the game and starts in orbital mode. Tripod mode keeps the orbiting camera at first, so
 * that the tripod can be seen and dragged over the ground; PlaceBtn then looks through it.
 * LookThrough notes the camera in use, whose pose TakePic gives to the film camera.
 */
namespace Savannah.Game.Ui;

/// <summary>Lets the player stop and photograph the animal, from a camera that circles it or from a tripod.</summary>
public sealed class PhotoBoothController : Component
{
    /// <summary>The side of a picture, in pixels.</summary>
    private const int PictureSize = 400;

    /// <summary>In metres.</summary>
    private const float TripodDistance = 1.5f, FarthestDrag = 200;

    private Camera? _currentCam;
    private bool _inBooth;
    /// <summary>
    /// Whether the press now held began on the tripod, in which case dragging moves it and not the
    /// orbiting camera.
    /// </summary>
    private bool _hitTarget;

    public SceneObject BoothCanvas { get; set; } = null!;
    public OrbitCamera OrbitalCamera { get; set; } = null!;
    public TripodController Tripod { get; set; } = null!;

    /// <summary>Takes the picture, from wherever the booth's present camera is.</summary>
    public Camera Film { get; set; } = null!;

    public SceneObject PlaceButton { get; set; } = null!;

    /// <summary>Stands in the booth while the camera circles; its press puts up the tripod.</summary>
    public SceneObject OrbitModBtn { get; set; } = null!;

    /// <summary>Stands in the booth while the tripod is up; its press sends the camera circling again.</summary>
    public SceneObject TripodModBtn { get; set; } = null!;

    /// <summary>The frame that shows what a picture would hold.</summary>
    public SceneObject CamFocus { get; set; } = null!;

    public SceneObject PicsPanel { get; set; } = null!;
    public Sprite PicData { get; set; } = null!;

    /// <summary>The layers on which the tripod can stand.</summary>
    public LayerMask GroundMask { get; set; }

    /// <summary>
    /// Needs a player controller in the scene, as a null one would throw here.
    /// </summary>
    private static Transform Subject => RpgPlayerController.Instance!.Transform;

    public void EnterBooth()
    {
        GameController.Instance?.PauseWithoutTime();
        OrbitalCamera.Target = Subject;
        SetInBooth(true);
        // The mode methods leave these two buttons alone, so they are set here to match the
        // orbital start.
        OrbitModBtn.SetActive(true);
        TripodModBtn.SetActive(false);
        EnableOrbitalMode();
    }

    public void LeaveBooth()
    {
        GameController.Instance?.ResumeWithourTime();
        // Comes before SetInBooth, since LookThrough switches the orbiting camera's object on and
        // SetInBooth then switches it off. In the other order it would stay on after leaving.
        EnableOrbitalMode();
        SetInBooth(false);
    }

    public void EnableOrbitalMode()
    {
        Tripod.SceneObject.SetActive(false);
        LookThrough(tripod: false);
        ShowPlacing(false);
    }

    public void EnableTripodMode()
    {
        LookThrough(tripod: false);
        StandTripod(Subject.Position + Subject.Forward * TripodDistance);
        Tripod.SceneObject.SetActive(true);
        ShowPlacing(true);
    }

    public void PlaceBtn()
    {
        LookThrough(tripod: true);
        ShowPlacing(false);
    }

    public void TakePic()
    {
        PicsPanel.SetActive(true);
        StartRoutine(TakeScreenShot());
    }

    protected override void OnFrame()
    {
        if (!_inBooth)
            return;

        Ray pointer = OrbitalCamera.Require<Camera>().ScreenToRay(Input.PointerPosition);
        if (Input.WasPressed(MouseButton.Left) && !Canvas.IsPointerOverInterface)
        {
            _hitTarget = Physics.Raycast(
                pointer.Origin, pointer.Direction, out RayHit hit, layers: LayerMask.Of(Tripod.SceneObject.Layer))
                && hit.SceneObject == Tripod.SceneObject;
        }

        // Letting go ends the drag, and only a new press on the tripod can start another.
        _hitTarget &= Input.IsHeld(MouseButton.Left);
        // Switches off the steering component, not its object, so the view holds still but goes on
        // being drawn.
        OrbitalCamera.Enabled = !_hitTarget;
        if (_hitTarget
            && Physics.Raycast(pointer.Origin, pointer.Direction, out RayHit ground, FarthestDrag, GroundMask))
            StandTripod(ground.Point);
    }

    private void SetInBooth(bool inBooth)
    {
        _inBooth = inBooth;
        RootController.Instance?.SetUiActive(!inBooth);
        BoothCanvas.SetActive(inBooth);
        GameController.Instance?.PlayerCamera?.SceneObject.SetActive(!inBooth);
        OrbitalCamera.SceneObject.SetActive(inBooth);
    }

    private void LookThrough(bool tripod)
    {
        OrbitalCamera.SceneObject.SetActive(!tripod);
        Tripod.TripodCam.SceneObject.SetActive(tripod);
        Tripod.TripodBody.SetActive(!tripod);
        // Without its collider the tripod can't be grabbed by a press while the player looks
        // through it.
        Tripod.Require<Collider>().Enabled = !tripod;
        _currentCam = tripod ? Tripod.TripodCam : OrbitalCamera.Require<Camera>();
    }

    private void ShowPlacing(bool placing)
    {
        PlaceButton.SetActive(placing);
        CamFocus.SetActive(!placing);
    }

    /// <summary>
    /// Turns the tripod toward the animal by the flat direction alone, so a difference in height
    /// doesn't tilt it.
    /// </summary>
    private void StandTripod(Vector3 place) =>
        Tripod.Transform.SetPose(place, Quaternion.Look((Subject.Position - place).Flat));

    private IEnumerator<Wait> TakeScreenShot()
    {
        yield return Wait.EndOfFrame;
        Utils.AssignTransformNoScale(Film.Transform, _currentCam!.Transform);
        // The new texture is both the film camera's target and the panel's picture, so the panel
        // shows what that camera draws, and an earlier picture's texture isn't drawn over.
        PicData.Texture = Film.Target = new RenderTexture(PictureSize, PictureSize);
        Film.Enabled = true;
    }
}
