namespace Savannah.Journeys;

/// <summary>Getting from the start of the game to where a journey plays.</summary>
public static class Travelling
{
    extension(Player player)
    {
        /// <summary>The controller of the animal that the player steers.</summary>
        public RpgPlayerController Hero =>
            RpgPlayerController.Instance ?? throw new JourneyFailure("There is no player's animal.");

        /// <summary>Waits until a location is there, with the animal standing in it.</summary>
        public void ArriveIn(string scene)
        {
            player.WaitForScene(scene);
            player.WaitUntil(() => RpgPlayerController.Instance is not null);
            player.Wait(0.5f);
        }

        /// <summary>
        /// How far the clock must go for the next scene to start at dusk: where the sky stands is read from the clock
        /// when a scene starts, and every location's day is as long as the one here.
        /// </summary>
        public TimeSpan TillDusk()
        {
            const float Dusk = 0.95f;
            double day = Scenes.Find<DayNightCycle>()!.DayCycleMinutes * 60;
            double now = Application.Clock.GetLocalNow().Ticks / (double)TimeSpan.TicksPerSecond % day;
            return TimeSpan.FromSeconds((Dusk * day - now + day) % day);
        }

        /// <summary>Waits for the home, and gets past whatever it opens with.</summary>
        public void ArriveAtHome()
        {
            player.ArriveIn(CoreConfig.HomeScene);
            if (!LoadingSceneController.ShowStartUiOnEnterHome)
                return;

            player.ClearTheStartMenu();
            player.Click("PlayButton");
            player.WaitUntilGone("PlayButton");
        }

        /// <summary>Takes the login reward and declines the promotion, if they come up.</summary>
        public void ClearTheStartMenu()
        {
            player.WaitToSee("PlayButton");
            player.WaitUntil(() => !WindowQueue.IsWaiting || WindowScreen.AnyOpen);
            player.WaitFrames(2);
            if (player.Sees("CollectButton"))
                player.Click("CollectButton");
            player.WaitUntil(() => CrossPromoGuiController.I is null || player.Sees("FollowButton"));
            if (!player.Sees("FollowButton"))
                return;

            player.Click("Promotion/CloseButton");
            player.WaitUntilGone("FollowButton");
        }

        public void GoToSavannah()
        {
            player.Click("SavannahButton");
            player.ArriveIn(CoreConfig.GameScene);
        }

        public void GoHome()
        {
            player.Click("HomeButton");
            player.ArriveIn(CoreConfig.HomeScene);
        }

        /// <summary>Walks into the portal, which opens the list of locations.</summary>
        public void EnterPortal()
        {
            Transform gate = Scenes.Find<PortalTrigger>()!.Transform;
            player.WalkTo(gate.Position + gate.Forward * 8);
            player.Face(gate.Position);
            player.Screenshot("travel-00-portal");
            player.WalkToward(() => gate.Position, () => player.Sees("Locations"));
            player.WaitToSee(Bundles.Snow);
            player.Wait(0.3f);
        }

        /// <summary>Downloads a location from the portal's list, and goes there.</summary>
        public void Download(string bundle)
        {
            player.Click($"{bundle}/DownloadButton");
            player.Click("LocationDownload/StartButton");
            player.Click("LocationDownload/GoButton");
            player.ArriveIn(bundle);
        }

        /// <summary>The middle of one of the location's named places.</summary>
        public Vector3 PlaceOf(string name) => Scenes.Find<Location>()!.Place(name);
    }
}
