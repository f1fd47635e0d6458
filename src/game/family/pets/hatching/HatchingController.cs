/*
 * OnStart gathers the stages and hides them together with the camera. StartHatchingAnimation then
 * starts each stage of the wanted type and turns the camera on, and DisableViews switches all of
 * it off again.
 */
namespace Savannah.Game.Family;

/// <summary>The stage on which a new pet is shown, with the camera that draws it into the hatching window.</summary>
public sealed class HatchingController : Component
{
    private List<AbstractPetHatchController> _hatchControllers = [];

    public static HatchingController? I { get => field.IfExists(); private set; }

    public Camera RenderCamera { get; set; } = null!;

    public void StartHatchingAnimation(int skinId, PetType petType)
    {
        // Stages of other types are left as they are, so DisableViews has to come between two
        // types.
        foreach (AbstractPetHatchController stage in _hatchControllers.Where(stage => stage.PetType == petType))
            stage.StartHatchingAnimation(skinId);
        RenderCamera.SceneObject.SetActive(true);
    }

    public void DisableViews()
    {
        foreach (AbstractPetHatchController stage in _hatchControllers)
            stage.EnableView(false);
        RenderCamera.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        I = this;
        _hatchControllers = SceneObject.GetAllInChildren<AbstractPetHatchController>();
        // Must follow the search: while the list is empty, no stage would be hidden.
        DisableViews();
    }
}
