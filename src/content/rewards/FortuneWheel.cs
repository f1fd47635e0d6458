/*
 * Draws a prize wheel of eight sectors and assembles the window around it: the wheel, a side panel
 * with balance, free spins and price, and two notices. Install registers the face picture that
 * AddWheel later names, and AddTo creates the window, its opener and the menu button. Sectors is
 * the one source of prizes, weights and colours, so the picture, the labels and the odds agree.
 * Animator parameters named by the controllers pick among the clips built here for the lamps, the
 * arrow and the win board.
 */
using static Savannah.Content.RewardContent;

namespace Savannah.Content;

/// <summary>The fortune wheel: its prizes, its face and its window.</summary>
public static class FortuneWheel
{
    private const string Face = "wheel-face";
    private const float Diameter = 420;
    /// <summary>
    /// Must match the number of sectors, because AddLamps spaces the lamps by SectorAngle: eight
    /// steps of 45 degrees close the circle. With more or fewer sectors the ring would show a gap
    /// or lamps on top of each other.
    /// </summary>
    private const int LampsInASet = 8;

    // Anticlockwise from the top. A spin is worth about 80 coins; a beginner's lucky sectors are the fourth to seventh.
    private static readonly (int Coins, int Weight, string Color)[] Sectors =
    [
        (20, 220, "#B9542B"), (75, 180, "#4F93A8"), (40, 220, "#7A9E3B"), (150, 100, "#D9822B"),
        (250, 40, "#8A5FB8"), (120, 100, "#3F8F7A"), (500, 20, "#E8B02E"), (60, 120, "#5577B8"),
    ];

    /// <summary>
    /// This is 45 degrees for eight sectors. It has to stay below Sectors, since static fields are
    /// initialised in the order of the text and the array would still be null above it.
    /// </summary>
    private static readonly float SectorAngle = 360f / Sectors.Length;

    public static void Install() => Sprites.Register(Face, SpriteArt.FromSvg(DrawFace));

    public static void AddTo(Hud hud)
    {
        hud.Scene.Add("WheelWindow").Add<WheelGuiController>(Build);
        var opener = hud.Scene.Add("WheelOpener").Add<SpinningWheelGuiButtonController>();
        hud.MenuButton(HudMenu.Wheel, "WheelButton", "wheel", "WheelKey", opener.OnBtnClickAction, HudScope.Offline);
    }

    private static void Build(WheelGuiController window)
    {
        WindowParts parts = window.Window("WheelKey", 860, 570);
        // The stand is 36 wider than the face, which leaves a rim of 18 all round for the lamps.
        Widget stand = parts.Body.Box("Wheel", Place.Left(24, -6, Diameter + 36, Diameter + 36));
        Widget side = parts.Body.Box("Side", Place.RightColumn(0, 280, top: 8));
        AddWheel(window, stand);
        AddPanel(window, side);
        AddWaitingWindow(window, parts.Root.AddChild("WaitingWindow"));
        AddNoFreeSpinsWindow(window, parts.Root.AddChild("NoFreeSpinsWindow"));
        window.Prize = window.SceneObject.Add<OwedCoins>(prize => prize.Key = "vantrel_spin_owed");
    }

    private static void AddWheel(WheelGuiController window, Widget stand)
    {
        stand.Image("Glow", Shapes.Glow, Place.Fill(-50), Theme.Amber with { A = 0.5f });
        stand.Image("Shadow", Shapes.Circle, Place.Fill(-4), Theme.Ink);
        stand.Image("Rim", Shapes.Circle, Place.Fill(), Theme.Bronze);
        Sprite circle = stand.Image("Circle", Face, Place.Sized(Diameter, Diameter));
        window.SectorWins = [.. Sectors.Select(sector => sector.Coins)];
        window.SectorLabels = [.. Enumerable.Range(0, Sectors.Length).Select(index => AddSector(circle, index))];
        window.Wheel = window.SceneObject.Add<FortuneWheelManager>(wheel =>
        {
            wheel.Circle = circle.Transform;
            // The manager gets the weights in the opposite order to SectorWins and SectorLabels:
            // its index 0 is the sector of 60 coins, which is index 7 in those two. The weights
            // add up to 1000, so the 20 of the top prize stands for 2 spins in 100.
            wheel.Sectors = [.. Sectors.Select(sector => new FortuneWheelSector(sector.Weight)).Reverse()];
        });

        // The hub, the lamps and the arrow hang on the stand and not on the circle, so they keep
        // still while the circle turns.
        stand.Image("Hub", Shapes.Medallion, Place.Sized(96, 96)).Icon("paw", Place.Fill(20));
        window.Controller = stand.SceneObject.Add<SpinningWheelController>(controller =>
        {
            controller.TopLamps = AddLamps(stand, "TopLamps", offset: 0);
            controller.BotLamps = AddLamps(stand, "BotLamps", offset: 0.5f);
            controller.GreenArrow = AddArrow(stand);
            controller.GreenArrow.SceneObject.Add<ArrowController>();
        });

        Sprite win = stand.Board("Win", Place.Sized(210, 104));
        window.WinCoinsLabel = win.Amount("Coins", "coin", Place.Fill(), 42).Tinted(Theme.Gold);
        win.Transform.LocalScale = Vector3.Zero;
        // Idle and Spinning hold the board at zero, so a new spin hides the last win. Won waits
        // for a fifth of its 0.4 seconds, swells to about 1.1 near 0.27 seconds and settles at 1.
        // The clips find the board by the name "Win", which must stay the same in both places.
        stand.Animated(Switching(
            SpinningWheelController.WheelState,
            (SpinningWheelController.Idle, Scaling("Idle", "Win", 1, _ => 0)),
            (SpinningWheelController.Spinning, Scaling("Spinning", "Win", 1, _ => 0)),
            (SpinningWheelController.Won, Scaling("Won", "Win", 0.4f, share => Pop(share, 0.2f, 1)))));
    }

    /// <summary>
    /// The spoke covers the whole circle and is turned about its centre, so the coin and the prize
    /// need only a distance upwards. Index 2 turns by 90 degrees and lands on the left. The label
    /// is returned without an amount, for the window to fill in.
    /// </summary>
    private static Label AddSector(Widget circle, int index)
    {
        Widget spoke = circle.Box("Sector", Place.Fill());
        spoke.Transform.LocalEulerAngles = new Vector3(0, 0, index * SectorAngle);
        spoke.Icon("coin", Place.Center(0, 108, 42, 42));
        return spoke.Value("Prize", Place.Center(0, 156, 110, 44), 34).Outlined();
    }

    /// <param name="offset">From the sectors' borders, in sectors. The two sets also blink in turn by it.</param>
    private static Animator AddLamps(Widget stand, string name, float offset)
    {
        Widget set = stand.Box(name, Place.Fill());
        for (int lamp = 0; lamp < LampsInASet; lamp++)
        {
            // Sector 0 is centred on the top, so its border lies half a sector away. Offset 0 puts
            // lamps on the borders at 22.5, 67.5 and so on, and offset 0.5 puts them at 45, 90 and
            // so on, over the middles. The radius of 218 falls inside the rim, which runs from 210
            // to 228.
            Vector2 spot = OnRim((lamp + offset + 0.5f) * SectorAngle) * (Diameter / 2 + 8);
            set.Image("Socket", Shapes.Circle, Place.Center(spot.X, spot.Y, 13, 13), Theme.Card);
            set.Image($"Lamp{lamp}", Shapes.Glow, Place.Center(spot.X, spot.Y, 38, 38), Theme.Gold)
                .Image("Bulb", Shapes.Circle, Place.Sized(12, 12), Theme.Cream);
        }

        // Won passes 0 instead of the set's own offset, so both sets flash together after a win.
        return set.Animated(Switching(
            SpinningWheelController.LampsState,
            (SpinningWheelController.Idle, Blinking("Idle", 2, offset)),
            (SpinningWheelController.Spinning, Blinking("Spinning", 0.4f, offset)),
            (SpinningWheelController.Won, Blinking("Won", 0.6f, 0))));
    }

    /// <summary>
    /// The size swings between 0.3 and 1.2, and a whole turn of the cosine makes the loop join
    /// without a jump. At the start a set with offset 0 is at 1.2 while one with 0.5 is at 0.3. The
    /// lamps are found by name, so AddLamps must name them alike.
    /// </summary>
    private static AnimationClip Blinking(string name, float period, float offset) =>
        new ClipBuilder(name, period) { Loops = true }.Pose((share, frame) =>
        {
            var size = new Vector3(0.75f + 0.45f * MathF.Cos((share + offset) * MathF.Tau));
            for (int lamp = 0; lamp < LampsInASet; lamp++)
                frame.Scale($"Lamp{lamp}", size);
        }).Build();

    private static Animator AddArrow(Widget stand) =>
        stand.Icon("wheel-arrow", Place.Top(0, -20, 64, 64)).Animated(Switching(
            ArrowController.State,
            (ArrowController.Resting, Swinging("Resting", 0)),
            (ArrowController.Rattling, Swinging("Rattling", 14))));

    /// <summary>
    /// Half a sine wave goes from 0 to the full angle and back, so the arrow is knocked to one side
    /// only and the loop joins smoothly. With 0 degrees the clip holds the arrow upright, which
    /// brings it back after rattling.
    /// </summary>
    private static AnimationClip Swinging(string name, float degrees) => new ClipBuilder(name, 0.2f) { Loops = true }
        .Rotation(ClipBuilder.Self, share => Quaternion.Euler(0, 0, -degrees * MathF.Sin(share * MathF.PI))).Build();

    private static void AddPanel(WheelGuiController window, Widget side)
    {
        window.BalanceLabel = Figure(0, "WheelBalanceKey").Amount("Balance", "coin", Place.BottomRow(10, 52), 30);
        window.FreeSpinCounterLabel =
            Figure(1, "FreeSpinsKey").Amount("FreeSpins", "wheel", Place.BottomRow(10, 52), 30);
        window.PriceLabel = Figure(2, "SpinPriceKey").Amount("Price", "coin", Place.BottomRow(10, 52), 30);
        (window.EnoughFundsColor, window.LackingFundsColor) = (Theme.Cream, Theme.Red);
        window.SpinButton = side.PrimaryButton("SpinButton", "SpinKey", Place.BottomRow(8, 92), window.Spin);
        // The button's own caption doubles as the timer's text, so the countdown and the spin
        // caption share one label.
        window.SpinBtnTimerText = window.SpinButton.Caption.With(caption => caption.FontSize = 36);
        // Both are delegates and not values, since the price and the resting state can change
        // after the window is built.
        window.SpinButton.SceneObject.Add<WithinReach>(reach =>
            (reach.Price, reach.Barred) = (static () => WheelGuiController.NextSpinPrice, () => window.IsResting));

        // Rows are 108 high and 122 apart, so the three figures start at 0, 122 and 244 with gaps
        // of 14.
        Sprite Figure(int row, string term) => side.Well("Figure", Place.TopRow(row * 122, 108))
            .With(well => well.Text(term, Place.TopRow(12, 28)).Muted());
    }

    private static void AddWaitingWindow(WheelGuiController window, SceneObject owner)
    {
        WindowParts notice = owner.Window("WheelRestsKey", 520, 330, window.CloseWaitingWindow, Depths.Messages);
        window.WaitingWindow = notice.Root;
        notice.Body.Text("WheelRestsStoryKey", Place.TopRow(4, 60));
        window.CooldownWindowTimerText = notice.Body.Amount("Timer", "clock", Place.TopRow(84, 72), 44);
        notice.Body.PrimaryButton(
            "SkipButton", "SkipWaitKey", Place.Bottom(0, 0, 300, 60), window.SkipWithAds, "video");
    }

    private static void AddNoFreeSpinsWindow(WheelGuiController window, SceneObject owner)
    {
        WindowParts notice = owner.Window("NoFreeSpinsKey", 560, 270, window.CloseNoFreeSpinsWindow, Depths.Messages);
        window.NoFreeSpinsWindow = notice.Root;
        notice.Body.Icon("wheel", Place.TopLeft(8, 10, 100, 100));
        notice.Body.Text("NoFreeSpinsStoryKey", Place.Fill(132, 0, 0, 72), alignment: Alignment.Left);
        notice.Body.PrimaryButton("OkButton", "GotItKey", Place.Bottom(0, 0, 240, 56), window.CloseNoFreeSpinsWindow);
    }

    /// <summary>The direction at an angle anticlockwise from the top, in degrees, with y up.</summary>
    private static Vector2 OnRim(float angle) =>
        new(-MathF.Sin(float.DegreesToRadians(angle)), MathF.Cos(float.DegreesToRadians(angle)));

    /// <summary>
    /// The wedge's corners lie 22.5 degrees to each side of the top (37.5 / 90.5 is the tangent of
    /// that), so the path fits eight sectors and must be redrawn for another number. SVG turns
    /// clockwise for positive angles, hence the minus, which matches the anticlockwise spokes of
    /// AddSector. Invariant formatting keeps a local decimal comma or minus sign out of the markup.
    /// </summary>
    private static string DrawFace() =>
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200'><g transform='translate(100 100)'>"
        + "<circle r='100' fill='#2A180D'/>"
        + string.Concat(Sectors.Select((sector, index) => FormattableString.Invariant($"""
            <path transform='rotate({-index * SectorAngle})' d='M0 0L-37.5-90.5A98 98 0 0 1 37.5-90.5Z'
                  fill='{sector.Color}' stroke='#FFE9B8' stroke-width='1.2' stroke-linejoin='round'/>
            """)))
        + "<circle r='94' fill='none' stroke='#2A180D' stroke-opacity='.2' stroke-width='8'/>"
        + "<circle r='32' fill='#2A180D' fill-opacity='.25'/></g></svg>";
}
