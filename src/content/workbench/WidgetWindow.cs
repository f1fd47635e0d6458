namespace Savannah.Content;

/// <summary>The window of the widget workbench. It reports in a label whatever was last done to it.</summary>
public sealed class WidgetWindow : AbstractWindowGuiController
{
    private int _clicks;

    public Label Status { get; set; } = null!;

    public void Count() => Report($"Clicked {++_clicks}");

    public void Report(string happening) => Status.Text = happening;
}
