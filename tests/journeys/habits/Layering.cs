namespace Savannah.Journeys;

/// <summary>
/// What lies over what: a window under a question answers nothing and offers no way out of its own, and nothing that
/// hangs in the world, nor a toast, shows over a window, a cut-scene or a phrase dialog.
/// </summary>
public static class Layering
{
    /// <summary>A window and the question asked over it.</summary>
    private const int MostWindows = 2;

    /// <summary>The name of a window's own way out.</summary>
    private const string CloseButton = "CloseButton";

    /// <summary>Below this, a sign or a button has as good as gone.</summary>
    private const float FaintAlpha = 0.05f;

    extension(Player player)
    {
        /// <summary>Whether the windows on the screen lie one over the other with only the top one live.</summary>
        public void ExpectOneLiveWindow(string where)
        {
            List<WindowScreen> shown = [.. Scenes.FindAll<WindowScreen>()
                .Where(screen => screen.Get<Panel>() is { IsVisible: true })];
            player.Expect(shown.Count <= MostWindows, $"at most a window and its question at {where}, not {shown.Count}");

            // A window is live while no modal screen lies over it.
            List<WindowScreen> live = shown.FindAll(screen => screen.Require<Panel>().IsReachable);
            player.Expect(live.Count <= 1, $"one live window at {where}, not {live.Count}");
            foreach (WindowScreen below in shown.Except(live))
            {
                string name = below.SceneObject.Name;
                foreach (Button button in below.SceneObject.GetAllInChildren<Button>())
                    player.Expect(!button.IsUsable, $"{name}'s {button.SceneObject.Name} to answer nothing at {where}");
                foreach (Widget close in below.SceneObject.GetAllInChildren<Widget>())
                {
                    if (close is { SceneObject.Name: CloseButton, IsVisible: true, Alpha: > FaintAlpha })
                        player.Expect(false, $"{name} to show no close button under the window over it at {where}");
                }
            }
        }

        /// <summary>Whether the world's signs and the toasts keep off windows, cut-scenes and phrase dialogs.</summary>
        public void ExpectSignsOffThePage(string where)
        {
            bool isWindowOpen = WindowScreen.AnyOpen;
            bool isSpeaking = CutSceneGuiController.I is { IsShowing: true }
                || DialogController.Instance is { DialogActive: true };
            if (!isWindowOpen && !isSpeaking)
                return;

            string over = isSpeaking ? "the words spoken" : "the window";
            foreach (WorldAnchor sign in Scenes.FindAll<WorldAnchor>())
            {
                if (sign.IsVisible && sign.Alpha > FaintAlpha)
                    player.Expect(false, $"{Describe(sign)} to keep off {over} at {where}");
            }

            bool isToastShown = Scenes.FindAll<Panel>().Exists(layer => layer is { Depth: Depths.Toasts, IsVisible: true })
                || BadgeGuiController.Instance is { IsOpened: true };
            player.Expect(!isToastShown, $"no toast over {over} at {where}");
        }
    }

    private static string Describe(WorldAnchor sign) =>
        $"the sign {sign.SceneObject.Name} over {sign.Transform.Parent?.SceneObject.Name ?? "nothing"}";
}
