namespace Savannah.Journeys;

/// <summary>Hearing the elder out.</summary>
public static class Listening
{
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
                    player.Screenshot(screenshot);
                player.Click("DialogNextButton");
            }

            player.WaitUntil(() => !cutScene.IsShowing);
            return phrases;
        }
    }
}
