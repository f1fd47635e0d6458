namespace Savannah.Game.Tests;

/// <summary>The photo booth's ways of looking at the player's animal.</summary>
public sealed class PhotoBoothTests
{
    [Fact]
    public void TheBoothCirclesTheAnimalOrLooksFromATripodThatFacesItAndGivesTheGameBackAsItWas() =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            PhotoBoothController booth = Scenes.Find<PhotoBoothController>()!;
            SceneObject playerCamera = GameController.Instance!.PlayerCamera!.SceneObject;
            TripodController tripod = booth.Tripod;
            Transform animal = arena.Player.Transform;
            List<string> told = [];
            GameController.Instance.OnPaused += () => told.Add("paused");
            GameController.Instance.OnResumed += () => told.Add("resumed");

            // The game is told of a pause, though its clock runs on.
            booth.EnterBooth();
            Assert.Equal(["paused"], told);
            Assert.Equal(1, Time.Scale);
            Assert.Equal(
                (true, true, false, true, false, true, false),
                (booth.BoothCanvas.IsActive, booth.OrbitalCamera.SceneObject.IsActive, playerCamera.IsActive,
                    booth.OrbitModBtn.IsActive, booth.TripodModBtn.IsActive, booth.CamFocus.IsActive,
                    booth.PlaceButton.IsActive));
            Assert.Equal((animal, true), (booth.OrbitalCamera.Target, RootController.Instance!.IsUiHided));

            // The tripod stands a step and a half ahead of the animal, looking back at it.
            booth.EnableTripodMode();
            Vector3 ahead = animal.Position + animal.Forward * 1.5f;
            Assert.Equal(0, Vector3.Distance(ahead, tripod.Transform.Position), 3);
            Assert.Equal(-1, Vector3.Dot(animal.Forward.Flat.Normalized, tripod.Transform.Forward), 3);
            Assert.Equal(
                (true, false, true, true),
                (tripod.SceneObject.IsActive, booth.CamFocus.IsActive, booth.PlaceButton.IsActive,
                    tripod.Require<Collider>().Enabled));

            booth.PlaceBtn();
            Assert.Equal(
                (true, false, false, false, true, false),
                (tripod.TripodCam.SceneObject.IsActive, tripod.TripodBody.IsActive,
                    booth.OrbitalCamera.SceneObject.IsActive, tripod.Require<Collider>().Enabled,
                    booth.CamFocus.IsActive, booth.PlaceButton.IsActive));

            booth.LeaveBooth();
            Assert.Equal(
                (false, false, true, false, false, true),
                (booth.BoothCanvas.IsActive, booth.OrbitalCamera.SceneObject.IsActive, playerCamera.IsActive,
                    tripod.SceneObject.IsActive, tripod.TripodCam.SceneObject.IsActive,
                    tripod.TripodBody.IsActive));
            Assert.False(RootController.Instance.IsUiHided);
            Assert.Equal(["paused", "resumed"], told);
        });

    // A drag that starts on the tripod carries it over the ground, still facing the animal, and not off the ground.
    [Fact]
    public void ADragFromTheTripodCarriesItOverTheGroundFacingTheAnimal() => Isolated.Run(world =>
    {
        var (arena, booth, view) = InTripodMode(world);
        Transform tripod = booth.Tripod.Transform, animal = arena.Player.Transform;
        Vector2 Pixel(Vector3 point) => new(view.WorldToScreen(point).X, view.WorldToScreen(point).Y);

        Vector3 before = tripod.Position, beside = animal.Position + animal.Right * 2;
        world.World.Input.Post(InputEvent.PointerDown(Pixel(before + Vector3.Up * 0.65f), MouseButton.Left));
        world.Step();
        world.World.Input.Post(InputEvent.PointerMove(Pixel(beside)));
        world.Step(2);
        Assert.False(booth.OrbitalCamera.Enabled);
        Assert.Equal(0, Vector3.Distance(beside, tripod.Position), 1);
        Assert.Equal(-1, Vector3.Dot(animal.Right, tripod.Forward), 2);

        // The sky at the top of the view is no ground to stand on.
        Vector3 stood = tripod.Position;
        var sky = new Vector2(view.PixelSize.X / 2, view.PixelSize.Y - 2);
        world.World.Input.Post(InputEvent.PointerMove(sky));
        world.Step(2);
        Assert.Equal(stood, tripod.Position);
        world.World.Input.Post(InputEvent.PointerUp(sky, MouseButton.Left));
        world.Step();
        Assert.True(booth.OrbitalCamera.Enabled);
    });

    // A drag that starts on the ground beside the tripod circles the camera round the animal and leaves the tripod,
    // even when the finger then passes over it.
    [Fact]
    public void ADragFromTheGroundCirclesTheCameraRoundTheAnimal() => Isolated.Run(world =>
    {
        var (arena, booth, view) = InTripodMode(world);
        Vector3 tripod = booth.Tripod.Transform.Position, animal = arena.Player.Transform.Position;
        Vector3 eye = view.Transform.Position;

        var at = new Vector2(view.PixelSize.X / 5, view.PixelSize.Y / 5);
        world.World.Input.Post(InputEvent.PointerDown(at, MouseButton.Left));
        world.Step();
        Vector3 over = view.WorldToScreen(tripod + Vector3.Up * 0.65f);
        world.World.Input.Post(InputEvent.PointerMove(new Vector2(over.X, over.Y)));
        world.Step(2);

        Assert.True(booth.OrbitalCamera.Enabled);
        Assert.Equal(tripod, booth.Tripod.Transform.Position);
        Assert.True(Vector3.Distance(eye, view.Transform.Position) > 0.5f, "the camera to have moved");
        Assert.Equal(Vector3.Distance(eye, animal), Vector3.Distance(view.Transform.Position, animal), 0.5f);
    });

    // The picture is a square of 400 pixels, taken from where the camera in use stands, and shown at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureIsTakenThroughTheCameraInUseAndShown(bool fromTripod) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        PhotoBoothController booth = Scenes.Find<PhotoBoothController>()!;
        booth.EnterBooth();
        if (fromTripod)
        {
            booth.EnableTripodMode();
            booth.PlaceBtn();
        }

        world.Step(2);
        Transform lens = fromTripod ? booth.Tripod.TripodCam.Transform : booth.OrbitalCamera.Transform;
        booth.TakePic();
        Assert.True(booth.PicsPanel.IsActive);
        world.Step();

        Assert.True(booth.Film.Enabled);
        RenderTexture picture = Assert.IsType<RenderTexture>(booth.PicData.Texture);
        Assert.Equal((400, 400), (picture.Width, picture.Height));
        Assert.Equal(0, Vector3.Distance(lens.Position, booth.Film.Transform.Position), 3);
        Assert.Equal(1, Vector3.Dot(lens.Forward, booth.Film.Transform.Forward), 3);
    });

    // A picture is found under its id: its frame, its caption, and its file in the game's data folder.
    [Fact]
    public void AStoredPictureIsReadWithItsFrameCaptionAndFile() => Isolated.Run(_ =>
    {
        LocalStorage.SetInt("vantrel_booth_id", 8);
        LocalStorage.SetInt("vantrel_frame_for_pic_7", 2);
        LocalStorage.SetString("vantrel_text_for_pic_7", "Dusk at the river");
        const string Drawing =
            """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="3"><rect width="4" height="3"/></svg>""";
        string file = Path.Combine(Application.DataDirectory, "polaroid_pic_7.jpg");
        File.WriteAllBytes(file, PictureFile.FromSvg(Drawing, 4));

        PolaroidPicture picture = PhotoBoothDb.GetPicById(7);
        Assert.Equal(
            (8, 7, 2, "Dusk at the river"), (PhotoBoothDb.NewPicId, picture.PicId, picture.FrameId, picture.PicText));
        Assert.Equal((4, 3), (picture.PicTexture?.Width, picture.PicTexture?.Height));
    });

    // However far the finger goes, up and then down, the lens tilts no more than forty degrees either way.
    [Fact]
    public void TheTripodsLensTiltsNoFurtherThanFortyDegreesUpOrDown() => Isolated.Run(world =>
    {
        Transform lens = new SceneObject("Lens").Add<TriCamController>().Transform;
        world.Step();
        var at = new Vector2(400, 300);
        world.World.Input.Post(InputEvent.PointerDown(at, MouseButton.Left));
        world.Step();
        List<float> tilts = [];
        foreach (float drag in (float[])[-3000, 6000])
        {
            at.Y += drag;
            world.World.Input.Post(InputEvent.PointerMove(at));
            world.Step(2);
            float pitch = lens.LocalEulerAngles.X;
            tilts.Add(pitch > 180 ? pitch - 360 : pitch);
        }

        Assert.Equal([40f, -40f], tilts.Select(tilt => MathF.Round(tilt, 2)));

        // Sideways it turns freely, by 20 degrees for 96 canvas units of the finger's way.
        at.X += 96 * Canvas.Scale;
        world.World.Input.Post(InputEvent.PointerMove(at));
        world.Step(2);
        Assert.Equal(20, lens.LocalEulerAngles.Y, 2);
    });

    /// <summary>An arena whose player stands in the photo booth, looking through the tripod's view.</summary>
    private static (Arena Arena, PhotoBoothController Booth, Camera View) InTripodMode(TestWorld world)
    {
        var arena = new Arena(world);
        PhotoBoothController booth = Scenes.Find<PhotoBoothController>()!;
        booth.EnterBooth();
        booth.EnableTripodMode();
        world.Step(3);
        return (arena, booth, booth.OrbitalCamera.Require<Camera>());
    }
}
