/*
 * FeedCameraController asks for the first piece when it is switched on, and a HamController
 * dropped on a cub calls Eat. That takes one meat, tells the subscribers of OnEat and feeds the
 * current cub. A change in the meat count brings InitMeatSprite back to lay out the next piece.
 */
namespace Savannah.Game.Family;

/// <summary>Serves the player's meat one piece at a time, and feeds the current cub with it.</summary>
public sealed class FeedGuiController : Component
{
    private SceneObject? _lastHam;

    public event Action? OnEat;

    public static FeedGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>The parent of each new piece.</summary>
    public Transform PositionOfHam { get; set; } = null!;

    public SceneObject RootMeat { get; set; } = null!;

    /// <summary>A piece, with a <see cref="HamController"/>.</summary>
    public Template HamInstnce { get; set; } = null!;

    public Label Counter { get; set; } = null!;

    public void InitMeatSprite()
    {
        // At most one piece is kept here, so the last is destroyed before another is made. An
        // eaten piece destroys itself, hence IfExists. Without meat no piece appears, but the
        // counter is still updated.
        _lastHam.IfExists()?.Destroy();
        RootMeat.SetActive(true);
        if (RpgData.MeatCount > 0)
            _lastHam = HamInstnce.Instantiate(PositionOfHam);
        UpdateMeatNumber();
    }

    public void Eat()
    {
        if (RpgData.MeatCount <= 0)
        {
            EngineLog.Info("cant' eat there are no food availble");
            return;
        }

        RpgData.ReduceMeat(1);
        AnalyticsController.FeedChildFood();
        if (OnEat is null)
            EngineLog.Info("No OnEat subscribers");
        OnEat?.Invoke();
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.FeedCub);
        CubSystem.FeedCurrentCub();
        UpdateMeatNumber();
    }

    public void ShowHint() => OutOfFoodGuiController.I?.Open();

    protected override void OnWake() => Instance = this;

    protected override void OnEnable() => RpgData.OnMeatCountChanged += InitMeatSprite;

    protected override void OnDisable() => RpgData.OnMeatCountChanged -= InitMeatSprite;

    private void UpdateMeatNumber() => Counter.Text = RpgData.MeatCount.ToString();
}
