namespace Savannah.Game.Core;

/// <summary>Quits at once on Escape. It is for workbench scenes: players are asked first.</summary>
public sealed class QuitOnEscapeOrBack : Component
{
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            Application.Quit();
    }
}
