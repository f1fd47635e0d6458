/*
 * Registers a chain of two small quests and builds a page that moves through it. The item buttons
 * check animals in, the other two change the quest's state by hand, and the controller's events
 * write the result to a label. Install has to come before a scene is built with Build, so that the
 * quests are there for the controller.
 */
namespace Savannah.Content;

/// <summary>The page of the window workbench on which the older quest chain is walked by buttons.</summary>
internal static class QuestChainBench
{
    /// <summary>
    /// The quests and the buttons share these names, so a button checks in just what a quest asks
    /// for.
    /// </summary>
    private static readonly ItemName Hare = new("Hare"), Zebra = new("Zebra");

    /// <summary>
    /// The data is made by the function when it is asked for. Snack wants two hares, so it takes
    /// two presses of the Hare button; Feast wants one press of each.
    /// </summary>
    public static void Install() => Assets.Register(QuestData.Path, () => new QuestData
    {
        QuestItemNames = [Hare, Zebra],
        Quests =
        [
            new Quest { QuestId = "snack", QuestName = "Snack", Items = [new(Hare, 2)], Coins = 10, Experience = 5 },
            new Quest { QuestId = "feast", QuestName = "Feast", Items = [new(Hare, 1), new(Zebra, 1)], Coins = 30 },
        ],
    });

    public static void Build(Widget page, Scene scene)
    {
        Label status = page.Value("ChainStatus", Place.TopRow(200, 50), Theme.HeadingSize);
        QuestController chain = scene.Add("QuestChain").Add<QuestController>();
        // Both models take the same place on the page, so they overlap whenever both are visible.
        chain.QuestsModels = [AddModel("meat"), AddModel("crown")];
        // The label is written from these two events alone and stays as it was made until one of
        // them is raised.
        chain.OnQuestStateChanged += ShowStatus;
        chain.OnQuestStateClosed += ShowStatus;

        Grid buttons = page.Row("Buttons", Place.TopRow(280, 56));
        AddButton("Hare", Hare, () => chain.CheckInItem(Hare));
        AddButton("Zebra", Zebra, () => chain.CheckInItem(Zebra));
        AddButton("Close", "ClaimQuestKey", () => Advance(
            QuestController.QuestState.QUEST_COMPLETED, QuestController.QuestState.QUEST_CLOSED));
        AddButton("Accept", "AcceptKey", () => Advance(
            QuestController.QuestState.QUEST_AVAILABLE, QuestController.QuestState.QUEST_ACTIVE));

        SceneObject AddModel(string icon) => page.Icon(icon, Place.Top(0, 30, 150, 150)).SceneObject;

        void AddButton(string name, string term, Action click) =>
            buttons.Button($"Chain{name}Button", term, Place.Sized(200, 56), click);

        void ShowStatus() => status.Text = $"{chain.CurrentQuestName} {chain.GetCurrentQuestState()}";

        // Changes the state only from the expected one, so a button pressed out of turn does
        // nothing. Close, for example, is ignored while the quest is still active.
        void Advance(QuestController.QuestState from, QuestController.QuestState to)
        {
            if (chain.GetCurrentQuestState() == from)
                chain.SetCurrentQuestState(to);
        }
    }
}
