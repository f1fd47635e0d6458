/*
 * Plays three rounds of two games side by side, and plays the same installations again so that one
 * round meets what an earlier one saved. His record goes through the whole tutorial and then comes
 * back home; hers is left half way, begun afresh, and only then comes back home. A finished
 * tutorial tells its progress under "male" or "female", and ComeBack hears it under the same word
 * and compares, so these words must agree between the rounds. A third installation starts from a
 * prepared save and joins the last round for the breeding tip.
 */
namespace Savannah.Journeys;

/// <summary>
/// A new player's first quarter of an hour, as a careful male who sets out at dusk and as an impatient female who quits
/// half way.
/// </summary>
public sealed class FirstRunJourney : Journey
{
    private const string HisName = "Jabari";
    /// <summary>
    /// These 16 characters mix colour markup, Cyrillic letters and signs. PlayInHaste types them
    /// with more text behind and expects just these back, so the length has to match what the name
    /// field lets through.
    /// </summary>
    private const string HerName = "[FF0000]Мира+;ЖЖ";

    protected override void Script()
    {
        Installation his = Install(), hers = Install() with { Language = "ru" };
        PlayTogether((his, PlayWithCare), (hers, QuitHalfWay));
        // Her second game runs on the installation that QuitHalfWay left behind, because
        // PlayInHaste checks what became of that record.
        PlayTogether((his, static player => ComeBack(player, "male")), (hers, PlayInHaste));
        Installation suitor = Install(static () =>
        {
            Saves.PastTutorial(level: 3);
            RpgData.FindMate = HomeDialogQueue.IsFirstTimeWithMate = true;
        });
        PlayTogether((hers, static player => ComeBack(player, "female")), (suitor, BringAMateHome));
    }

    /// <summary>
    /// Joins name, sex, experience, health, kills and the number of current quests into one line,
    /// so a single comparison shows the loss of any of them. It needs the hero and the quest system
    /// in the scene.
    /// </summary>
    private static string Progress(Player player) => string.Join(' ',
        RpgData.PlayerRawName, RpgData.IsPlayerBoy, player.Hero.RPGSYS.TotalXp, player.Hero.RPGSYS.HealthPts,
        RpgData.TotalKilled, SimpleQuestSystem.Instance!.CurrentIds.Count);

    private static void PlayWithCare(Player player)
    {
        var pupil = new Pupil(player, "male") { SetsOutAtDusk = true };
        pupil.Introduce(HisName, Sex.Boy);
        pupil.RunToTheLight();
        pupil.ReadTheQuest();
        pupil.Hunt();
        pupil.Grow();
        pupil.SetOut();
        MeetTheScout(player);
        player.Tell("male", Progress(player));
    }

    private static void QuitHalfWay(Player player)
    {
        var pupil = new Pupil(player, "quitter");
        pupil.Introduce("Тень", Sex.Girl);
        pupil.RunToTheLight();
        pupil.ReadTheQuest();
        // Stops at the prey instead of hunting it, so the tutorial is still unfinished when the
        // pause menu opens.
        pupil.FacePrey();

        player.Press(Key.Escape);
        player.WaitToSee("QuitButton");
        player.Expect(!player.Sees("MainMenuButton"), "no way to the menu before the tutorial is over");
        player.Click("QuitButton");
        player.Click("ConfirmQuitButton");
        player.Expect(player.GameIsQuitting);
    }

    private static void PlayInHaste(Player player)
    {
        player.ArriveIn(CoreConfig.TutorialScene);
        // The quitter was a girl called "Тень", so a boy under another name shows that neither
        // answer was kept.
        player.Expect(RpgData.IsPlayerBoy && RpgData.PlayerName != "Тень", "the abandoned record to be gone");

        var pupil = new Pupil(player, "female") { IsRestless = true };
        pupil.Introduce(HerName + "and more than fits", Sex.Girl);
        player.ExpectEqual(HerName, RpgData.PlayerName);
        pupil.RunToTheLight();
        pupil.ReadTheQuest();
        pupil.Hunt();
        pupil.Grow();
        pupil.SetOut();
        player.Tell("female", Progress(player));
    }

    /// <summary>
    /// Follows the errand by its state: the first talk makes it ACTIVE, reaching the waterhole
    /// makes it FINISHED, and the second talk makes it CLOSED.
    /// </summary>
    private static void MeetTheScout(Player player)
    {
        DialogAction scout = Scenes.Find<DialogAction>()!;
        Talk("first-run-scout");
        player.ExpectEqual(ActionState.ACTIVE, scout.State);
        player.WalkToward(() => player.PlaceOf("Waterhole"), () => scout.State == ActionState.FINISHED);
        Talk("first-run-scout-thanks");
        player.ExpectEqual(ActionState.CLOSED, scout.State);

        void Talk(string screenshot)
        {
            player.WalkToward(() => scout.Transform.Position, () => player.Sees("NextPhraseButton"));
            player.Wait(0.5f);
            player.Screenshot(screenshot);
            // Enter is repeated until the button goes, so the number of phrases may change without
            // breaking the talk.
            player.PressUntil(Key.Enter, () => !player.Sees("NextPhraseButton"));
        }
    }

    private static void BringAMateHome(Player player)
    {
        player.ArriveAtHome();
        // With a mate newly found, the breeding talk has to come first, ahead of any other
        // greeting.
        player.ExpectEqual(Localizer.Localize("Dialog/BreedIntro1Key"), player.HearOut()[0]);
        player.WaitToSee("BreedTipCard");
        player.WaitToSee("BreedButton");
        player.Wait(0.5f);
        player.Screenshot("first-run-breeding-tip");
        player.Click("BreedTipButton");
        player.WaitUntilGone("BreedTipCard");
    }

    private static void ComeBack(Player player, string who)
    {
        player.ArriveIn(CoreConfig.HomeScene);
        player.ClearTheStartMenu();
        // Gives a cut scene that wrongly starts behind the menu three seconds to show itself
        // before the check.
        player.Wait(3);
        player.Expect(!CutSceneGuiController.I!.IsShowing, "the elder to wait for Play");
        player.Expect(!player.Sees("Sign"), "the menu's view of the animal to be clear of the building sites' signs");
        player.Screenshot($"first-run-{who}-20-menu");
        player.Click("PlayButton");

        List<string> phrases = player.HearOut($"first-run-{who}-21-home");
        player.Expect(player.Sees("Sign"), "the building sites' signs in play");
        player.ExpectEqual(Localizer.Localize("Dialog/HomeIntro1Key"), phrases[0]);
        // Compared only after the talk at home, so the greeting must not change anything that
        // Progress lists.
        player.ExpectEqual(player.Hear(who), Progress(player));
        player.Expect(!HomeDialogQueue.IsFirstTime, "the greeting to be remembered");

        Vector3 before = player.Animal.Position;
        player.Hold(Key.W, 1);
        player.Expect(player.DistanceTo(before) > 2, "the animal to answer the keys again");
        player.Screenshot($"first-run-{who}-22-at-home");
    }
}
