/*
 * Builds the photo booth under one object, whose PhotoBoothController receives the cameras,
 * tripod, screen and picture window made here. The menu button enters the booth; from then on the
 * screen's buttons call the controller to aim, place the tripod, take the picture or leave. There
 * are two modes, orbit and tripod, and ShowModeButton swaps their buttons after the controller has
 * changed mode.
 */
namespace Savannah.Content;

/// <summary>The photo booth: its cameras, its tripod and its screen.</summary>
internal static class PhotoBooth
{
    /// <summary>In degrees. The film sees the part of the view that the frame on the screen encloses.</summary>
    private const float ViewAngle = 50, FilmAngle = 37.2f;

    /// <summary>
    /// Goes with the two angles above: tan(37.2° / 2) / tan(50° / 2) is about 0.72, the share that
    /// 520 has of 720 units. Change one of the three and the frame no longer encloses what the film
    /// sees.
    /// </summary>
    private const float FrameSide = 520;

    /// <summary>In metres.</summary>
    private const float LensHeight = 1.05f;

    public static void AddTo(Hud hud) => hud.Scene.Add("PhotoBooth").Add<PhotoBoothController>(booth =>
    {
        SceneObject owner = booth.SceneObject;
        hud.MenuButton(HudMenu.Photo, "PhotoButton", "camera", "PhotoBoothKey", booth.EnterBooth, HudScope.Offline);
        booth.GroundMask = LayerMask.Of(Layers.Ground);
        booth.OrbitalCamera = AddCamera(owner, "OrbitalCamera", ViewAngle).Hidden().SceneObject.Add<OrbitCamera>();
        // The film's object stays active and only its camera is switched off, whereas the orbital
        // and tripod cameras are hidden.
        booth.Film = AddCamera(owner, "Film", FilmAngle).With(film => (film.IsOneShot, film.Enabled) = (true, false));
        booth.Tripod = AddTripod(owner.AddChild("Tripod")).Hidden();
        AddScreen(booth, owner.Screen("Booth", Depths.SidePanels).Hidden());
        AddPicture(booth, owner.AddChild("PictureWindow"));
    });

    /// <summary>
    /// The cameras share one set of visible layers, so that the film shows the same kinds of things
    /// as the view used for aiming.
    /// </summary>
    private static Camera AddCamera(SceneObject owner, string name, float angle) => owner.AddChild(name)
        .Add<Camera>(camera => (camera.FieldOfView, camera.VisibleLayers) = (angle, PlayerCameras.Scenery));

    private static TripodController AddTripod(SceneObject root) => root.Add<TripodController>(tripod =>
    {
        tripod.TripodBody = Prop.Add(root, "Body", Shape);
        tripod.TripodCam = AddCamera(root, "TripodCamera", ViewAngle).Hidden();
        tripod.TripodCam.Transform.LocalPosition = Vector3.Up * LensHeight;
        tripod.TripodCam.SceneObject.Add<TriCamController>();

        // No other collider is on this layer, and it meets none.
        root.Layer = Layers.Detail;
        // The sphere reaches from 0.05 m below the root to 1.35 m above it, past the lens at 1.05
        // m. As a trigger it blocks nothing.
        root.Add<SphereCollider>(grip => (grip.Center, grip.Radius, grip.IsTrigger) = (Vector3.Up * 0.65f, 0.7f, true));
    });

    private static void Shape(ScenerySculpture s)
    {
        Vector3 head = Vector3.Up * (LensHeight - 0.15f);
        // Three legs, at 60, 180 and 300 degrees, which meet at the head.
        for (int bearing = 60; bearing < 360; bearing += 120)
            s.Limb(4, DecorationShapes.Wood, 0, new(Sculpture.Toward(bearing, 0.45f, -0.1f), 0.025f), new(head, 0.04f));
        s.Block(head, new Vector3(0.4f, 0.3f, 0.26f), Paint.Of(0xB5573A, 0xF3E9D2), 1, 0);
        // The last ring has radius 0 and lies just 0.01 m further on, which closes the front of
        // the lens almost flat.
        s.Limb(8, Paint.Of(0x2E2620), 0, new(new(0, LensHeight, 0), 0.1f), new(new(0, LensHeight, 0.26f), 0.11f),
            new(new(0, LensHeight, 0.27f), 0));
    }

    private static void AddScreen(PhotoBoothController booth, Panel screen)
    {
        booth.BoothCanvas = screen.SceneObject;
        Widget focus = screen.Box("Focus", Place.Fill());
        booth.CamFocus = focus.SceneObject;
        focus.Image("Frame", Shapes.Outline, Place.Sized(FrameSide, FrameSide), Theme.Cream with { A = 0.8f })
            .Corner = 14;
        focus.Text("AimHintKey", Place.Top(0, 36, 800, 36)).Outlined();
        focus.HudButton("ShutterButton", "camera", Place.Right(48, 0, 112, 112), Key.Space, booth.TakePic);

        Widget placing = screen.Box("Placing", Place.Fill());
        booth.PlaceButton = placing.SceneObject;
        placing.Text("TripodHintKey", Place.Top(0, 36, 800, 36)).Outlined();
        placing.PrimaryButton("PlaceButton", "PlaceTripodKey", Place.Right(36, 0, 240, 60), booth.PlaceBtn, "check");

        // One mode's button stands in the row at a time, and offers the other mode.
        Grid modes = screen.Row("Modes", Place.Bottom(0, 24, 480, 56));
        // Named for the mode in which it is seen, not for the one it brings: OrbitModBtn shows
        // during orbit and switches to the tripod, and TripodModBtn does the reverse.
        booth.OrbitModBtn = modes.Button("OrbitButton", "TripodModeKey", Place.Sized(220, 56), () =>
        {
            booth.EnableTripodMode();
            ShowModeButton(booth, orbit: false);
        }, icon: "target").SceneObject;
        booth.TripodModBtn = modes.Button("TripodButton", "OrbitModeKey", Place.Sized(220, 56), () =>
        {
            booth.EnableOrbitalMode();
            ShowModeButton(booth, orbit: true);
        }, icon: "rotate").SceneObject;
        modes.Button("LeaveButton", "BackFromPreviewKey", Place.Sized(220, 56), booth.LeaveBooth, icon: "back")
            .OnBackKey();
    }

    /// <summary>
    /// Here orbit tells which mode is now in force, not which one the button offers.
    /// </summary>
    private static void ShowModeButton(PhotoBoothController booth, bool orbit)
    {
        booth.OrbitModBtn.SetActive(orbit);
        booth.TripodModBtn.SetActive(!orbit);
    }

    private static void AddPicture(PhotoBoothController booth, SceneObject owner)
    {
        // The closing action reads PicsPanel only when it runs, so it may be written before the
        // next line sets that.
        WindowParts window = owner.Window("PhotoBoothKey", 500, 540, () => booth.PicsPanel.SetActive(false));
        booth.PicsPanel = window.Root;
        booth.PicData = window.Body.Rounded("Paper", Place.Sized(432, 432), Theme.Cream, 6)
            .Image("Picture", null, Place.Fill(16));
    }
}
