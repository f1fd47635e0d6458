namespace Savannah.Game.Quests;

/// <summary>
/// Says where the quests come from once the tutorial is over: its last quest gives way to the savannah's first, which
/// would otherwise look like a quest lost without a word.
/// </summary>
public sealed class QuestHandover : Component
{
    /// <summary>How long the line stays, in seconds.</summary>
    private const float LineTime = 6;

    private const string LineTerm = "QuestsOfTheSavannahKey";

    protected override void OnStart() => StartRoutine(Tell());

    // The queue is filled when its system starts, which may come after this one.
    private static IEnumerator<Wait> Tell()
    {
        yield return Wait.Frame;
        if (SimpleQuestSystem.Instance is not { IsFirstQueueAfterTutorial: true, CurrentIds: [int head, ..] } quests)
            yield break;

        string title = quests.GetQuestById(head).QuestTitle;
        InfoAboutReceiveMoneyGui.Instance?.ShowLine(Localizer.Format(LineTerm, title), LineTime);
    }
}
