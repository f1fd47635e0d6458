/*
 * Checks how the HUD shares the screen: that its parts do not cover one another at four screen
 * sizes, and that labels anchored in the world fade where a panel, a button column or a cut scene
 * takes the room. The tests run inside Isolated.Run and start with Arrive, which installs the
 * content, sets the progress flags and loads a scene; controllers and widgets are looked up after
 * that. The fading tests put an anchor on the camera's ray through a pixel, run half a second and
 * read its Alpha, 1 for seen and 0 for hidden.
 */
namespace Savannah.Game.Tests;

public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoPartOfTheHudCoversAnotherAtAnySize(bool atHome) => Isolated.Run(world =>
    {
        Arrive(world, atHome);

        // What a fight brings up besides: the enemy's bar, the rage's first caption, and the buttons within reach.
        EnemyHealthGuiController.Instance!.Open();
        RpgPlayerController.Instance!.Rage.AddRage(10);
        Array.ForEach([Scenes.Find<EatGuiController>()!, Scenes.Find<DrinkGuiController>()!,
            (AbstractGuiController)Scenes.Find<GrabGuiController>()!], panel => panel.Open());

        Panel chrome = Scenes.FindAll<Panel>().Single(panel => panel.SceneObject.Name == "Chrome");
        // Faults of all four sizes are gathered before the assertion, so one failing run names the
        // overlapping pairs of every size.
        var faults = new List<string>();
        foreach (Vector2 size in (Vector2[])[new(960, 540), new(1280, 720), new(2560, 1080), new(1080, 1440)])
        {
            world.World.Host.ScreenSize = size;
            world.Run(0.5f);
            faults.AddRange(HudLayout.Overlaps(chrome).Select(pair => $"{size.X}x{size.Y}: {pair}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    });

    [Fact]
    public void ASitesSignGivesWayToTheHudAndToACutScene() => Isolated.Run(world =>
    {
        Arrive(world, atHome: true);
        WorldAnchor sign = Scenes.FindAll<WorldAnchor>().First(anchor => anchor.SceneObject.Name == "Sign");
        Camera eye = Camera.Main!;
        Widget quests = Scenes.FindAll<Widget>().Single(widget => widget.SceneObject.Name == "Quests");

        // The elements are evaluated in order, so Cut runs last, with the sign still at mid-screen
        // where it has just read 1: the final 0 comes from the attack scene and not from the
        // sign's place.
        Assert.Equal([0f, 1f, 0f], (float[])[Seen(quests.ScreenRect.Center), Seen(Application.ScreenSize / 2), Cut()]);

        float Seen(Vector2 pixel)
        {
            sign.Transform.Position = eye.ScreenToRay(pixel).At(12);
            world.Run(0.5f);
            return sign.Alpha;
        }

        float Cut()
        {
            RootController.Instance!.AttackActive(true);
            world.Run(0.5f);
            return sign.Alpha;
        }
    });

    [Fact]
    public void AnotherPlayersNameAndBubbleGiveWayToTheSocialPanelWhileItIsOut() => Isolated.Run(world =>
    {
        Arrive(world, atHome: true);
        SceneObject plate = AppModel.ResourceManager.LoadPrefab(MultiplayerConfigurator.LabelTemplate)!.Instantiate();
        WorldAnchor sign = plate.Require<WorldAnchor>();
        Widget name = plate.GetAllInChildren<Widget>().First(widget => widget.SceneObject.Name == "Plate");
        SocialPanelController panel = Scenes.FindAll<OfflineSocialController>()[0];
        Widget board = Scenes.FindAll<Widget>().Single(widget => widget.SceneObject.Name == "SocialPanel");
        panel.Open();
        world.Run(1);
        Rect open = board.ScreenRect;
        Camera eye = Camera.Main!;

        // The column of buttons within reach stands tall at the right, with its few buttons at its foot: above them
        // nothing is drawn, and a name there is seen.
        Rect column = Scenes.FindAll<Widget>().Single(widget => widget.SceneObject.Name == "Reach").ScreenRect;
        Assert.Equal(1, Seen(new Vector2(column.Center.X, column.Max.Y - column.Height * 0.3f)));

        // Its name lies astride the board's right edge, and then clear of it with its icon, but for a long line over it.
        Vector2 at = new(open.Max.X, open.Center.Y);
        sign.Transform.Position = eye.ScreenToRay(at).At(9);
        world.Run(0.3f);
        // Shifts the anchor back by as much as the name is off it. With the edge at 400 and the
        // name's centre at 430, at.X becomes 370 and the centre lands on 400.
        at.X += at.X - name.ScreenRect.Center.X;
        Assert.Equal(0, Seen(at));
        panel.Close();
        world.Run(1);
        Assert.Equal(1, Seen(at));

        panel.Open();
        // Half the name's width and 80 pixels more: a name 100 wide then begins 80 pixels past the
        // edge.
        Vector2 clear = at + new Vector2(name.ScreenRect.Width / 2 + 80, 0);
        Assert.Equal(1, Seen(clear));
        plate.Require<NetworkPlayerWorldUi>().PlayerMessage.ShowChatMessage(new string('w', 37));
        Assert.Equal(0, Seen(clear));

        float Seen(Vector2 pixel)
        {
            sign.Transform.Position = eye.ScreenToRay(pixel).At(9);
            world.Run(0.5f);
            return sign.Alpha;
        }
    });

    // The names of the scenes are known only once the content is in.
    internal static void Arrive(TestWorld world, bool atHome, bool play = true)
    {
        GameContent.Install();
        (RpgData.IsGameTutorialEnded, RpgData.FindMate, RpgData.IsFirstTimeAtHome) = (true, true, false);
        RpgData.IsFirstTimeLoadedGame = HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        CubSystem.AddCub("Kito", true);
        // This can only switch the start screen on: with play true, the value already there is
        // kept.
        LoadingSceneController.ShowStartUiOnEnterHome |= !play;
        Scenes.Load(atHome ? CoreConfig.HomeScene : CoreConfig.GameScene);
        world.Await(() => RpgPlayerController.Instance is not null);
        if (play)
            Scenes.Find<StartSceneController>()?.PlayBtnAction();
        world.Run(2);
    }
}
