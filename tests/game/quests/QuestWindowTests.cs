namespace Savannah.Game.Tests;

/// <summary>The HUD's quest panel, its help window and the offer of a doubled reward, as the game has them.</summary>
public sealed class QuestWindowTests
{
    private const int Coins = 10;
    private const int Xp = 4;

    // Only with the offer switched on and a video ready does a claim offer its reward again; watching pays it again.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AClaimOffersItsRewardAgainForAVideoOnlyWithTheOfferOnAndAVideoReady(
        bool offered, bool ready, bool opens) => Isolated.Run(world =>
    {
        (Arena arena, SimpleQuestSystem quests) = Start(world, Quest(QuestType.Repeatable, "Hare"));
        AppModel.AdsController.Provider = new Video(ready);
        if (!offered)
            AppModel.GameState.GameConfig.EnabledAdTags.RemoveAll(tag => tag.TagName == $"{AdTags.QuestDoubleReward}");
        DoubleQuestRewardGuiController offer = DoubleQuestRewardGuiController.I!;
        (int coins, int xp) = (RpgData.CoinsAmount, arena.Player.RPGSYS.TotalXp);

        // The card sees its goal reached, claims its quest by itself and opens the panel.
        QuestWindowGuiController panel = QuestWindowGuiController.Instance!;
        panel.Close();
        quests.RegisterItem("Hare");
        SoundClip claim = AudioConfig.GetSoundByName(AudioClipsKeys.Claim)!.Clip;
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source.IsPlaying && source.Clip == claim);
        world.Run(1.5f);
        Assert.Equal((opens, Coins, Xp, true),
            (offer.IsOpened, RpgData.CoinsAmount - coins, arena.Player.RPGSYS.TotalXp - xp,
                panel.CloseBtn.SceneObject.IsActive));
        if (!opens)
            return;

        Assert.Equal(($"{Coins}", $"{Xp}"), (offer.Coins.Text, offer.XP.Text));
        offer.OnWatchBtn();
        Assert.Equal((false, 2 * Coins, 2 * Xp),
            (offer.IsOpened, RpgData.CoinsAmount - coins, arena.Player.RPGSYS.TotalXp - xp));
    });

    [Fact]
    public void ThePanelSlidesInAndOutWithAClickAndItsButtonsAndOpeningStopsTheBlinkButCountsNoWindow() =>
        Isolated.Run(world =>
    {
        Start(world, Quest(QuestType.Repeatable, "Hare"));
        QuestWindowGuiController panel = QuestWindowGuiController.Instance!;
        QuestNotificatorGuiController notice = QuestNotificatorGuiController.I!;
        SoundClip click = AudioConfig.GetSoundByName(AudioClipsKeys.Click)!.Clip;
        bool counted = AbstractGuiController.NotActiveWIndows();
        foreach (bool shown in (ReadOnlySpan<bool>)[false, true, false])
        {
            notice.Tween.Enabled = true;
            world.Run(click.Length);
            Assert.False(Clicking());
            (shown ? (Action)panel.Open : panel.Close)();
            Assert.True(Clicking());
            world.Run(0.6f);
            Assert.Equal(
                (shown ? 0 : -380, !shown, shown, !shown),
                ((int)panel.Slider.Transform.LocalPosition.X, panel.ShowBtn.SceneObject.IsActive,
                    panel.CloseBtn.SceneObject.IsActive, notice.Tween.Enabled));
            Assert.Equal(counted, AbstractGuiController.NotActiveWIndows());
        }

        bool Clicking() => Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip == click);
    });

    // A hunt is pictured from the animals' icons and any other quest from the panel's own; the help window takes the
    // picture of its own name when the quest gives one.
    [Theory]
    [InlineData(QuestType.Repeatable, "Hare", "", "Hare", "Hare")]
    [InlineData(QuestType.Repeatable, "Hare", "Gazelle", "Hare", "Gazelle")]
    [InlineData(QuestType.NotRepeatable, "Eat", "", "eat", "eat")]
    [InlineData(QuestType.NotRepeatable, "Eat", "BossFish", "eat", "BossFish")]
    [InlineData(QuestType.Repeatable, "Eat", "", "", "")]
    [InlineData(QuestType.NotRepeatable, "Hare", "", "", "")]
    public void ACardAndTheHelpWindowTakeTheQuestsPictureFromTheAtlasOfItsKind(
        QuestType type, string item, string help, string cardIcon, string helpIcon) => Isolated.Run(world =>
    {
        (_, SimpleQuestSystem quests) = Start(world, Quest(type, item, help));
        SimpleQuestView card = Assert.Single(Scenes.FindAll<SimpleQuestView>());
        SimpleQuest quest = quests.GetQuestById(0);
        card.ShowQuestHelp();
        world.Step();

        QuestHelpGuiController window = QuestHelpGuiController.I!;
        Assert.Equal((Icon(cardIcon), Icon(helpIcon)), (card.Icon.SpriteName, window.Image.SpriteName));
        Assert.Equal((true, quest.QuestTitle, quest.QuestDesc),
            (window.IsOpened, window.QuestTitle.Text, window.Description.Text));
    });

    // The blink that follows a done quest takes only while the open button's parent is on; taking it back, or a blink
    // that doesn't take, leaves the button white.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheOpenButtonBlinksOnlyWhenAskedWhileItsParentIsOn(bool on, bool parentOn, bool blinks) =>
        Isolated.Run(world =>
        {
            Start(world, Quest(QuestType.Repeatable, "Hare"));
            QuestNotificatorGuiController notice = QuestNotificatorGuiController.I!;
            notice.OpenBtnImage.Transform.Parent!.SceneObject.SetActive(parentOn);
            notice.OpenBtnImage.Color = Color.Black;
            notice.HightLightDoneQuest(on);
            Assert.Equal(blinks, notice.Tween.Enabled);
            Assert.True(blinks || notice.OpenBtnImage.Color == Color.White);
        });

    /// <summary>The arena with a quest system of one quest, which the HUD's windows find as they start.</summary>
    internal static (Arena, SimpleQuestSystem) Start(TestWorld world, SimpleQuest quest)
    {
        var arena = new Arena(world, furnish: scene => scene.Add("Quests").Add<SimpleQuestSystem>(system =>
        {
            RpgData.IsGameTutorialEnded = true;
            (system.Location, system.QuestDb) = ("Test", [quest]);
        }));
        world.Step(2);
        return (arena, SimpleQuestSystem.Instance!);
    }

    internal static SimpleQuest Quest(QuestType type, string item, string help = "") => new()
    {
        Type = type,
        ItemNAme = new ItemName(item),
        CoinsReward = Coins,
        XpReward = Xp,
        HelpImageName = help,
    };

    // The expected picture by the name of its quest item: an animal's icon, or the panel's own sprite.
    private static string Icon(string name) => WildKinds.Find(name)?.Icon ?? name;

    /// <summary>Has a video ready or not; one that is shown is watched to its end.</summary>
    internal sealed class Video(bool ready) : IAdProvider
    {
        public void Init() { }

        public void ShowInterstitial(string tag) { }

        public bool IsInterstitialAvailable() => false;

        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail) => onSuccess();

        public bool IsRewardedVideoAvailable() => ready;
    }
}
