/*
 * Adds two windows to the HUD's scene and connects the pause button to its controller. AddTo makes
 * the quit window first, because the last button of the pause window opens it through the captured
 * variable. The pause window's other buttons call its own controller.
 */
namespace Savannah.Content;

/// <summary>The pause window, and the question before quitting.</summary>
internal static class PauseWindows
{
    private const float ButtonHeight = 60;

    public static void AddTo(Hud hud)
    {
        hud.PauseButton.Clicked.Add(hud.PauseButton.SceneObject.Add<PauseBtnController>().OnCkickAction);
        QuitGameGuiWindow quit = hud.Scene.Add("QuitWindow").Add<QuitGameGuiWindow>(BuildQuit);
        hud.Scene.Add("PauseWindow").Add<PauseMenuGuiController>(pause =>
        {
            // The tutorial's steps follow one another, so nothing may carry the player away from them.
            bool mayLeave = !hud.Includes(HudScope.Tutorial);
            // The count must match the buttons added below: four normally, but two in the
            // tutorial, where restart and main menu are left out. A new button needs its row
            // counted here too.
            float height = 72 + (mayLeave ? 4 : 2) * (ButtonHeight + Theme.Gap);
            WindowParts window = pause.SceneObject.Window("PausedKey", 420, height, pause.ResumeBtnAction);
            pause.Root = window.Root;

            Grid column = window.Body.Column("Choices", Place.Fill(0, 6, 0, 0));
            Place row = Place.TopRow(0, ButtonHeight);
            column.PrimaryButton("ResumeButton", "ResumeKey", row, pause.ResumeBtnAction, "play");
            if (mayLeave)
            {
                column.Button("RestartButton", "BackToStartKey", row, pause.RestartBtnAction, icon: "rotate");
                column.Button("MainMenuButton", "MainMenuKey", row, pause.MainMenuBtnAction, icon: "home");
            }

            column.Button("QuitButton", "QuitKey", row, quit.OnClick, icon: "exit");
        });
    }

    private static void BuildQuit(QuitGameGuiWindow quit)
    {
        Widget body = quit.Window("QuitKey", 520, 250).Body;
        body.Text("QuitQuestionKey", Place.Fill(0, 0, 0, 68), 22);
        // The two offsets lie 236 apart and each button is 224 wide, which leaves a gap of 12
        // between them.
        body.Button("StayButton", "StayKey", Place.Bottom(-118, 0, 224, 56), quit.Close);
        body.Button("ConfirmQuitButton", "QuitKey", Place.Bottom(118, 0, 224, 56), quit.QuitGame, ButtonStyle.Danger);
    }
}
