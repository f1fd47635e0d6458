namespace Savannah.Journeys;

/// <summary>Going online, and finding the others there.</summary>
public static class Meeting
{
    /// <summary>A saved game that may go online, for <c>Install(prepare: …)</c>. It has no clan yet.</summary>
    public static void SaveHunter(string name, int level = 8, int coins = 0)
    {
        Saves.PastTutorial(level, coins);
        RpgData.PlayerName = name;
    }

    extension(Player player)
    {
        /// <summary>
        /// From home into a room, choosing a clan if asked. Games that go at the same moment may each open a room of
        /// their own, so let the first arrive before the others set out.
        /// </summary>
        public void GoOnline(string clanButton = "PawClanButton")
        {
            bool hasClan = RpgData.ClanId != SelectClanWindowGuiController.NoClan;
            player.Click("OnlineButton");
            if (!hasClan)
                player.Click(clanButton);

            player.ArriveInRoom();
        }

        public void ArriveInRoom()
        {
            // Several games are loading at once.
            player.WaitUntil(() => RpgPlayerController.Instance?.Get<NetworkPlayerController>() is not null, 60);
            player.ArriveIn(CoreConfig.MultiplayerScene);
        }

        /// <summary>Another player's animal, if it is here.</summary>
        public NetworkPlayerController? Puppet(string name) =>
            Scenes.FindAll<NetworkPlayerController>().Find(other => other.WorldUi?.PlayerNameLabel.Text == name);

        /// <summary>Waits for another player's animal to appear.</summary>
        public NetworkPlayerController Meet(string name)
        {
            player.WaitUntil(() => player.Puppet(name) is not null, 90, $"{name} to come");
            return player.Puppet(name)!;
        }

        /// <summary>Waits for the name over another player's animal, which stands in view, to be drawn bright.</summary>
        public void ReadTheNameOf(NetworkPlayerController other) => player.WaitUntil(
            () => other.WorldUi?.PlayerNameLabel is { IsVisible: true } label && Crowding.IsBright(label),
            what: $"{other.WorldUi?.PlayerNameLabel.Text}'s name over his animal to be seen");
    }
}
