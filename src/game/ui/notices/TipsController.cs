using Savannah.Game.Wild;

namespace Savannah.Game.Ui;

/// <param name="TipObject">The picture that goes with the text.</param>
public sealed record Tip(string TipTextKey, SceneObject TipObject);

/// <summary>
/// Shows the next of its tips each time that it starts. When the place that comes will show another time of day than
/// the one left, it says why instead, and the next tip waits.
/// </summary>
public sealed class TipsController : Component
{
    private const string IndexKey = "tipCtrl_curTipIndex";

    public Tip[] Tips { get; set; } = [];

    public Label TipText { get; set; } = null!;

    /// <summary>That every location keeps its own time of day.</summary>
    public Tip? HoursTip { get; set; }

    protected override void OnStart()
    {
        if (HoursTip is not null && DayNightCycle.LastLook?.DiffersFromANewOne() is true)
        {
            HoursTip.TipObject.SetActive(true);
            TipText.Term = HoursTip.TipTextKey;
            return;
        }

        // The list may have been longer when the index was stored.
        int index = LocalStorage.GetInt(IndexKey);
        if (index < 0 || index >= Tips.Length)
            index = 0;

        Tips[index].TipObject.SetActive(true);
        TipText.Term = Tips[index].TipTextKey;
        LocalStorage.SetInt(IndexKey, (index + 1) % Tips.Length);
    }
}
