namespace Savannah.Journeys;

/// <summary>Hearing the elder out, with the HUD out of the way of his cut-scene.</summary>
public static class Listening
{
    /// <summary>In pixels: how closely the bars are felt over for what lies on them.</summary>
    private const float Probe = 16;

    extension(Player player)
    {
        /// <summary>Waits for a cut-scene, reads each of its phrases, and returns them once it has gone.</summary>
        /// <param name="screenshot">The name for a picture of the first phrase.</param>
        public List<string> HearOut(string? screenshot = null)
        {
            List<string> phrases = [];
            player.WaitToSee("TextBox");
            CutSceneGuiController cutScene = CutSceneGuiController.I!;
            while (player.Sees("TextBox"))
            {
                player.WaitUntil(() => !cutScene.Require<SoundSource>().IsPlaying);
                player.Expect(!cutScene.BoxText.IsTruncated, $"\"{cutScene.BoxText.Text}\" to fit its box");
                phrases.Add(cutScene.BoxText.Text[..^1]);
                if (phrases.Count == 1 && screenshot is not null)
                    player.CheckTheScreen(screenshot);
                else
                    player.LookOver($"the phrase \"{phrases[^1]}\"");
                player.Click("DialogNextButton");
            }

            player.WaitUntil(() => !cutScene.IsShowing);
            return phrases;
        }

        /// <summary>Whether nothing of the HUD shows through a cut-scene's bars.</summary>
        public void ExpectBarsClear(CutSceneGuiController cutScene, string where)
        {
            Panel stage = cutScene.GetInChildren<Panel>()!;
            int depth = stage.Depth ?? 0;
            Rect[] bars = [.. stage.SceneObject.GetAllInChildren<Widget>()
                .Where(bar => bar is { IsVisible: true, SceneObject.Name: "TopBar" or "BottomBar" })
                .Select(bar => bar.ScreenRect)];
            foreach (Widget shown in Scenes.FindAll<Widget>())
            {
                if (shown is (Sprite or Label) and { IsVisible: true } && !shown.Transform.IsWithin(cutScene.Transform)
                    && Crowding.LayerOf(shown) is var layer && layer >= depth && layer < Depths.Fader
                    && Array.Exists(bars, bar => !bar.Intersection(shown.ScreenRect).IsEmpty))
                    player.Expect(false, $"{shown.SceneObject.Name} to stay behind the bars at {where}");
            }

            // What takes clicks is found in the order of drawing, whatever its layer.
            foreach (Rect bar in bars)
            {
                for (float x = bar.X + Probe / 2; x < bar.Max.X; x += Probe)
                {
                    for (float y = bar.Y + Probe / 2; y < bar.Max.Y; y += Probe)
                    {
                        Widget? top = Canvas.WidgetAt(new Vector2(x, y));
                        if (top is not null && !top.Transform.IsWithin(cutScene.Transform))
                            player.Expect(false, $"{top} to stay behind the bars at {where}");
                    }
                }
            }
        }
    }
}
