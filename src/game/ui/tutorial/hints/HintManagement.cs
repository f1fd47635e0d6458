namespace Savannah.Game.Ui;

/// <summary>
/// A zone that shows a message on the <see cref="ControlsTutorial"/> above it, for the player's one visit.
/// </summary>
public sealed class HintManagement : Component
{
    private SceneObject? _player;
    private ControlsTutorial _manager = null!;
    private bool _used;

    public string Message { get; set; } = "";

    protected override void OnWake()
    {
        _player = Scenes.FindByTag(RpgPlayerController.Tag);
        _manager = Transform.Parent!.SceneObject.Require<ControlsTutorial>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject != _player || _used)
            return;

        _manager.SetShowMsg(true);
        _manager.SetMessage(Message);
        _used = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject != _player)
            return;

        _manager.SetShowMsg(false);
        SceneObject.Destroy();
    }
}
