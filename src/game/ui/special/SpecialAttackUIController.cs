/*
 * Runs the shared part of a finishing move: a pool of targets, a countdown bar and the switch
 * between the HUD and this window. The player's events drive its start and end, while
 * EnableTargets and StartTimer are separate calls that lay out the targets and start the bar. A
 * subclass creates the targets in Init, wires their input in AddListenerToButton and advances
 * CurrentId as they are hit.
 */
namespace Savannah.Game.Ui;

/// <summary>Takes the HUD's place during a finishing move, with targets to hit before a bar runs out.</summary>
public abstract class SpecialAttackUIController : AbstractGuiController
{
    private readonly List<SlastTarget> _buttons = [];
    private bool _isTimerStarted;
    private float _timerTime;
    private float _timePast;

    /// <summary>A target has been hit.</summary>
    public event Action? SpecialAttackAction;

    public IProgressBar TimeProgress { get; set; } = null!;

    public Widget TargetsContainer { get; set; } = null!;

    public Template ButtonPrefab { get; set; } = null!;

    protected int CurrentId { get; set; }

    /// <summary>Scatters the targets anew, all hidden.</summary>
    public virtual void EnableTargets()
    {
        // The targets are created on first use and reused by later moves, which only reposition
        // and hide them.
        if (_buttons.Count == 0)
            Init();

        for (int i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].Transform.LocalPosition = GenerateRandomTargetPos(i);
            _buttons[i].SetTargetState(false);
        }

        CurrentId = 0;
        TargetsContainer.SceneObject.SetActive(true);
    }

    public SceneObject CreateTarget(int index)
    {
        SceneObject target = ButtonPrefab.Instantiate(TargetsContainer.Transform);
        // The index given to the listener must equal the target's place in _buttons, since
        // TargetAt looks it up there. Creating targets in order from 0 keeps the two equal.
        AddListenerToButton(target.Require<PointerTarget>(), index);
        _buttons.Add(target.Require<SlastTarget>());
        return target;
    }

    /// <summary>A place on the left for an even index, and on the right for an odd one.</summary>
    public Vector3 GenerateRandomTargetPos(int index)
    {
        // Shares are of half the container, measured from its centre. With a width of 800, a share
        // of 0.5 puts index 1 at x = 200 and index 0 at x = -200.
        var share = new Vector2(Rng.Range(0.25f, 0.8f) * (index % 2 == 1 ? 1 : -1), Rng.Range(-0.8f, 0.7f));
        return new Vector3(share * TargetsContainer.Size / 2, 0);
    }

    /// <param name="time">In real seconds, for the world is slowed down.</param>
    public void StartTimer(float time)
    {
        TimeProgress.SetProgress(1);
        (_timerTime, _timePast, _isTimerStarted) = (time, 0, true);
    }

    public void OnSpecialAttackTrigerred(MobAi toSlash)
    {
        TimeProgress.SetProgress(1);
        TakeScreen(true);
    }

    public virtual void OnSpecialAttackFinished()
    {
        _isTimerStarted = false;
        TargetsContainer.SceneObject.SetActive(false);
        TakeScreen(false);
    }

    protected abstract void AddListenerToButton(PointerTarget btn, int id);

    /// <summary>Creates the targets.</summary>
    protected abstract void Init();

    protected void CreateTargets(int count)
    {
        for (int i = 0; i < count; i++)
            CreateTarget(i);
    }

    /// <summary>
    /// Null past the end lets callers ask for the target after the last one; the index must not be
    /// negative.
    /// </summary>
    protected SlastTarget? TargetAt(int index) => index < _buttons.Count ? _buttons[index] : null;

    protected void ReportHit() => SpecialAttackAction?.Invoke();

    protected override void OnStart()
    {
        base.OnStart();
        this.FollowPlayer(Attach, Detach);
    }

    protected override void OnFrame()
    {
        // With a time of 4, the bar stands at 0.75 after one real second. The count runs until
        // OnSpecialAttackFinished clears the flag.
        if (_isTimerStarted)
            TimeProgress.SetProgress(1 - (_timePast += Time.RealDelta) / _timerTime);
    }

    private void Attach(RpgPlayerController player)
    {
        player.OnCoinsFeatureTrigerred += OnSpecialAttackTrigerred;
        player.OnCoinsFeatureFinished += OnSpecialAttackFinished;
    }

    private void Detach(RpgPlayerController player)
    {
        player.OnCoinsFeatureTrigerred -= OnSpecialAttackTrigerred;
        player.OnCoinsFeatureFinished -= OnSpecialAttackFinished;
    }

    private void TakeScreen(bool taken)
    {
        SetInfoWindow(taken);
        RootController.Instance?.AttackActive(taken);
        JoystickGuiArea.I?.SetJoystickEnabled(!taken);
    }
}
