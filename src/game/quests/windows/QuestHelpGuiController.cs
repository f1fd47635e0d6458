namespace Savannah.Game.Quests;

/// <summary>The window that explains a quest.</summary>
public sealed class QuestHelpGuiController : AbstractWindowGuiController
{
    /// <summary>The first one to have woken, for as long as it exists.</summary>
    public static QuestHelpGuiController? I { get => field.IfExists(); private set; }

    public Label QuestTitle { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Sprite Image { get; set; } = null!;

    public void UpdateData(SimpleQuest quest)
    {
        Image.SpriteName =
            QuestIcons.Find(quest.Type, quest.HelpImageName is "" ? quest.ItemNAme : quest.HelpImageName);
        QuestTitle.Text = quest.QuestTitle;
        Description.Text = quest.QuestDesc;
    }

    protected override void OnWake()
    {
        if (I is null)
            I = this;
        else
            Destroy();
    }
}
