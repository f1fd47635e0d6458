namespace Savannah.Game.Ui;

/// <summary>Notes which tab a button stands for.</summary>
public sealed class TabButton : Component
{
    public SceneObject TabToActivate { get; set; } = null!;
}

/// <summary>Notes which tab buttons belong together.</summary>
public sealed class UIToggleGroup : Component
{
    public TabButton[] Group { get; set; } = [];
}

/// <summary>Notes the names of a tab button's two sprites.</summary>
public sealed class BottomButtonTab : Component
{
    public string Active { get; set; } = "";

    public string Pressed { get; set; } = "";
}
