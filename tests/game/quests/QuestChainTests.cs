/*
 * Takes the scene's quest chain from its first quest to its end in one test. Items go in through
 * the local CheckIn, which hands them over one by one and returns the state they leave, while the
 * test itself sets the active and closed states. Three handlers count the events, and their totals
 * are read before the second quest is made active.
 */
using static Savannah.Game.Quests.QuestController.QuestState;

namespace Savannah.Game.Tests;

public sealed class QuestChainTests
{
    [Fact]
    public void TheChainNeedsEveryItemPaysOnClosingAndRestsAtItsEnd() => Isolated.Run(world =>
    {
        GameContent.Install();
        Scenes.Load(WindowWorkbench.SceneName);
        world.Await(() => QuestController.Instance is not null);
        QuestController chain = QuestController.Instance!;
        (int changed, int counted, int closed) = (0, 0, 0);
        chain.OnQuestStateChanged += () => changed++;
        chain.OnQuestItemIncreased += () => counted++;
        chain.OnQuestStateClosed += () => closed++;

        // The first quest needs two hares, and only the hares are counted; its state is kept under its own id.
        Assert.Equal(QUEST_ACTIVE, CheckIn("Hare", "Zebra"));
        Assert.Equal((int)QUEST_ACTIVE, LocalStorage.GetInt("vantrel_questsys_snack"));
        Assert.Equal(QUEST_COMPLETED, CheckIn("Hare"));
        chain.SetCurrentQuestState(QUEST_CLOSED);
        // The next quest is only available, so this Hare and Zebra don't count: five items have
        // been checked in by now and counted stays 2.
        Assert.Equal((QUEST_AVAILABLE, 10), (CheckIn("Hare", "Zebra"), RpgData.CoinsAmount));
        Assert.Equal((3, 2, 1), (changed, counted, closed));

        // Only a quest made active puts up its own model.
        Assert.Equal([true, false], chain.QuestsModels.Select(model => model.IsActive));

        chain.SetCurrentQuestState(QUEST_ACTIVE);
        Assert.Equal([false, true], chain.QuestsModels.Select(model => model.IsActive));
        Assert.Equal(QUEST_ACTIVE, CheckIn("Zebra"));
        Assert.Equal(QUEST_COMPLETED, CheckIn("Hare"));
        chain.SetCurrentQuestState(QUEST_CLOSED);
        // Closing again and checking in one more Hare must leave the chain closed, with 40 coins
        // in all: 30 on top of the first quest's 10.
        chain.SetCurrentQuestState(QUEST_CLOSED);
        Assert.Equal((QUEST_CLOSED, 40), (CheckIn("Hare"), RpgData.CoinsAmount));

        QuestController.QuestState CheckIn(params string[] items)
        {
            Array.ForEach(items, item => chain.CheckInItem(new ItemName(item)));
            return chain.GetCurrentQuestState();
        }
    });
}
