namespace Savannah.Game.Tests;

public sealed class DeathTests
{
    private const string Balance = """{ "healthPerPoint": [100], "HPRestoreSpeed": 0 }""";

    [Fact]
    public void EveryOtherDeathOffersARevivalAndTheOthersShowAnAd() => Isolated.Run(world =>
    {
        GameContent.Install();
        var ads = new AlwaysThere();
        AppModel.AdsController.Provider = ads;
        RpgData.IsGameTutorialEnded = true;
        var arena = new Arena(world, Balance);
        RessurectFullHpGuiController offer = RessurectFullHpGuiController.Instance!;

        // The animal lies dead for three seconds before the offer comes.
        arena.Player.TakeDamage(9999);
        world.Run(2.9f);
        Assert.False(offer.IsOpened);
        world.Run(0.2f);
        Assert.Equal((true, 0), (offer.IsOpened, ads.AfterDeath));
        offer.Close();
        world.Run(4);
        Assert.False(arena.Player.LS.IsDead());

        arena.Player.TakeDamage(9999);
        world.Run(4);
        Assert.Equal((false, 1), (offer.IsOpened, ads.AfterDeath));

        // The first death without the offer says why, and only the first.
        InfoWindowController box = InfoWindowController.I!;
        Assert.Equal((true, Localizer.Localize("PlainRestartKey")), (box.IsOpened, box.MsgText.Text));
        box.Dismiss();
        foreach (bool offers in (bool[])[true, false])
        {
            world.Run(4);
            arena.Player.TakeDamage(9999);
            world.Run(4);
            Assert.Equal((offers, false), (offer.IsOpened, box.IsOpened));
            if (offers)
                offer.Close();
        }
    });

    // A death that would offer the revival goes straight back to the start when there is no video to watch.
    [Fact]
    public void WithoutAVideoTheRevivalIsNotOffered() => Isolated.Run(world =>
    {
        GameContent.Install();
        AppModel.AdsController.Provider = new QuestWindowTests.Video(ready: false);
        RpgData.IsGameTutorialEnded = true;
        var arena = new Arena(world, Balance);
        arena.MoveTo(0, -20);
        arena.Player.TakeDamage(9999);
        world.Run(5);
        Assert.Equal(
            (false, false, 0),
            (RessurectFullHpGuiController.Instance!.IsOpened, arena.Player.LS.IsDead(),
                MathF.Round(arena.Player.Transform.Position.Z)));
    });

    [Fact]
    public void ARestartFromThePauseMenuIsNotUndoneByTheOneThatTheDeathPlanned() => Isolated.Run(world =>
    {
        var arena = new Arena(world, Balance);
        arena.Player.TakeDamage(9999);
        world.Run(0.5f);

        // The restart counts one window open: the pause window, which closes itself right after it.
        Assert.True(AbstractGuiController.NotActiveWIndows());
        GameController.Instance!.RestartGame();
        Assert.False(AbstractGuiController.NotActiveWIndows());
        world.Run(2);
        arena.MoveTo(0, -20);

        world.Run(6);
        Assert.Equal((50, -20), (arena.Player.LS.CurrentHealth, MathF.Round(arena.Player.Transform.Position.Z)));
        Assert.True(Scenes.FindAll<Joystick>(includeInactive: true)[0].SceneObject.IsActive);
    });

    // A revival for a video brings the animal back where it lies, whole and without rage; a plain restart brings it
    // back at the start with half its health added. Either waits 1.5 seconds of game time, which a pause holds, and
    // then shows the animal on the map again.
    [Theory]
    [InlineData(true, 100, -20)]
    [InlineData(false, 70, 0)]
    public void ARespawnTakesGameTimeAndReturnsAsItsKindSays(bool fullHp, int health, float z) => Isolated.Run(world =>
    {
        var arena = new Arena(world, """{ "healthPerPoint": [100], "HPRestoreSpeed": 0, "rageDescreaseSpeed": 0 }""");
        RpgPlayerController player = arena.Player;
        arena.MoveTo(0, -20);
        player.Rage.AddRage(60);
        player.TakeDamage(80);
        int rage = fullHp ? 0 : player.Rage.CurrentRage;
        player.SetCollidersEnabled(false);
        MapGuiController map = MapGuiController.Instance!;
        map.PlayerTransform = null;
        GameController game = GameController.Instance!;
        game.PauseWithoutTime();
        Assert.Equal(1, Time.Scale);

        SceneObject fade = RootController.Instance!.UILinkSaver.FadeInOut;
        if (fullHp)
            game.RestartGameWithFullHp();
        else
            game.RestartGame();
        game.PauseGame();
        world.Run(3);
        game.ResumeGame();
        world.Run(1.4f);
        Assert.Equal(
            (20, false, true),
            (player.LS.CurrentHealth, player.Colliders.Any(collider => collider.Enabled), fade.IsActive));

        world.Run(0.2f);
        Assert.Equal(
            (health, z, rage, true, player.Transform, false),
            (player.LS.CurrentHealth, MathF.Round(player.Transform.Position.Z), player.Rage.CurrentRage,
                player.Colliders.All(collider => collider.Enabled), map.PlayerTransform, fade.IsActive));
    });

    [Fact]
    public void DeathLetsGoOfTheTargetTheMealTheStickAndTheBody() => Isolated.Run(world =>
    {
        var arena = new Arena(world, Balance);
        RpgPlayerController player = arena.Player;
        (bool eat, bool grab) = (false, false);
        player.OnEatableTriggered += offered => eat = offered;
        player.OnGrabbableTriggered += offered => grab = offered;
        arena.AddAnimal(0, 2);
        MouthTests.AddFood(world, -1);
        world.Run(0.5f);
        EnemyHealthGuiController bar = EnemyHealthGuiController.Instance!;
        Joystick stick = Scenes.Find<Joystick>()!;
        SoundClip die = AudioConfig.GetSoundByName(AudioClipsKeys.HeroDie)!.Clip;
        Assert.Equal((true, true, true), (eat, grab, bar.IsOpened));
        Assert.NotNull(player.Target);
        var reports = new AnalyticsTests.Recorder();
        AnalyticsController.Provider = reports;
        reports.Clear();
        (player.RPGSYS.CurrentLevel, player.RPGSYS.AttackPts, player.RPGSYS.BoostPts, player.RPGSYS.HealthPts) =
            (5, 2, 3, 4);

        player.TakeDamage(9999);

        Assert.Equal((false, false, false, false), (eat, grab, bar.IsOpened, stick.SceneObject.IsActive));
        Assert.Equal((null, null), (player.Target, player.EatTarget));
        Assert.All(player.Colliders, collider => Assert.False(collider.Enabled));
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == die);
        Assert.Equal(["player_died [level, 5][attack, 2][health, 4][boost, 3]"], reports);

        Animator animator = player.Require<Animator>();
        world.Run(1);
        Assert.Equal((true, false), (animator.IsInOrEntering("Death"), bar.IsOpened));

        // Brought back where it lay, it stands up and has its enemy's health shown again.
        GameController.Instance!.RestartGameWithFullHp();
        world.Run(2);
        Assert.True(bar.IsOpened);
        Assert.False(animator.IsInOrEntering("Death"));
    });

    /// <summary>Ads of both kinds are always ready; the interstitials after a death are counted.</summary>
    private sealed class AlwaysThere : IAdProvider
    {
        public int AfterDeath { get; private set; }

        public void Init() { }

        public void ShowInterstitial(string tag) => AfterDeath += tag == nameof(AdTags.AfterDeath) ? 1 : 0;

        public bool IsInterstitialAvailable() => true;

        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail) => onSuccess();

        public bool IsRewardedVideoAvailable() => true;
    }
}
