namespace Savannah.Journeys;

/// <summary>
/// A tidy screen: one live window at most, nothing in the way of a button or over a window, buttons that look as able as
/// they are, and the hints' goals in sight.
/// </summary>
public static class Tidiness
{
    extension(Player player)
    {
        /// <summary>Looks the screen over, and takes a picture of it.</summary>
        public void CheckTheScreen(string screenshot)
        {
            player.LookOver(screenshot);
            player.Screenshot(screenshot);
        }

        /// <summary>
        /// Looks the screen over for piled windows, covered widgets, signs over windows, buttons that look able and
        /// aren't, and goals of hints out of sight.
        /// </summary>
        /// <param name="screenshot">Where this is, for the messages.</param>
        public void LookOver(string screenshot)
        {
            player.WaitFrames(2);
            int windows = Scenes.FindAll<WindowScreen>().Count(screen => screen.SceneObject.IsActiveInHierarchy);
            player.ExpectOneLiveWindow(screenshot);
            player.ExpectSignsOffThePage(screenshot);
            player.ExpectLocksShown(screenshot);
            bool isSpeaking = CutSceneGuiController.I is { IsShowing: true }
                || DialogController.Instance is { DialogActive: true };
            player.Expect(windows == 0 || !isSpeaking, $"no window over a phrase at {screenshot}");
            bool isAdShowing = Scenes.FindAll<AdCard>().Exists(card => card.Face is { IsActiveInHierarchy: true });
            player.Expect(windows == 0 || !isAdShowing, $"no ad over a window at {screenshot}");
            player.Expect(windows == 0 || BadgeGuiController.Instance is not { IsOpened: true },
                $"no badge over a window at {screenshot}");

            // A button that could be pressed must be there to press: on the screen, and on top at its middle.
            foreach (Button button in Scenes.FindAll<Button>())
            {
                if (button.IsActiveAndEnabled && button.Get<Widget>() is { IsReachable: true } face
                    && face.ScreenRect.Size.X > 4)
                    player.Expect(Player.IsUncovered(face), $"{Describe(face)} to be uncovered at {screenshot}");
            }

            player.ExpectNoticesApart(screenshot);
            if (CutSceneGuiController.I is { IsShowing: true } cutScene)
                player.ExpectBarsClear(cutScene, screenshot);
            player.ExpectTheQuestInSight(screenshot);
        }

        /// <summary>
        /// Whether what the present quest asks for can be found: its animal is marked on the mini-map, and water to
        /// drink or prey to eat is on the screen or on the mini-map.
        /// </summary>
        public void ExpectTheQuestInSight(string where)
        {
            if (Scenes.Find<MapGuiController>() is not { } map || SimpleQuestSystem.Instance is not { } quests
                || quests.CurrentIds is not [int head, ..] || CutSceneGuiController.I is { IsShowing: true })
                return;

            SimpleQuest quest = quests.GetQuestById(head);
            string item = quest.ItemNAme;
            if (quest.Type != QuestType.NotRepeatable)
                player.ExpectTheHuntInSight(item, where);
            else if (item == quests.Drink && Scenes.Find<Location>() is { Data.Waters: [_, ..] } land)
                player.Expect(player.Sees("DrinkButton") || IsWaterNear(map, land), $"water to drink at {where}");
            else if (item == quests.EatQuestKey && Scenes.FindAll<AnimalMapMarker>() is [_, ..] animals)
                player.Expect(player.Sees("EatButton") || animals.Exists(animal => animal.IsVisible()),
                    $"prey for a meal on the map at {where}");
        }

        private void ExpectTheHuntInSight(string kind, string where)
        {
            if (Scenes.Find<AnimalQuestMarker>() is not { } quest
                || !Scenes.FindAll<AnimalMapMarker>().Exists(animal => animal.Kind == kind))
                return;

            player.Expect(quest.Require<MapGuiMarker>().IsVisible(), $"the quest's {kind} on the map at {where}");
        }

        /// <summary>Whether a building plot is marked on the mini-map, or its sign is on the screen.</summary>
        public bool SeesAPlot() => Scenes.FindAll<ElementToBuyTrigger>().Exists(plot =>
            plot.Get<MapGuiMarker>() is { MarkerImage: { IsVisible: true, Alpha: > 0.5f } }
            || plot.ElementIcon.Get<Widget>() is { IsVisible: true } sign && IsOnScreen(sign));
    }

    // The mini-map draws the land round the player, water and all, as far as its radius.
    private static bool IsWaterNear(MapGuiController map, Location land)
    {
        float radius = map.RadarDistance * map.Scale;
        return land.Data.Waters.SelectMany(water => water.Points)
            .Any(point => map.DistanceToPlayer(new Vector3(point.X, 0, point.Y)) < radius + point.Z);
    }

    private static bool IsOnScreen(Widget widget) =>
        !widget.ScreenRect.Intersection(Rect.Between(Vector2.Zero, Application.ScreenSize)).IsEmpty;

    private static string Describe(Widget widget) =>
        string.Join('/', widget.Transform.Parent?.SceneObject.Name, widget.SceneObject.Name)
        + $" (under {Canvas.WidgetAt(widget.ScreenRect.Center)?.ToString() ?? "nothing"})";
}
