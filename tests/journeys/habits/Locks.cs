namespace Savannah.Journeys;

/// <summary>
/// Buttons that say what they are worth: one whose price is above the player's coins, or whose level he hasn't
/// reached, looks disabled. The prices are read off the screen and the levels from the game's rules, apart from how the
/// game greys its buttons.
/// </summary>
public static class Locks
{
    /// <summary>What a button's name begins with when it spends coins.</summary>
    private const string Buying = "Buy";

    /// <summary>Spends coins too: the wheel's spin once the free ones are gone.</summary>
    private const string Spinning = "SpinButton";

    extension(Player player)
    {
        public void ExpectLocksShown(string where)
        {
            PlayerConfigDto rules = AppModel.GameState.PlayerConfig;
            int level = RpgData.CurrentPlayerLevel, coins = RpgData.CoinsAmount;
            foreach (Button button in Scenes.FindAll<Button>())
            {
                if (!button.IsUsable || button.LooksDisabled)
                    continue;

                string name = button.SceneObject.Name;
                if ((name.StartsWith(Buying, StringComparison.Ordinal) || name == Spinning) && PriceOf(button) is int price && price > coins)
                    player.Expect(false, $"{name} to look disabled at {price} coins with {coins} at {where}");
                if (LevelOf(button, rules) is int least && level < least)
                    player.Expect(false, $"{name} to look disabled below level {least} at {where}");
            }
        }
    }

    // The price shown on the button, or on the card that holds it.
    private static int? PriceOf(Button button)
    {
        foreach (Transform? place in (ReadOnlySpan<Transform?>)[button.Transform, button.Transform.Parent])
        {
            if (place?.SceneObject.GetAllInChildren<Label>().FirstOrDefault(IsPrice) is { } label
                && int.TryParse(label.Text, out int price))
                return price;
        }

        return null;

        static bool IsPrice(Label label) => label.IsVisible && label.SceneObject.Name == "Amount"
            && label.Transform.Parent?.SceneObject.Name.Contains("Price", StringComparison.Ordinal) == true;
    }

    // The ways online, the ways to a location that isn't built in, and a second cub while one is being raised.
    private static int? LevelOf(Button button, PlayerConfigDto rules) => button.SceneObject.Name switch
    {
        "OnlineButton" or "ChooseOnlineButton" => rules.MinOnlineLevel,
        _ when button.GetInParents<BundleRow>() is { IsStatic: false } => rules.MinDlcLevel,
        "BreedButton" when RpgData.FindMate && RpgData.TotalCubsRised != RpgData.TotalCubsReleased
            => FamilyBarGuiController.MORE_THAN_ONE_CHILD,
        _ => null,
    };
}
