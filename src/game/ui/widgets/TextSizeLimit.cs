namespace Savannah.Game.Ui;

/// <summary>Cuts the text of the label on its object short.</summary>
public sealed class TextSizeLimit : Component
{
    public const string TrippleDot = "...";

    private static readonly ILog Log = LogManager.GetLogger(nameof(TextSizeLimit));

    /// <param name="limit">The most characters that are kept.</param>
    public void ApplyLimit(int limit)
    {
        if (Get<Label>() is not { } label)
            Log.Err("Text component not found");
        else if (label.Text.Length > limit)
            label.Text = label.Text[..limit] + TrippleDot;
    }
}
