/*
 * Puts a window between the wish to quit and the end: OnClick only opens it, QuitGame closes the
 * application.
 */
namespace Savannah.Game.Ui;

/// <summary>Asks before the game closes.</summary>
public sealed class QuitGameGuiWindow : AbstractGuiController
{
    public static QuitGameGuiWindow? I { get => field.IfExists(); private set; }

    public void OnClick() => Open();

    public void QuitGame() => Application.Quit();

    protected override void OnWake() => I = this;
}
