namespace Savannah.Game.Ui;

/// <summary>Notes the texts of a fact, as it reads before and after it has been discovered.</summary>
public sealed class Fact : Component
{
    public string TitleOpened { get; set; } = "";
    public string DescriptionOpened { get; set; } = "";
    public string TitleClosed { get; set; } = "";
    public string DescriptionClosed { get; set; } = "";
}
