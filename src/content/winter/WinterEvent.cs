/*
 * Sets up the snowman fight at a spot in a location: the boss controller, the chest, the snowmen,
 * the windows and a map marker. Build fills in the controller, leaves it disabled together with
 * the marker, and hands both to an activator that waits for the logic scene. The windows all come
 * from Story, with Notice adding a button that closes them, and the controller gets only the parts
 * it has to show or write to.
 */
using System.ComponentModel.DataAnnotations;

namespace Savannah.Content;

/// <summary>The winter event, for a location to place where its chest is to stand.</summary>
internal static class WinterEvent
{
    public static void Install() => Placeable.Register<Settings>("Winter/Event", Build);

    private static void Build(SceneObject root, Settings settings, Location location)
    {
        SnowmanBossController winter = root.Add<SnowmanBossController>();
        winter.Chest = Chest.AddTo(root);
        // Keys and Values of one dictionary come in the same order, so the template and the spawn
        // point at the same index belong together.
        winter.Snowmen = [.. settings.Snowmen.Keys.Select(Enlist)];
        winter.SpawnPoints = [.. settings.Snowmen.Values.Select(place => location.Place(place) + Vector3.Up * 0.2f)];
        AddWindows(winter, new SceneObject("WinterWindows"));

        // The snowmen and the chest want the map, which comes with the logic scene.
        MapGuiMarker marker = root.Add<MapGuiMarker>(gift => (gift.Key, gift.IsPermanent) = ("gift", true));
        winter.Enabled = marker.Enabled = false;
        root.Add<OnLogicSceneLoadedActivator>(activator => activator.BehavioursToActivate = [winter, marker]);
    }

    private static Template Enlist(string name)
    {
        // The name is looked up here and not inside the template, so a wrong one fails while the
        // location is built, and not when the snowman is to appear.
        WildKind kind = WildKinds.Find(name) ?? throw new InvalidDataException($"There is no animal named '{name}'.");
        return new Template(name, root =>
        {
            WildAnimals.Build(root, kind);
            root.Add<SnowEventBoss>();
        });
    }

    private static void AddWindows(SnowmanBossController winter, SceneObject owner)
    {
        winter.FirstTimeWindow = Notice(owner, "WinterWelcome", "WinterWelcomeKey", "snowman").Root;
        winter.QuestInProgresWindow = Notice(owner, "WinterGuarded", "WinterGuardedKey", "lock").Root;

        WindowParts wait = Notice(owner, "WinterComeBack", "WinterComeBackKey", "clock");
        // Sits 66 up, which clears the 56-high OK button by 10.
        Grid left = wait.Body.Row("TimeLeft", Place.BottomRow(66, 44), gap: 6);
        (winter.TimeLeftWindow, winter.HoursLabel, winter.MinutesLabel) =
            (wait.Root, Figure("Hours", "WinterHoursKey"), Figure("Minutes", "WinterMinutesKey"));

        // Gets no close action, unlike the notices: taking either prize is what hides it.
        WindowParts prize = Story(owner, "WinterReward", "WinterRewardKey", "gift", onClose: null);
        Grid choice = prize.Body.Row("Choice", Place.BottomRow(0, 56));
        winter.RewardWindow = prize.Root;
        Offer("CoinsPrizeButton", "coin", SnowmanBossController.RewardCoins);
        Offer("XpPrizeButton", "xp", SnowmanBossController.RewardXp);

        Label Figure(string name, string unit)
        {
            Label number = left.Value(name, Place.Sized(50, 44), 32, Alignment.Right).Bold().Tinted(Theme.Gold);
            left.Text(unit, Place.Sized(50, 44), alignment: Alignment.Left).Muted();
            return number;
        }

        // Both offers show the same amount; they differ in the icon and in what the pay action
        // does.
        void Offer(string name, string icon, Action pay) => choice.PriceButton(name, Place.Sized(200, 56), () =>
        {
            prize.Root.SetActive(false);
            GlobalAudioManager.PlaySound(AudioClipsKeys.Claim);
            pay();
        }, icon).Caption.Text = $"+{SnowmanBossController.Prize}";
    }

    private static WindowParts Notice(SceneObject owner, string name, string term, string icon)
    {
        // Dismiss is handed to Story before the window exists, so the variable needs a value
        // first. By the time of a click it has been assigned, which is why the null check can be
        // waived there.
        WindowParts? window = null;
        window = Story(owner, name, term, icon, Dismiss);
        window.Body.PrimaryButton("OkButton", "GotItKey", Place.Bottom(0, 0, 200, 56), Dismiss);
        return window;

        void Dismiss()
        {
            GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
            window!.Root.SetActive(false);
        }
    }

    private static WindowParts Story(SceneObject owner, string name, string term, string icon, Action? onClose)
    {
        WindowParts window = owner.AddChild(name).Window("WinterTitleKey", 620, 340, onClose);
        window.Body.Icon(icon, Place.TopLeft(0, 12, 120, 120));
        window.Body.Text(term, Place.TopRow(0, 144, 140, 0), alignment: Alignment.Left);
        return window;
    }

    private sealed class Settings
    {
        /// <summary>For each snowman's kind, the named place at which it stands.</summary>
        [MaxLength(8)]
        public Dictionary<string, string> Snowmen { get; set; } = [];
    }
}
