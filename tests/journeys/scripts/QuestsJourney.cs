/*
 * Plays two sittings on one installation, so that the second finds what the first has stored. The
 * first works through three quests to the lock, moves the clock past it, visits every tab of the
 * character window, pauses, restarts and quits. The second starts in Russian and checks the quest,
 * the name and the settings that were left behind, then looks for labels too long for their place.
 * The order matters: the hunt earns the badge that is looked up later, and the renaming and the
 * changed settings are what the second sitting expects.
 */
namespace Savannah.Journeys;

/// <summary>
/// A queue of quests worked into its lock and out again, every window, and a second start to find it all kept.
/// </summary>
public sealed partial class QuestsJourney : Journey
{
    private const int StartCoins = 400;

    protected override void Script()
    {
        Installation game = Install(prepare: static () =>
        {
            Saves.PastTutorial(level: 2, StartCoins);
            // SpendAPoint needs at least two points, one for each value that it expects to rise.
            Scenes.Find<RpgSystem>()!.FreePts = 2;

            // Past the long first queue, so that three quests lead to the lock.
            SimpleQuestSystem.IsQuestTimerEnabled = true;
        });
        Play(game, FirstSitting);
        // The copy differs only in its language, and the saved game is shared with the first
        // sitting.
        Play(game with { Language = "ru" }, SecondSitting);
    }

    private static void FirstSitting(Player player)
    {
        player.WaitToSee("PlayButton");
        player.Wait(1.5f);
        player.Expect(!player.Sees("PauseButton"), "no HUD behind the start menu");
        player.Screenshot("quests-start-menu");
        player.ArriveAtHome();
        FailToAffordAName(player);
        player.GoToSavannah();

        WorkThroughTheQueue(player);
        WaitOutTheLock(player);

        player.Click("CharacterButton");
        SpendAPoint(player);
        Rename(player);
        BrowseTheAcademy(player);
        BrowseTheAchievements(player);
        ChangeEverySetting(player);
        PauseAndRestart(player);

        // Leaves by way of the start menu, where Escape asks whether to quit. The question is
        // declined once, to show that play stays open, before the quit button brings it back to be
        // confirmed.
        player.Press(Key.Escape);
        player.Click("MainMenuButton");
        player.WaitToSee("PlayButton");
        player.Press(Key.Escape);
        player.Click("StayButton");
        player.Click("QuitButton");
        player.Wait(0.3f);
        player.Screenshot("quests-quit");
        player.Click("ConfirmQuitButton");
        player.Expect(player.GameIsQuitting, "the game to quit");
    }

    private static void SecondSitting(Player player)
    {
        player.ArriveAtHome();
        // The gazelle hunt is the quest that followed the lock in the first sitting, so reading it
        // here shows that the queue kept its place.
        player.WaitToRead("Охота: Газель");
        player.Click("QuestHelpButton");
        player.WaitToRead("Добыть:");
        player.Wait(0.3f);
        player.Screenshot("quests-russian-help");
        player.Click("GotItButton");
        player.ExpectEqual(AwkwardName, RpgData.PlayerName);
        ExpectTheChangedSettings(player);

        player.Click("CharacterButton");
        foreach (string tab in (string[])["Statistics", "Academy", "Achievements", "Settings"])
        {
            player.Click($"{tab}Tab");
            player.Wait(0.2f);
            // Searches the whole page for a label whose text was cut short. Find gives null when
            // there is none, and otherwise the failure quotes the text.
            Label? clipped =
                player.Find($"{tab}Page").SceneObject.GetAllInChildren<Label>().Find(label => label.IsTruncated);
            player.Expect(clipped is null, $"room for \"{clipped?.Text}\"");
            player.Screenshot($"quests-russian-{tab.ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// Finishes the quests for two hares, a meal and three meerkats. The meal needs a carcass, so
    /// the second hare is kept for it.
    /// </summary>
    private static void WorkThroughTheQueue(Player player)
    {
        player.WaitToRead("Hunt: Hare");
        player.Click("QuestHelpButton");
        player.WaitToRead("2 Hare");
        player.Wait(0.3f);
        player.Screenshot("quests-help");
        player.Click("GotItButton");

        RunDown(player, "Hare");
        player.WaitToRead("First Catch");
        player.ExpectEqual("1/2", player.Read("QuestCard/Counter"));
        player.Wait(0.3f);
        player.Screenshot("quests-badge");

        // A finished quest claims itself, and brings the closed panel back with the next.
        player.Click("QuestCloseButton");
        player.WaitUntilGone("QuestCard");
        List<int> claims = [];
        // Subscribed before the second hare, since that kill completes the first quest and its
        // claim would otherwise be missed.
        SimpleQuestSystem.Instance!.OnQuestClaimend += (coins, _) => claims.Add(coins);
        MobAi hare = RunDown(player, "Hare");
        player.WaitToRead("Have a meal");
        EatUp(player, hare);
        player.WaitToRead("Hunt: Meerkat");
        // The third kill ends the last quest before the lock.
        for (int kill = 0; kill < 3; kill++)
            RunDown(player, "Meerkat");
        player.WaitToSee("QuestLock");
        // The claims are joined in the order they came: 30 for the hares, 20 for the meal and 35
        // for the meerkats. A quest paid twice or out of turn would change the text.
        player.ExpectEqual("30 20 35", string.Join(' ', claims));
    }

    /// <summary>
    /// Moves the clock instead of waiting. The last digit of the seconds is left open, as a few may
    /// pass: from 2m 5x, two minutes on leave 0m 5x, and one more minute ends the lock.
    /// </summary>
    private static void WaitOutTheLock(Player player)
    {
        player.WaitToRead("2m 5");
        player.Screenshot("quests-locked");
        player.MoveClock(TimeSpan.FromMinutes(2));
        player.WaitToRead("0m 5");
        player.MoveClock(TimeSpan.FromMinutes(1));
        player.WaitToRead("Hunt: Gazelle");
        player.Expect(!player.Sees("QuestLock"), "the lock to be gone");
    }

    /// <summary>
    /// Runs after the settings were applied and the scene entered anew, so the animal still stands
    /// where a restart will put it.
    /// </summary>
    private static void PauseAndRestart(Player player)
    {
        Vector3 start = player.Animal.Position;
        // Six units away is far enough for the later return to within one unit to prove the
        // restart.
        player.HoldUntil(Key.W, () => player.DistanceTo(start) > 6);
        player.Press(Key.Escape);
        player.WaitToSee("ResumeButton");
        player.Wait(0.3f);
        // Opening the menu must stop the game's time, and closing it with Escape must set it going
        // again at full speed.
        player.ExpectEqual(0, Time.Scale);
        player.Screenshot("quests-pause");
        player.Press(Key.Escape);
        player.WaitUntilGone("ResumeButton");
        player.ExpectEqual(1, Time.Scale);

        player.Click("PauseButton");
        player.Click("RestartButton");
        player.WaitUntil(() => player.DistanceTo(start) < 1);
        player.Wait(2);
    }
}
