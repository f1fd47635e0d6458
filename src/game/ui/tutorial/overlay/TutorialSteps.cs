/*
 * Keys under which GameTutorialGuiController's handlers remember that a step is done. Each value
 * must stay distinct: if two handlers' steps shared one, whichever ran second would be taken for a
 * repeat and do nothing.
 */
namespace Savannah.Game.Ui;

/// <summary>The names of the overlay's steps.</summary>
public static class TutorialSteps
{
    public const string Name = "name";
    public const string Joystick = "joystick";
    public const string Run = "run";
    public const string QuestBtnShown = "questBtnShown";
    public const string QuestDesc = "questDesc";
    public const string CloseQuestDesc = "closeQuestDesc";
    public const string Attack = "attack";
    public const string Claim = "claim";
    public const string LevelUp = "levelUp";
    public const string StatsAdded = "statsAdded";
    public const string StatsClose = "statsClose";
    public const string ShowOffline = "showOffline";
    public const string ShowOnline = "showOnline";
}
