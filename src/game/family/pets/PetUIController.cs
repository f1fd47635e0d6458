namespace Savannah.Game.Family;

/// <summary>The pet window, which gives way to the hatching while a pet that was just bought comes out.</summary>
public sealed class PetUIController : AbstractWindowGuiController
{
    /// <summary>The seconds for which the hatching is watched before it can be left.</summary>
    private const float HatchingTime = 6;

    public static PetUIController? I { get => field.IfExists(); private set; }

    public SceneObject OkButton { get; set; } = null!;

    public SceneObject HatchWindow { get; set; } = null!;

    public void ShowHatching(int id, PetType petType)
    {
        Close();
        StopAllRoutines();
        OkButton.SetActive(false);
        HatchWindow.SetActive(true);
        HatchingController.I?.StartHatchingAnimation(id, petType);
        StartRoutine(OfferToLeave());
    }

    public void OkBtn()
    {
        HatchingController.I?.DisableViews();
        HatchWindow.SetActive(false);
        Open();
    }

    public void ShowNoCoinsWindow() => OutOfMoneyGuiController.I?.Open();

    protected override void OnWake() => I = this;

    private IEnumerator<Wait> OfferToLeave()
    {
        yield return Wait.Seconds(HatchingTime);
        OkButton.SetActive(true);
    }
}
