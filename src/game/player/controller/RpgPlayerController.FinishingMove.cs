/*
 * Runs the coin bonus that follows the death of a coin-bearing animal, outside rooms only, since
 * OnWake subscribes OnExtraCoinsFeature just there. That handler pauses the game and lends the
 * view to the attack camera, and StartCoinsFeature then opens the targets in slow motion. The move
 * ends in FinishCoinsFeature, reached by the last click, by the deadline or by the player's own
 * death. A non-null _attackedEnemy marks a move as under way.
 */
namespace Savannah.Game.Player;

// When an animal that wears a coin dies, time all but stops, and each target that the player hits is a pile of coins.
public sealed partial class RpgPlayerController
{
    private const float SlowMotion = 0.05f;

    private MobAi? _attackedEnemy;
    private AbstractAttackCamera? _attackCamera;
    private int _clickedCoinsAmount;
    private Routine? _deadline;

    public event Action<MobAi>? OnCoinsFeatureTrigerred;
    public event Action? OnCoinsFeatureFinished;

    /// <summary>While this holds, the clock and the camera belong to the finishing move.</summary>
    public bool IsFinishing => _attackedEnemy is not null;

    public void OnExtraCoinsFeature(MobAi target)
    {
        // A refused move must still complete the animal's death, so it is passed on with no coins.
        if (IsFinishing || LS.IsDead()
            || GameController.Instance?.PlayerCamera?.Get<PounceAttackCamera>() is not { } camera)
        {
            target.ProceedMobDied(0);
            return;
        }

        PrepareForAttack(camera, target);
        OnCoinsFeatureTrigerred?.Invoke(target);
    }

    /// <summary>For the attack camera, when it has reached its place.</summary>
    public void StartCoinsFeature()
    {
        if (!IsFinishing)
            return;

        // The time grows with the number of targets: 0.5 s a coin and 6 coins would give 3 s.
        float duration = _playerConfig.CoinsCastTime * _playerConfig.MaxCoinsAmount;
        if (PounceAttackUIController.Instance is { } targets)
        {
            targets.SpecialAttackAction += CoinClicked;
            targets.StartTimer(duration);
            targets.EnableTargets(_playerConfig.MaxCoinsAmount);
        }

        GameController.Instance?.EffectsCamera2D.SceneObject.SetActive(true);
        TimeManager.Instance.SetTimeScale(SlowMotion);
        _deadline = StartRoutine(FinishAfter(duration));
    }

    public void CoinClicked()
    {
        if (++_clickedCoinsAmount >= _playerConfig.MaxCoinsAmount)
            FinishCoinsFeature();
    }

    public void FinishCoinsFeature()
    {
        // Stopped first, or the deadline of a move ended early by clicks could cut short a later
        // one.
        _deadline?.Stop();
        if (_attackedEnemy is not { } enemy)
            return;

        PounceAttackUIController.Instance?.SpecialAttackAction -= CoinClicked;
        // Listeners run while IsFinishing still holds; GiveBackClockAndCamera clears it next,
        // which is why the animal was copied to a local.
        OnCoinsFeatureFinished?.Invoke();
        GiveBackClockAndCamera();
        enemy.IfExists()?.ProceedMobDied(_clickedCoinsAmount);
        StartCombat();
    }

    private void PrepareForAttack(AbstractAttackCamera camera, MobAi victim)
    {
        (_attackCamera, _attackedEnemy, _clickedCoinsAmount) = (camera, victim, 0);
        TimeManager.Instance.PauseGame();
        LookAtPos(victim.Transform.Position);
        camera.TakeOver(victim.Transform);
    }

    private void GiveBackClockAndCamera()
    {
        TimeManager.Instance.SetTimeScale(1);
        _attackCamera?.HandBack();
        GameController.Instance?.EffectsCamera2D.SceneObject.SetActive(false);
        (_attackCamera, _attackedEnemy) = (null, null);
    }

    /// <summary>
    /// Counts real time, because at a scale of 0.05 a wait in game seconds would last twenty times
    /// as long.
    /// </summary>
    private IEnumerator<Wait> FinishAfter(float realSeconds)
    {
        yield return Wait.RealSeconds(realSeconds);
        FinishCoinsFeature();
    }
}
