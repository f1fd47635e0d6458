namespace Savannah.Game.Ui;

/// <summary>Shows the kind of animal that the player is, in the sprite on its object.</summary>
public sealed class PlayerIconSexController : Component
{
    // The names of the three sprites.
    public string Boy { get; set; } = "";
    public string Girl { get; set; } = "";
    public string Cub { get; set; } = "";

    protected override void OnStart()
    {
        ShowKind();
        this.FollowPlayer(_ => ShowKind());
    }

    private void ShowKind()
    {
        bool isCub = LoadingSceneController.IsMultiplayerScene && RpgData.MultiplayerCharacter?.Type == PlayerType.Cub;
        Require<Sprite>().SpriteName = isCub ? Cub : RpgData.IsPlayerBoy ? Boy : Girl;
    }
}
