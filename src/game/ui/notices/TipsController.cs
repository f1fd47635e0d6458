namespace Savannah.Game.Ui;

/// <param name="TipObject">The picture that goes with the text.</param>
public sealed record Tip(string TipTextKey, SceneObject TipObject);

/// <summary>Shows the next of its tips each time that it starts.</summary>
public sealed class TipsController : Component
{
    private const string IndexKey = "tipCtrl_curTipIndex";

    public Tip[] Tips { get; set; } = [];

    public Label TipText { get; set; } = null!;

    protected override void OnStart()
    {
        // The list may have been longer when the index was stored.
        int index = LocalStorage.GetInt(IndexKey);
        if (index < 0 || index >= Tips.Length)
            index = 0;

        Tips[index].TipObject.SetActive(true);
        TipText.Term = Tips[index].TipTextKey;
        LocalStorage.SetInt(IndexKey, (index + 1) % Tips.Length);
    }
}
