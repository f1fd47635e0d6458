namespace Savannah.Game.Player;

/// <summary>Keeps the player's animal, or its mate, at the size of the player's level.</summary>
public sealed class AnimalSizeController : NetworkBehaviour
{
    private RpgSystem? _levels;

    /// <summary>False on the mate, who is of the other sex.</summary>
    public bool IsPlayer { get; set; }

    public void OnLevelUp(int level) =>
        Transform.LocalScale = SizeController.I.GetScaleForPlayer(level, RpgData.IsPlayerBoy == IsPlayer);

    protected override void OnWake()
    {
        if (IsMine)
            OnLevelUp(RpgData.CurrentPlayerLevel);
    }

    protected override void OnStart()
    {
        _levels = IsMine ? RpgPlayerController.Instance?.RPGSYS : null;
        _levels?.OnLevelUp += OnLevelUp;
    }

    protected override void OnDestroy() => _levels?.OnLevelUp -= OnLevelUp;
}
