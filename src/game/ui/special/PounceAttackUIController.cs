namespace Savannah.Game.Ui;

/// <summary>Shows the finishing move's targets one after another. Each that is pressed is a pile of coins.</summary>
public sealed class PounceAttackUIController : SpecialAttackUIController
{
    /// <summary>How far before the effects camera the claw marks appear, in metres.</summary>
    private const float ClawDistance = 9;

    // Stored once the player has been told, on the first finishing move, what the targets are for.
    private const string ExplainedKey = "finishing_move_explained";

    private int _killHitsCount;

    public static PounceAttackUIController? Instance { get => field.IfExists(); private set; }

    public Template? ClawEffect { get; set; }

    /// <summary>Says what the targets give. Shown on the first finishing move only.</summary>
    public SceneObject? FirstTimeHint { get; set; }

    public void EnableTargets(int amount)
    {
        bool isFirst = !LocalStorage.GetBool(ExplainedKey);
        FirstTimeHint?.SetActive(isFirst);
        LocalStorage.SetBool(ExplainedKey, true);
        _killHitsCount = amount;
        EnableTargets();
        TargetAt(0)?.SetTargetState(true);
    }

    protected override void OnWake() => Instance = this.KeepFirst(Instance);

    protected override void Init() => CreateTargets(AppModel.GameState.PlayerConfig.MaxCoinsAmount);

    protected override void AddListenerToButton(PointerTarget btn, int id) => btn.Pressed.Add(() => Hit(id));

    private void Hit(int id)
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Sweep);
        if (GameController.Instance?.EffectsCamera2D.ScreenToRay(Input.PointerPosition) is { } ray)
            ClawEffect?.Instantiate(ray.Origin + ray.Direction * ClawDistance, Quaternion.Identity);

        TargetAt(id)?.SetTargetState(false);
        if (++CurrentId <= _killHitsCount)
            TargetAt(CurrentId)?.SetTargetState(true);
        ReportHit();
    }
}
