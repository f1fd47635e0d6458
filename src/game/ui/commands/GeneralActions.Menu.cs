namespace Savannah.Game.Ui;

// The models that windows show.
public sealed partial class GeneralActions
{
    /// <summary>The model viewer.</summary>
    public Camera2Controller Camera2Animals { get; set; } = null!;
}
