namespace Savannah.Game.Ui;

/// <summary>The parts of the HUD that are shown and hidden together.</summary>
public sealed class GuiLinkSaver : Component
{
    /// <summary>Darkens the whole screen while it is active.</summary>
    public SceneObject FadeInOut { get; set; } = null!;

    /// <summary>The hint over the action buttons. Its object carries the tween that takes it away again.</summary>
    public Label ActionButtonActionHint { get; set; } = null!;

    public List<SceneObject> NotInPreview { get; set; } = [];

    /// <summary>Hidden during special attacks and cut-scenes.</summary>
    public List<Panel> HideDuringAttack { get; set; } = [];

    /// <summary>Kept at home and destroyed elsewhere.</summary>
    public List<SceneObject> HomeSceneElements { get; set; } = [];

    /// <summary>Destroyed at home and kept elsewhere.</summary>
    public List<SceneObject> GameSceneElements { get; set; } = [];
}
