namespace Savannah.Game.Player;

/// <summary>Keeps a listener attached to the player's animal, also when another animal takes its place.</summary>
public sealed class PlayerFollower : Component
{
    private Action<RpgPlayerController>? _attach;
    private Action<RpgPlayerController>? _detach;
    private RpgPlayerController? _player;

    internal void Begin(Action<RpgPlayerController> attach, Action<RpgPlayerController>? detach)
    {
        (_attach, _detach) = (attach, detach);
        RpgPlayerController.OnInstanceChanged += Follow;
        Follow(RpgPlayerController.Instance);
    }

    protected override void OnDestroy()
    {
        RpgPlayerController.OnInstanceChanged -= Follow;
        Follow(null);
    }

    private void Follow(RpgPlayerController? player)
    {
        if (_player.Exists())
            _detach?.Invoke(_player);
        _player = player;
        if (player is not null)
            _attach?.Invoke(player);
    }
}

/// <summary>Lets any component follow the player's animal through a <see cref="PlayerFollower"/>.</summary>
public static class PlayerFollowing
{
    /// <summary>
    /// Attaches to the player's animal now and to each later one, for as long as the listener's object lives.
    /// </summary>
    public static void FollowPlayer(
        this Component listener, Action<RpgPlayerController> attach, Action<RpgPlayerController>? detach = null) =>
        listener.SceneObject.Add<PlayerFollower>().Begin(attach, detach);
}
