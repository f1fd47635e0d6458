/*
 * Draws a quest's progress and rewards, and claims the quest as soon as a refresh finds it done.
 * Enabling the card subscribes it to quest updates and refreshes it at once, so the quest id must
 * be set by then; disabling it unsubscribes. A refresh leads either to the progress view or to the
 * claim.
 */
namespace Savannah.Game.Quests;

/// <summary>The card of one quest. When it sees that the quest is done, it claims it.</summary>
public sealed class SimpleQuestView : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(SimpleQuestView));

    /// <summary>Set before the card wakes.</summary>
    public int QuestId { get; set; }

    public SceneObject ClaimBtn { get; set; } = null!;
    public Label ItemCounter { get; set; } = null!;
    public Label ItemTitleText { get; set; } = null!;
    public Sprite Icon { get; set; } = null!;
    public Label XpLabel { get; set; } = null!;
    public Label CoinsLabel { get; set; } = null!;

    /// <summary>Whether <see cref="Claim"/> would pay.</summary>
    public bool IsDone => SimpleQuestSystem.Instance is { } quests && quests.IsDone(quests.GetQuestById(QuestId));

    public void UpdateData(int id)
    {
        if (id == QuestId)
            UpdateView();
    }

    /// <summary>
    /// More than a redraw: for a finished quest this claims it, so a call has lasting effects.
    /// Without a quest system the card stays as it was.
    /// </summary>
    public void UpdateView()
    {
        if (SimpleQuestSystem.Instance is not { } quests)
            return;

        SimpleQuest quest = quests.GetQuestById(QuestId);
        (XpLabel.Text, CoinsLabel.Text) = ($"{quest.XpReward}", $"{quest.CoinsReward}");
        // The location is read before the claim starts, so analytics gets the value from before
        // it.
        if (quests.IsDone(quest))
            Finish(quests.Location);
        else
            ShowProgress(quest, quests.GetItemCount(quest.ItemNAme));
    }

    public void Claim()
    {
        AnalyticsController.Claim();
        GlobalAudioManager.PlaySound(AudioClipsKeys.Claim);
        if (SimpleQuestSystem.Instance is { } quests)
            quests.ClaimQuest(QuestId);
        else
            Log.Err("Error claiming quest, quest system not found");
    }

    public void ShowQuestHelp()
    {
        AnalyticsController.ShowQuestHelp(QuestId);
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        SimpleQuestSystem.Instance?.ShowQuestHelp(QuestId);
    }

    public void Disable()
    {
        Log.Info("Disable");
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        SimpleQuestSystem.Instance?.OnQuestUpdated += UpdateData;
        UpdateView();
    }

    protected override void OnDisable() => SimpleQuestSystem.Instance?.OnQuestUpdated -= UpdateData;

    private void ShowProgress(SimpleQuest quest, int count)
    {
        ClaimBtn.SetActive(false);
        ShowDetails(true);
        Icon.SpriteName = QuestIcons.Find(quest.Type, quest.ItemNAme);
        ItemTitleText.Text = quest.QuestTitle;
        ItemCounter.Text = $"{count}/{quest.KillCount}";
        // Must follow ShowDetails, which switches the counter on. A goal of 5 with 2 done reads
        // "2/5"; a goal of 1 shows no counter.
        ItemCounter.SceneObject.SetActive(quest.KillCount > 1);
    }

    private void Finish(string location)
    {
        Claim();
        QuestWindowGuiController.Instance?.Open();
        ShowDetails(false);
        // Comes after the panel's Open, which turns the highlight off. The notificator blinks only
        // if the parent of its image is active.
        QuestNotificatorGuiController.I?.HightLightDoneQuest(true);
        AnalyticsController.QuestDone(QuestId, location);
    }

    private void ShowDetails(bool shown)
    {
        ItemCounter.SceneObject.SetActive(shown);
        ItemTitleText.SceneObject.SetActive(shown);
        Icon.SceneObject.SetActive(shown);
    }
}
