/*
 * Walks through the tabs of the character window by clicking and typing, and checks what the
 * window shows against what RpgData stores. FailToAffordAName opens and closes the window by
 * itself, before the hunt. The other steps expect the window to be open already and run from the
 * statistics through the academy and the achievements to the settings. The settings come last,
 * because applying them closes the page and the player has to arrive in the game scene again.
 */
namespace Savannah.Journeys;

// The character window.
public sealed partial class QuestsJourney
{
    /// <summary>
    /// Markup, both separators of stored and sent names, two alphabets, and as long as a name may be.
    /// </summary>
    private const string AwkwardName = "[FF0000]Лев+1;WWWWWWWWWW";

    private static void FailToAffordAName(Player player)
    {
        // Kept from before the attempt, so that the stored name can be compared with it after the
        // refusal.
        string name = RpgData.PlayerName;
        player.Click("CharacterButton");
        player.Click("RenameButton");
        player.TypeInto("NewNameField", "Amara");
        player.Click("ChangeNameButton");
        player.WaitUntil(() => OutOfMoneyGuiController.I!.IsOpened);
        // Name and coins are compared together: the 400 coins fall short of the 500 that Rename
        // later sees taken, and a refused purchase may change neither.
        player.ExpectEqual((name, StartCoins), (RpgData.PlayerName, RpgData.CoinsAmount));

        player.Click("OutOfMoney/CloseButton");
        player.Click("RenameWindow/CloseButton");
        player.Press(Key.Escape);
        player.WaitUntilGone("StatisticsPage");
    }

    /// <summary>
    /// Puts one point into vitality and all the rest into strength. The setup grants two, so at
    /// least one is left for strength and both values can rise.
    /// </summary>
    private static void SpendAPoint(Player player)
    {
        player.WaitToSee("AddVitalityButton");
        player.Wait(0.3f);
        player.Screenshot("quests-statistics");
        int health = Number("Vitality/Value"), damage = Number("Strength/Value");
        player.Click("AddVitalityButton");
        // The amount is read afresh on each round, so the loop ends at zero however many points
        // there were.
        while (Number("FreePoints/Amount") > 0)
            player.Click("AddStrengthButton");
        player.Expect(Number("Vitality/Value") > health && Number("Strength/Value") > damage, "a stronger animal");
        player.WaitUntilGone("AddStaminaButton");

        int Number(string label) => int.Parse(player.Read(label), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Tries an empty name, then one that is far too long, and pays for the second. The coins are
    /// read first, because the price is checked as a difference.
    /// </summary>
    private static void Rename(Player player)
    {
        int coins = RpgData.CoinsAmount;
        player.Click("RenameButton");
        player.Click("ChangeNameButton");
        player.Wait(0.3f);
        player.Expect(player.Sees("EmptyNameWarningKey"), "a warning about the empty name");
        // AwkwardName has 24 characters, and 300 more are typed after it. The plate must then show
        // just AwkwardName, so the field has to drop everything past the 24th.
        player.TypeInto("NewNameField", AwkwardName + new string('W', 300));
        player.Screenshot("quests-rename");
        player.Press(Key.Enter);
        player.WaitUntilGone("NewNameField");
        player.ExpectEqual(AwkwardName, player.Read("NamePlate/PlayerName"));
        // The name holds characters that also serve as separators, so it must come whole out of
        // the raw form too.
        player.ExpectEqual(AwkwardName, Utils.GetUserNameFromRaw(RpgData.PlayerRawName));
        // The change costs 500 coins, and the empty attempt before it must have cost nothing. The
        // price stands at 1000 afterwards.
        player.ExpectEqual((coins - 500, 1000), (RpgData.CoinsAmount, RpgData.PriceForSkin));
    }

    private static void BrowseTheAcademy(Player player)
    {
        player.Click("AcademyTab");
        player.WaitToSee("ZebraButton");
        player.Screenshot("quests-academy");
        Camera2Controller viewer = GeneralActions.Instance!.Camera2Animals;
        foreach (WildKind kind in WildKinds.All)
        {
            player.ScrollTo($"{kind.Name}Button");
            player.Click($"{kind.Name}Button");
            player.ExpectEqual(Localizer.Localize(kind.Name), player.Read("Details/Name"));
            // Single throws unless exactly one model is active, so this also catches a former
            // animal that was left visible beside the new one.
            player.ExpectEqual(
                kind.Name, viewer.AnimalModels.Single(model => model.IsActiveInHierarchy).Get<Stats>()?.Name);
            if (kind.Name is "Zebra")
            {
                foreach (string note in (string[])["Aggressive", "Miss", "LittleDescription"])
                    player.WaitToRead(Localizer.Localize($"Academy{note}Key"));
            }

            if (kind.Name is "Zebra" or "Giraffe" or "Elephant" or "DragonBoss")
                player.Screenshot($"quests-academy-{kind.Name.ToLowerInvariant()}");
            player.Click("BackButton");
        }

        player.Click("HyenaButton");
        Transform hyena = viewer.CurrentAnimalModel!.Transform;
        Vector3 facing = hyena.Forward;
        // The dot product of the two directions falls below zero once the hyena has turned by more
        // than 90 degrees from where it faced.
        player.HoldUntil("RotateLeftButton", () => Vector3.Dot(facing, hyena.Forward) < 0);
    }

    /// <summary>
    /// Compares a badge out of reach, level 50, with one that the kills in WorkThroughTheQueue have
    /// earned. It must therefore run after the hunt.
    /// </summary>
    private static void BrowseTheAchievements(Player player)
    {
        player.Click("AchievementsTab");
        player.Click("REACHED_50Button");
        player.WaitToRead("Reach level 50.");
        player.Expect(!player.Sees("Description/Done"), "no mark on a badge that is not earned");
        player.Click("KILLED_FIRSTButton");
        player.WaitToSee("Description/Done");
        player.Screenshot("quests-achievements");
    }

    private static void ChangeEverySetting(Player player)
    {
        player.Click("SettingsTab");
        // The drags end beyond the sliders, at -0.1 and 1.05 of the width, so that the values must
        // stop at exactly 0 and 1.
        player.DragAcross("MusicSlider", new Vector2(-0.1f, 0.5f));
        player.DragAcross("SoundSlider", new Vector2(1.05f, 0.5f));
        player.DragAcross("SensitivitySlider", new Vector2(1.05f, 0.5f));
        player.Click("BloodOffButton");
        player.Click("CameraFreeButton");
        player.Expect(GameController.Instance!.PlayerCamera is FreePlayerCamera, "the free camera");
        player.Screenshot("quests-settings");

        int quality = RpgData.QualityLevel;
        string[] choices = ["QualityLowButton", "QualityMidButton", "QualityHighButton"];
        // Picks the next choice and wraps round at the end: a stored quality of 2 gives (2 + 1) %
        // 3 = 0. The result always differs from the stored one.
        int other = (quality + 1) % choices.Length;
        player.Click(choices[other]);
        player.Click("CancelButton");
        player.Expect(player.Find(choices[quality]).Require<Toggle>().IsOn, "the stored quality to be shown again");

        // Chosen a second time, because the cancelled choice was thrown away and there would be
        // nothing to apply.
        player.Click(choices[other]);
        player.Wait(0.3f);
        player.Screenshot("quests-quality");
        player.Click("ApplyButton");
        player.WaitUntilGone("SettingsPage");
        player.ArriveIn(CoreConfig.GameScene);
        player.ExpectEqual((QualityLevel)other, Application.Quality);
        ExpectTheChangedSettings(player);
    }

    /// <summary>
    /// Called right after the settings are applied and again in the second sitting, so the same
    /// values must hold both at once and after a new start.
    /// </summary>
    private static void ExpectTheChangedSettings(Player player) => player.ExpectEqual(
        (0f, 1f, 1f, false, false),
        (RpgData.MusicLevel, GlobalAudioManager.GetVolume(), RpgData.TurnSensitivity, RpgData.IsBloodMode,
            RpgData.IsCameraFixed));
}
