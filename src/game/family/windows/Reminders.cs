namespace Savannah.Game.Family;

/// <summary>Says that it takes a mate to have a cub.</summary>
public sealed class FindMateFirstGuiController : AbstractWindowGuiController
{
    public static FindMateFirstGuiController? I { get => field.IfExists(); private set; }

    protected override void OnWake() => I = this.KeepFirst(I);
}

/// <summary>Offers meat for a video.</summary>
public sealed class OutOfFoodGuiController : AbstractWindowGuiController
{
    public static OutOfFoodGuiController? I { get => field.IfExists(); private set; }

    public void OnGetFreeFoodBtnAction()
    {
        GeneralActions.Instance?.ShowWatchVideoForFood();
        Close();
    }

    protected override void OnWake() => I = this.KeepFirst(I);
}
