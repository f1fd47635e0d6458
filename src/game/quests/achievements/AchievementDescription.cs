/*
 * Fills a panel with one badge's texts, rewards and picture; opening it is left to the caller.
 * Both subclasses share the filling code and publish themselves through their own static Instance
 * when they wake, so callers must expect null before that.
 */
namespace Savannah.Game.Quests;

/// <summary>A panel that tells what an achievement asks and pays.</summary>
public abstract class AchievementDescription : AbstractGuiController
{
    public Label Title { get; set; } = null!;
    public Label Description { get; set; } = null!;
    public Label RewardXp { get; set; } = null!;
    public Label RewardCoins { get; set; } = null!;
    public Label DoneOrNot { get; set; } = null!;
    public SceneObject DoneOrNotRoot { get; set; } = null!;
    public Sprite Image { get; set; } = null!;

    /// <summary>
    /// Titles and descriptions are passed as keys through Term, but rewards are written as plain
    /// numbers. The picture's alpha is set to 1 while its tint stays, so even an unearned badge is
    /// shown in full here.
    /// </summary>
    public void SetDescription(string? imageName, BadgeData data, bool done)
    {
        (Title.Term, Description.Term, DoneOrNot.Term) = (data.TitleKey, data.DescriptionKey, "UnlockedKey");
        DoneOrNotRoot.SetActive(done);
        (RewardXp.Text, RewardCoins.Text) = ($"{data.Experiance}", $"{data.Coins}");
        (Image.SpriteName, Image.Color) = (imageName, Image.Color with { A = 1 });
    }
}

/// <summary>The description that the character window's achievements open.</summary>
public sealed class AchievementGuiController : AchievementDescription
{
    public static AchievementGuiController? Instance { get => field.IfExists(); private set; }

    protected override void OnWake() => Instance = this;
}

/// <summary>The older description, which copies its picture from another sprite.</summary>
public sealed class AchivmentController : AchievementDescription
{
    public static AchivmentController? Instance { get => field.IfExists(); private set; }

    /// <summary>
    /// Takes only the sprite's name from the image; its colour and fading are not carried over.
    /// </summary>
    public void SetDescription(Sprite image, BadgeData data, bool isOpened) =>
        SetDescription(image.SpriteName, data, isOpened);

    protected override void OnWake() => Instance = this;
}
