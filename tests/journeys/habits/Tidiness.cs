namespace Savannah.Journeys;

/// <summary>A tidy screen: one window at most, nothing in the way of a button, and the hints' goals in sight.</summary>
public static class Tidiness
{
    extension(Player player)
    {
        /// <summary>Looks the screen over, and takes a picture of it.</summary>
        public void CheckTheScreen(string screenshot)
        {
            player.WaitFrames(2);
            int windows = Scenes.FindAll<WindowScreen>().Count(screen => screen.SceneObject.IsActiveInHierarchy);
            player.Expect(windows <= 1, $"at most one window at {screenshot}, not {windows}");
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

            player.ExpectTheQuestInSight(screenshot);
            player.Screenshot(screenshot);
        }

        /// <summary>Whether the animal that the present quest asks for is marked on the mini-map.</summary>
        public void ExpectTheQuestInSight(string where)
        {
            if (Scenes.Find<MapGuiController>() is null || Scenes.Find<AnimalQuestMarker>() is not { } quest
                || SimpleQuestSystem.Instance?.CurrentIds is not [int head, ..]
                || SimpleQuestSystem.Instance.GetQuestById(head) is not { Type: not QuestType.NotRepeatable } hunt
                || !Scenes.FindAll<AnimalMapMarker>().Exists(animal => animal.Kind == hunt.ItemNAme))
                return;

            player.Expect(
                quest.Require<MapGuiMarker>().IsVisible(), $"the quest's {hunt.ItemNAme} on the map at {where}");
        }

        /// <summary>Whether a building plot is marked on the mini-map, or its sign is on the screen.</summary>
        public bool SeesAPlot() => Scenes.FindAll<ElementToBuyTrigger>().Exists(plot =>
            plot.Get<MapGuiMarker>() is { MarkerImage: { IsVisible: true, Alpha: > 0.5f } }
            || plot.ElementIcon.Get<Widget>() is { IsVisible: true } sign && IsOnScreen(sign));
    }

    private static bool IsOnScreen(Widget widget) =>
        !widget.ScreenRect.Intersection(Rect.Between(Vector2.Zero, Application.ScreenSize)).IsEmpty;

    private static string Describe(Widget widget) =>
        string.Join('/', widget.Transform.Parent?.SceneObject.Name, widget.SceneObject.Name)
        + $" (under {Canvas.WidgetAt(widget.ScreenRect.Center)?.ToString() ?? "nothing"})";
}
