/*
 * Registers the table of achievements and builds the interface that shows them. Install supplies
 * the table as a factory, AddTo sets up the popup in a scene, and BuildPage fills a page with one
 * card for each entry of BadgeConfig.Data beside a description panel. The methods create widgets
 * and hand them to the controllers, which fill in the texts and pictures later.
 */
namespace Savannah.Content;

/// <summary>The twelve achievements, their popup, and their page of the character window.</summary>
internal static class Achievements
{
    /// <summary>
    /// Used twice, and the two must agree: as the width of the right-hand column, and, with a gap
    /// added, as the space that the grid of cards leaves free for it.
    /// </summary>
    private const float DescriptionWidth = 340;

    public static void Install() => Assets.Register(BadgesConfigDataHolder.Path, () => new BadgesConfigDataHolder
    {
        Data =
        [
            Badge(MissionType.TUTORIAL, "Tutorial", xp: 20, coins: 100),
            Badge(MissionType.KILLED_FIRST, "FirstKill", xp: 10, coins: 25),
            Badge(MissionType.KILLED_20, "Hunter", xp: 150, coins: 150),
            Badge(MissionType.FIND_MATE, "Mate", xp: 200, coins: 200),
            Badge(MissionType.RISE_CUB, "Parent", xp: 250, coins: 200),
            Badge(MissionType.RELEASE_CUB, "Release", xp: 600, coins: 500),
            Badge(MissionType.OPEN_PATH, "Path", xp: 100, coins: 50),
            Badge(MissionType.OPEN_TOTEM, "Totem", xp: 200, coins: 100),
            Badge(MissionType.OPEN_STATUES, "Statues", xp: 350, coins: 150),
            Badge(MissionType.OPEN_MONUMENT_WATER, "Monument", xp: 500, coins: 250),
            Badge(MissionType.REACHED_50, "Veteran", xp: 5000, coins: 3000),
            Badge(MissionType.REACHED_100, "Legend", xp: 10000, coins: 10000),
        ],
    });

    public static void AddTo(Scene scene)
    {
        SceneObject owner = scene.Add("Achievements");
        owner.Add<BadgesController>();
        owner.Add<BadgeGuiController>(popup =>
        {
            // The screen alone is hidden. The controllers sit on the owner, which stays active, so
            // they can run while the popup is out of sight.
            Panel root = owner.Screen("BadgePopup", Depths.Toasts).Hidden();
            Sprite board = root.Image("Board", Shapes.Panel, Place.Top(0, 156, 440, 104)).PoppingIn();
            popup.Root = root.SceneObject;
            // The icon ends at 16 + 76 = 92, and both lines of text begin at 104, so a wider icon
            // means moving them too.
            popup.BadgeImage = board.Icon("", Place.Left(16, 2, 76, 76));
            popup.BadgeMainText = board.Value("Heading", Place.TopRow(18, 26, 104, 20), 18, Alignment.Left).Muted();
            popup.BadgeDescriptionText = board.Value("Title", Place.TopRow(44, 38, 104, 20), 26, Alignment.Left).Bold()
                .Tinted(Theme.Gold);
        });
    }

    /// <param name="owner">Always active, so that the description is there before its page is first shown.</param>
    public static void BuildPage(Widget page, SceneObject owner)
    {
        Grid badges = page.Grid("Badges", Place.Fill(0, 0, DescriptionWidth + Theme.Gap, 0), columns: 4);
        foreach (BadgeData badge in BadgeConfig.Data)
        {
            Sprite card = badges.Card($"{badge.Type}Button", Place.Sized(159, 153));
            card.Clickable();
            card.Text(badge.TitleKey, Place.BottomRow(6, 40, 6, 6), Theme.SmallSize).Bold();
            card.SceneObject.Add<AchievementsGuiButtonController>(button =>
                (button.MissionType, button.Img) = (badge.Type, card.Icon("", Place.Top(0, 10, 96, 96))));
        }

        // The trophy and the prompt are added before the description, which fills the same well
        // and so takes their place when it is shown.
        Sprite side = page.Well("Side", Place.RightColumn(0, DescriptionWidth));
        side.Icon("trophy", Place.Center(0, 60, 110, 110));
        side.Text("ChooseAchievementKey", Place.Center(0, -50, 280, 80)).Muted();
        owner.Add<AchievementGuiController>(panel => BuildDescription(panel, side));
    }

    /// <summary>
    /// Takes the base type, so that any panel derived from AchievementDescription can be given this
    /// layout. The root starts hidden, and the panel receives it to show it.
    /// </summary>
    public static void BuildDescription(AchievementDescription panel, Widget parent)
    {
        Sprite root = parent.Well("Description", Place.Fill()).Hidden();
        panel.Root = root.SceneObject;
        panel.Image = root.Icon("", Place.Top(0, 22, 150, 150));
        panel.Title = root.Value("Title", Place.TopRow(182, 40, 16, 16), Theme.HeadingSize).Bold().Tinted(Theme.Gold);
        panel.Description = root.Value("Text", Place.TopRow(226, 100, 20, 20), alignment: Alignment.Top);
        // The two amounts are placed by their centres: 75 to either side at 140 wide leaves 10
        // between them.
        panel.RewardCoins = root.Amount("Coins", "coin", Place.Bottom(-75, 90, 140, 40), 22);
        panel.RewardXp = root.Amount("Xp", "xp", Place.Bottom(75, 90, 140, 40), 22);
        panel.DoneOrNot = root.Amount("Done", "check", Place.BottomRow(28, 40), 22).Tinted(Theme.Green);
        // Amount returns just its label. Its parent holds the check icon as well, so switching the
        // parent shows or hides both together.
        panel.DoneOrNotRoot = panel.DoneOrNot.Transform.Parent!.SceneObject;
    }

    /// <summary>
    /// One name yields every key: "FirstKill" gives the terms BadgeFirstKillTitleKey and
    /// BadgeFirstKillDescKey and the icon badge-firstkill. A new badge needs all three to exist.
    /// </summary>
    private static BadgeData Badge(MissionType type, string name, int xp, int coins) =>
        new(type, $"Badge{name}TitleKey", $"Badge{name}DescKey", $"badge-{name.ToLowerInvariant()}", xp, coins);
}
