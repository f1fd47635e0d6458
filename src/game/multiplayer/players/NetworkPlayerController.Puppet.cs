/*
 * Applies the owner's state to a puppet, which receives it in two ways. Level and icon come from
 * the room's properties, read whole at the start and then change by change; health, skin, emotion,
 * level-ups and new icons come as calls to the Rpc methods. What belongs on the plate goes on to
 * WorldUi, and is dropped while none is set.
 */
namespace Savannah.Game.Multiplayer;

// How another player's animal looks here.
public sealed partial class NetworkPlayerController
{
    private Sprite? _progressBar;
    /// <summary>
    /// Set by ScaleToLevel, so that a level-up rescales only an animal that was already scaled by
    /// level, with the same _isBoy.
    /// </summary>
    private bool _isNotCub;
    private bool _isBoy;

    /// <summary>The name plate; the player's own animal has none.</summary>
    public NetworkPlayerWorldUi? WorldUi { get; private set; }

    /// <param name="missingHealth">Covers as much of the health bar as has been lost.</param>
    public void SetProgressBar(Sprite missingHealth) => _progressBar = missingHealth;

    public void SetWorldUi(NetworkPlayerWorldUi worldUi) => WorldUi = worldUi;

    public void SetName(string name) => WorldUi?.SetName(name);

    public void SetLevel(int level) => WorldUi?.SetLevel(level);

    public void SetClanIcon(int clanId) => WorldUi?.SetClanIcon(clanId);

    public void SetChatIcon(int iconId) => WorldUi?.SetIconImage(iconId);

    public void SetSkin(string key) => SkinChanger?.ChangeSkin(key);

    public void ScaleToLevel(int lvl, bool isBoy)
    {
        (_isNotCub, _isBoy) = (true, isBoy);
        Transform.LocalScale =
            SizeController.I.GetScaleForPlayer(Math.Clamp(lvl, 1, SizeController.STOP_GROWTH_LEVEL), isBoy);
    }

    protected override void OnRoomPropertiesChanged(RoomProperties changes)
    {
        if (_owner is null)
            ShowProperties(changes);
    }

    /// <summary>
    /// An absent key leaves its value as shown, so a partial set of changes will do.
    /// </summary>
    private void ShowProperties(RoomProperties table)
    {
        if (table.TryGet(LevelKey, out int level))
            SetLevel(level);
        if (table.TryGet(IconKey, out int iconId))
            SetChatIcon(iconId);
    }

    /// <summary>
    /// The sprite covers the loss: with 0.25 of health left it fills 0.75.
    /// </summary>
    private void SetHealthRpc(float percent) => _progressBar?.FillAmount = 1 - Math.Clamp(percent, 0, 1);

    private void SetSkinRpc(string idKey) => SetSkin(idKey);

    /// <summary>
    /// The number on the plate is not set here: it follows from the level property, which
    /// BroadcastLevel writes before this call.
    /// </summary>
    private void LevelUpRpc(int lvl)
    {
        PrefabManager.LevelUp.Instantiate(Transform);
        if (_isNotCub)
            ScaleToLevel(lvl, _isBoy);
    }

    private void IconUpRpc(int iconId) => SetChatIcon(iconId);

    private void EmotionChangedRpc(int emotionId) => EmotionsController?.SetEmotion(emotionId);
}
