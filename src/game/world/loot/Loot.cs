namespace Savannah.Game.Wild;

/// <summary>
/// A piece of loot, which goes to the first player who touches it. In a room the master decides who that was, and the
/// other clients only hide their copies.
/// </summary>
public abstract class Loot : NetworkBehaviour
{
    private const string PlayerTag = "Player";

    /// <summary>
    /// In seconds: a piece picked up this soon after the last says so one row higher, as the pieces of one pile strewn
    /// about a kill are often picked up together, and their words would rise from one place on top of each other.
    /// </summary>
    private const float TogetherTime = 0.8f;

    /// <summary>In metres: a row of the words of pieces picked up together.</summary>
    private const float RowHeight = 0.45f;

    /// <summary>Rows before the next word starts at the bottom again, by when the first has risen out of its way.</summary>
    private const int Rows = 4;

    private static float _lastAnnounced = float.NegativeInfinity;
    private static int _row;

    /// <summary>For how many seconds it lies there.</summary>
    public float Lifetime { get; set; } = 25;

    /// <summary>The label that tells the picker what he got.</summary>
    public Template ReceivedTextLabel { get; set; } = null!;

    /// <summary>The key of the sound that the picker hears.</summary>
    public string Sound { get; set; } = AudioClipsKeys.PickUpCoins;

    protected virtual string LabelText => "+1";

    /// <summary>On the picker's own game: the room has paid him for it.</summary>
    internal bool IsSpent { get; set; }

    /// <summary>Offline, adds the content to the player's record.</summary>
    protected abstract void Pay();

    /// <summary>On the master, sends the content to the picker's client.</summary>
    protected abstract void Send(NetworkView picker);

    /// <summary>In a room, a player's animal has touched the piece: this client's own or another's.</summary>
    protected virtual void OnTouchedInRoom() { }

    protected override void OnStart() => StartRoutine(RoomObjects.RemoveAfter(SceneObject, Lifetime));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != PlayerTag)
            return;

        if (!LoadingSceneController.IsMultiplayerScene)
        {
            Pay();
            Announce();
            SceneObject.Destroy();
        }
        else if (other.GetInParents<NetworkView>() is { } picker)
        {
            PickInRoom(picker);
        }
    }

    private void PickInRoom(NetworkView picker)
    {
        OnTouchedInRoom();
        if (picker.IsMine)
            Announce();

        if (!Room.IsMaster)
        {
            SceneObject.SetActive(false);
            return;
        }

        Send(picker);
        Room.Destroy(SceneObject);
    }

    private void Announce()
    {
        float now = Time.Now;
        _row = now - _lastAnnounced < TogetherTime ? (_row + 1) % Rows : 0;
        _lastAnnounced = now;
        SceneObject label = RpgUtils.SpawnLabelOverObject(SceneObject, ReceivedTextLabel, LabelText);
        label.Transform.Position += Vector3.Up * (RowHeight * _row);
        GlobalAudioManager.PlaySound(Sound);
    }
}
