namespace Savannah.Game.Ui;

/// <summary>Takes the scroll bar on its object back to the start of its list each time that it is shown.</summary>
public sealed class ScrollInitPostion : Component
{
    public void SetUpInitPossition() => StartRoutine(Rewind());

    protected override void OnEnable() => SetUpInitPossition();

    // The list may still be filled in this frame.
    private IEnumerator<Wait> Rewind()
    {
        yield return Wait.EndOfFrame;
        Require<ScrollBar>().Value = 0;
    }
}
