namespace Savannah.Game.Core;

/// <summary>
/// Tells the player, once in a run, that his progress isn't reaching the disk. Play goes on, and so does saving,
/// which may yet succeed once the disk has room again.
/// </summary>
internal static class SaveTrouble
{
    public const string Term = "SavesFailingKey";

    private static bool _told;

    public static void Watch() => Preferences.KeepFailing += Tell;

    private static void Tell()
    {
        if (_told)
            return;

        _told = true;
        TroubleNoticeGuiController.Tell(Term);
    }
}
