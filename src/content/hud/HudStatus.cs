/*
 * Builds the displays of the player's and the enemy's state, and wires each to the controller that
 * updates it. AddTo puts every controller on its own object, and a Build method then lays out the
 * widgets and stores them in the controller's fields. Nothing here changes a value during play.
 * The player's and the enemy's bars both take their portrait's frame from Locket, and the bosses'
 * frames take colours and crowns from HudArt.
 */
namespace Savannah.Content;

/// <summary>What the HUD tells: the player's bars, the counters, the enemy's bar and the blood of low health.</summary>
internal static class HudStatus
{
    /// <summary>Where the player's bars begin, right of the portrait.</summary>
    private const float BarsLeft = 104;

    /// <summary>
    /// Where a bar's caption shows: right of the panel, below the enemy's bar and above the quest card, so that it
    /// covers nothing of either in a fight.
    /// </summary>
    private static readonly Place CaptionPlace = Place.TopLeft(HudPlaces.PlayerBar.Size.X + 8, 82, 0, 26);

    public static void AddTo(Hud hud)
    {
        hud.Scene.Add("Blood").Add<BloodHudGuiController>(BuildBlood);
        hud.Scene.Add("PlayerStatus").Add<PlayerBarGuiController>(bar => BuildPlayerBar(bar, hud));
        hud.Scene.Add("Coins").Add<CoinsGuiController>(coins => BuildCounters(coins, hud));
        CoinShop.AddTo(hud.Scene);
        hud.Scene.Add("EnemyHealth").Add<EnemyHealthGuiController>(bar => BuildEnemyBar(bar, hud));
    }

    private static void BuildBlood(BloodHudGuiController blood)
    {
        // One depth below the HUD, so that the red rim never covers the bars or the buttons.
        Panel root = blood.SceneObject.Screen(depth: Depths.Hud - 1).Hidden();
        root.Image("Vignette", Shapes.Rim, Place.Fill(), Color.Hex(0xC00A06));
        // Each swing takes 0.6 seconds, so a whole pulse there and back lasts 1.2.
        root.SceneObject.Add<TweenAlpha>(pulse =>
            (pulse.From, pulse.Duration, pulse.Style) = (0.4f, 0.6f, TweenStyle.PingPong));
        blood.Root = root.SceneObject;
    }

    private static void BuildPlayerBar(PlayerBarGuiController bar, Hud hud)
    {
        Widget root = hud.Area("PlayerBar", HudPlaces.PlayerBar);
        bar.Root = root.SceneObject;
        // The plate begins at 48, about the middle of the portrait, which is 100 wide, so that its
        // left end is hidden behind the face.
        root.Plate("Plate", Place.Fill(48, 5, 0, 5));
        root.SceneObject.Add<PlayerSexSignGuiController>(sign =>
        {
            (sign.Boy, sign.Girl) = ("male", "female");
            sign.Sign = root.Icon("", Place.TopLeft(BarsLeft, 11, 18, 18));
            sign.Name = root.Value("PlayerName", Place.TopRow(9, 22, BarsLeft + 22, 12), 17, Alignment.Left)
                .Bold().Verbatim().With(name => name.Wraps = false);
        });

        // Added before the bars, because each of them is entered in it as soon as it is built. The
        // captions show at 338 from the left of the bar's area, 8 past its width of 330.
        var captions = root.SceneObject.Add<BarCaptions>(added => added.CaptionPlace = CaptionPlace);
        // The three bars stack with gaps of 2: health runs from 33 to 56, rage from 58 to 77 and
        // experience from 79 to 89. A change to one height must move the rows below it.
        ProgressBarGui health = root.Bar<ProgressBarGui>("Health", Place.TopRow(33, 23, BarsLeft, 12), Theme.Red);
        (bar.PlayerHpBar, bar.PlayerHpLabel) = (health, Reading(health, "heart", 15));
        captions.Add(HudBar.Health, health, "HealthBarKey");
        Bar rage = root.Bar("Rage", Place.TopRow(58, 19, BarsLeft, 12), Theme.Orange);
        // The rage bar is driven through a component on its fill's own object, so the bar has to
        // be built with a fill.
        bar.SceneObject.Add<PlayerRageUIController>(view => (view.RageBar, view.ProgressLabel) =
            (rage.Fill!.SceneObject.Add<CustomProgressBar>(), Reading(rage, "rage", 13)));
        captions.Add(HudBar.Rage, rage, "RageBarKey");
        bar.SceneObject.Add<TotalProgressBarGuiController>(view =>
        {
            // It begins at 96, not 104, so that its end tucks 4 under the portrait's edge at 100.
            view.PlayerXpBar = root.Bar("Experience", Place.TopRow(79, 10, BarsLeft - 8, 12), Theme.Gold);
            // The percentage hangs below the bar as its child, so it goes away with the bar when
            // Root is switched off.
            view.PlayerPerCentXp = view.PlayerXpBar.Widget.Value("Percent", Place.Bottom(0, -22, 120, 18), 13)
                .Outlined().Hidden();
            view.Root = view.PlayerXpBar.SceneObject;
            captions.Add(HudBar.Experience, view.PlayerXpBar, "ExperienceBarKey");
        });
        AddPortrait(bar, root);
    }

    /// <summary>
    /// The icon is 8 larger than the text: 23 for the health bar, just its height, and 21 for the
    /// rage bar, which it overtops by 1 on either side.
    /// </summary>
    private static Label Reading(Bar bar, string icon, float size)
    {
        bar.Widget.Icon(icon, Place.Left(-2, 0, size + 8, size + 8));
        return bar.Widget.Value("Reading", Place.Fill(0, -2, 0, -2), size).Outlined();
    }

    private static void AddPortrait(PlayerBarGuiController bar, Widget root)
    {
        // The glow is 176 wide against the portrait's 100, so an offset of -38, half the
        // difference, centres it.
        bar.OuterGlow = root.Image("Glow", Shapes.Glow, Place.Left(-38, 0, 176, 176), Theme.Gold)
            .Pulsing().Hidden().SceneObject;
        Sprite frame = Locket(
            root, "CharacterButton", Place.Left(0, 0, 100, 100), Color.Hex(0x7FB6C9), out Sprite face);
        frame.Clickable(bar.OpenCharacterWindow).WithKey(Key.C);
        face.SceneObject.Add<PlayerIconSexController>(icon =>
            (icon.Boy, icon.Girl, icon.Cub) = (HudArt.MalePortrait, HudArt.FemalePortrait, HudArt.CubPortrait));

        bar.PlayerLevelLabel = frame
            .Image("Level", Shapes.RoundButtonOf(ButtonStyle.Primary), Place.BottomLeft(-6, -4, 38, 38))
            .Value("Number", Place.Fill(4, 3, 4, 6), 19).Bold().Tinted(Theme.Ink).With(number => number.Wraps = false);
        Sprite paw = frame.Image("Paw", Shapes.RoundButtonOf(ButtonStyle.Positive), Place.TopLeft(-6, -4, 32, 32))
            .Pulsing();
        paw.Icon("paw", Place.Center(0, 1, 20, 20));
        bar.Paw = paw.Hidden().SceneObject;
    }

    /// <summary>A medallion with a face on a coloured ground.</summary>
    private static Sprite Locket(Widget parent, string name, Place place, Color ground, out Sprite face)
    {
        // Clickable knows the medallion as round and gives it a round highlight. The ground is
        // inset by 8 percent of the frame's width: 8 for the player's 100, about 5 for the enemy's
        // 64. The face is handed out so that a controller can set its picture.
        Sprite frame = parent.Image(name, Shapes.Medallion, place);
        face = frame.Image("Ground", Shapes.Circle, Place.Fill(frame.Size.X * 0.08f), ground)
            .Image("Face", "", Place.Fill());
        return frame;
    }

    private static void BuildCounters(CoinsGuiController coins, Hud hud)
    {
        Widget root = hud.Area("Counters", HudPlaces.Counters);
        coins.Root = root.SceneObject;
        // The purse of 132 and the meat plate of 106 leave 12 between them in the area's 250.
        Sprite purse = root.Plate("CoinsButton", Place.LeftColumn(0, 132));
        purse.Clickable(coins.OnCoinsBtnAction);
        (coins.Coins, coins.CoinIconScale) = Counter(purse, "coin");
        (coins.Meat, coins.MeatIconScale) = Counter(root.Plate("Meat", Place.RightColumn(0, 106)), "meat");
        coins.X2 = purse.Rounded("X2", Place.BottomLeft(16, -10, 30, 20), Theme.Red, 8).Hidden()
            .With(badge => badge.Value("Text", Place.Fill(), 14, text: "×2").Bold()).SceneObject;
    }

    /// <summary>
    /// The icon shrinks from one and a half times its size in 0.4 seconds. It doesn't play on being
    /// enabled, so it stays still until the controller starts it.
    /// </summary>
    private static (Label Amount, Tween Highlight) Counter(Widget plate, string icon) => (
        plate.Value("Amount", Place.Fill(42, 4, 12, 4)).Bold().With(amount => amount.Wraps = false),
        plate.Icon(icon, Place.Left(0, 0, 40, 40)).SceneObject.Add<TweenScale>(tween =>
            (tween.From, tween.Duration, tween.PlaysOnEnable) = (new Vector3(1.5f), 0.4f, false)));

    private static void BuildEnemyBar(EnemyHealthGuiController bar, Hud hud)
    {
        // The inner box is what gets hidden and faded, so the area keeps its place in the HUD.
        Widget root = hud.Area("EnemyBar", HudPlaces.EnemyBar).Box("Root", Place.Fill()).FadingIn().Hidden();
        bar.Root = root.SceneObject;
        root.Plate("Plate", Place.Fill(32, 13, 0, 13));
        bar.EnemyHpBar = root.Bar<ProgressBarGui>("EnemyHealth", Place.Fill(68, 21, 10, 21), Theme.Red);
        Locket(root, "Portrait", Place.Left(0, 0, 64, 64), Color.Hex(0xC9705A), out Sprite face);
        bar.EnemyIconImage = face;

        // Every kind's frame is built in advance and hidden, and its BossFrame tells which kind it
        // is for. The ring of 68 starts at -2, which centres it round the portrait of 64.
        foreach ((BossType kind, Color color) in HudArt.BossColors)
        {
            Widget frame = root.Box($"{kind}Frame", Place.Fill()).Hidden();
            frame.SceneObject.Add<BossFrame>(boss => boss.BossType = kind);
            frame.Image("Rim", Shapes.Outline, Place.Fill(62, 13, 0, 13), color).Corner = 18;
            frame.Image("Ring", HudArt.Band, Place.Left(-2, 0, 68, 68), color);
            frame.Icon(AnimalMapMarker.BOSS_DEFAULT_ICON + kind, Place.TopLeft(-16, -10, 36, 36));
        }
    }
}
