/*
 * Pauses the game before it opens the pause menu, and does neither when the scene has no menu or
 * the game can't be paused.
 */
namespace Savannah.Game.Ui;

/// <summary>The HUD's pause button.</summary>
public sealed class PauseBtnController : Component
{
    public void OnCkickAction()
    {
        if (PauseMenuGuiController.Instance is not { } menu)
        {
            EngineLog.Info("[PauseBtnController] there is no PauseMenuUIController in the scene");
            return;
        }

        if (GameController.Instance is not { CanPause: true } game)
            return;

        game.PauseGame();
        menu.Open();
    }
}
