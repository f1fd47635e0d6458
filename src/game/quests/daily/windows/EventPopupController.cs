namespace Savannah.Game.Quests;

/// <summary>Announces that the daily event has opened or ended. Its content takes it away again.</summary>
public sealed class EventPopupController : AbstractWindowGuiController
{
    public static EventPopupController? I { get => field.IfExists(); private set; }

    public Label Lable { get; set; } = null!;

    /// <param name="delay">In seconds. If the scene has gone by then, so has the message.</param>
    public void ShowNotification(string term, float delay) => StartRoutine(Show(term, delay));

    protected override void OnWake() => I = this.KeepFirst(I);

    private IEnumerator<Wait> Show(string term, float delay)
    {
        yield return Wait.Seconds(delay);
        WindowQueue.Open(this, WindowTurn.News, () =>
        {
            Lable.Term = term;
            Root.SetActive(false);
            Root.SetActive(true);
        });
    }
}
