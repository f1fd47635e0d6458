/*
 * Ties one animal to the room, in a role that OnWake settles once: _owner is set on the player's
 * own copy and null on a puppet, and the later steps branch on it. The owner's copy subscribes to
 * game events while enabled, publishes its state at the start, and passes each change on through
 * the Broadcast methods. Level, icon, name and clan are kept in room properties, where later
 * arrivals find them; health, skin and emotion travel only as calls.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>
/// On every copy of a player's animal in a room. The owner's tells the room how the animal fares and takes what the
/// master deals out; a puppet's shows what it is told.
/// </summary>
public sealed partial class NetworkPlayerController : NetworkBehaviour
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(NetworkPlayerController), LogLevel.Error);

    /// <summary>
    /// Part of PlayerIdKey, so SetId has to run before OnStart publishes under that key.
    /// </summary>
    private int _playerId;
    private RpgPlayerController? _owner;

    /// <summary>
    /// A found component is kept; a failed search is not, so the next access searches and complains
    /// again.
    /// </summary>
    public AbstractSkinChanger? SkinChanger => field ??= Find<AbstractSkinChanger>("Skin changer not found");

    public PlayerEmotionsController? EmotionsController =>
        field ??= Find<PlayerEmotionsController>("Emotions controller not found");

    public string LevelKey => RoomUtils.LevelKey(ViewId);

    public string IconKey => RoomUtils.IconKey(ViewId);

    public string NameKey => RoomUtils.NameKey(ViewId);

    public string ClanKey => RoomUtils.ClanKey(ViewId);

    public string PlayerIdKey => RoomUtils.PlayerIdKey(_playerId);

    /// <param name="id">The actor number of the animal's player.</param>
    public void SetId(int id) => _playerId = id;

    protected override void OnWake() => _owner = IsMine ? Require<RpgPlayerController>() : null;

    protected override void OnEnable()
    {
        if (_owner is null)
            return;

        _owner.LS.OnHealthChanged += BroadcastHealth;
        _owner.LS.OnDied += OnDied;
        _owner.RPGSYS.OnLevelUp += BroadcastLevel;
        SkinManager.OnSkinChanged += BroadcastSkin;
        ChatIconUIController.OnIconChanged += BroadcastIcon;
        EmotionsController?.OnEmotionChanged += BroadcastEmotion;
    }

    protected override void OnStart()
    {
        if (_owner is null)
        {
            // Change notices tell only of what changes later, so a puppet first reads what the
            // table already holds.
            ShowProperties(Room.Properties);
            return;
        }

        BroadcastHealth();
        // The icon id is read from index 4 of the view's data, with 0 as the fallback.
        BroadcaseInitialData(RpgData.CurrentPlayerLevel, View!.Data.Get(4, 0), RpgData.PlayerRawName, RpgData.ClanId);
    }

    protected override void OnDisable()
    {
        if (_owner is null)
            return;

        // Mirrors OnEnable line for line. The skin and icon events are static, so a handler left
        // on them would keep this controller referenced and called.
        _owner.LS.OnHealthChanged -= BroadcastHealth;
        _owner.LS.OnDied -= OnDied;
        _owner.RPGSYS.OnLevelUp -= BroadcastLevel;
        SkinManager.OnSkinChanged -= BroadcastSkin;
        ChatIconUIController.OnIconChanged -= BroadcastIcon;
        EmotionsController?.OnEmotionChanged -= BroadcastEmotion;
    }

    protected override void OnPlayerJoined(RoomPlayer player)
    {
        if (_owner is null)
            return;

        // Health and skin are in no room property, so a newcomer learns them only from this
        // repeat, which goes to the others in the room as well.
        BroadcastHealth();
        BroadcastSkin(SkinManager.GetLastSkinById(RpgPlayerController.SkinOwnerId));
    }

    private static void OnDied() => Log.Info("I just died. Ops...");

    private T? Find<T>(string complaint) where T : Component
    {
        T? found = GetInChildren<T>();
        if (found is null)
            Log.Err(complaint);

        return found;
    }

    /// <summary>
    /// For view 1001 of player 3 at level 5 this writes "1001_lvl" = 5 and "playerid_3" = 1001; the
    /// latter leads from a player to his animal's view.
    /// </summary>
    private void BroadcaseInitialData(int level, int iconId, string rawName, int clanId) => Room.SetProperties(
        (LevelKey, level), (IconKey, iconId), (NameKey, rawName), (ClanKey, clanId), (PlayerIdKey, ViewId));

    /// <summary>
    /// Needs _owner, so it is reached only from the owner's subscriptions and behind null checks.
    /// </summary>
    private void BroadcastHealth() => Call(SetHealthCall, CallTarget.Others, _owner!.LS.GetHealthLevel());

    private void BroadcastSkin(string idKey) => Call(SetSkinCall, CallTarget.Others, idKey);

    private void BroadcastEmotion(int id) => Call(EmotionChangedCall, CallTarget.Others, id);

    private void BroadcastIcon(int iconId)
    {
        NetworkUtils.SetRoomProperty(IconKey, iconId);
        Call(IconUpCall, CallTarget.Others, iconId);
    }

    /// <summary>
    /// The property updates the number on the plates and serves later arrivals; the call plays the
    /// effect and the growth for those present.
    /// </summary>
    private void BroadcastLevel(int level)
    {
        NetworkUtils.SetRoomProperty(LevelKey, level);
        Call(LevelUpCall, CallTarget.Others, level);
    }
}
