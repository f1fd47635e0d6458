/*
 * Draws the profile that PlayerProfileController prepares and runs the countdown to the next
 * invitation. Init sets everything anew, including the timer, and OnFrame counts down while there
 * is a callback. When time is up the callback is called once, and it usually leads back to Init
 * with a new offer.
 */
namespace Savannah.Game.Social;

/// <summary>Shows a profile, a button for each action that it offers, and the time until the next invitation.</summary>
public sealed class PlayerProfileView : Component
{
    private float _secondsLeft;
    private Action? _timerCallback;

    public Button BtnAddFriend { get; set; } = null!;

    public Button BtnRemoveFriend { get; set; } = null!;

    public Button BtnStartChat { get; set; } = null!;

    public Button BlockUserBtn { get; set; } = null!;

    public Button JoinFriend { get; set; } = null!;

    public Button InviteFriend { get; set; } = null!;

    public Label LblName { get; set; } = null!;

    public Label LblLevel { get; set; } = null!;

    public Label InviteTimer { get; set; } = null!;

    public PlayerFramedIcon PlayerIcon { get; set; } = null!;

    public Sprite ImgClan { get; set; } = null!;

    public void Init(PlayerProfileViewDto dto)
    {
        (LblName.Text, LblLevel.Text) = (dto.PlayerName, PlayerUtils.DescribeLevel(dto.PlayerLevel));
        ImgClan.SpriteName = PlayerUtils.GetClanImageById(dto.ClanId);
        PlayerIcon.UpdatePlayerIcon(dto.PlayerIcon);

        Offer(BtnAddFriend, dto.OnAddFriend);
        Offer(BtnRemoveFriend, dto.OnRemoveFriend);
        Offer(BtnStartChat, dto.OnStartChat);
        Offer(BlockUserBtn, dto.OnBlockPlayer);
        Offer(JoinFriend, dto.OnJoinFriend);
        Offer(InviteFriend, dto.OnInviteFriend);

        (_secondsLeft, _timerCallback) = (dto.InvitePauseSecondsLeft, dto.OnTimerOver);
        ShowTimer();
    }

    protected override void OnFrame()
    {
        if (_timerCallback is not { } onTimerOver)
            return;

        // The label is rewritten when the whole second changes: from 14.2 to 13.9 it is, from 13.9
        // to 13.6 it isn't. Reaching zero also gets past the check below.
        int shown = (int)_secondsLeft;
        _secondsLeft -= Time.Delta;
        if (_secondsLeft > 0 && (int)_secondsLeft == shown)
            return;

        ShowTimer();
        if (_secondsLeft > 0)
            return;

        // Cleared before the call, because the callback may run Init and set a new timer, which
        // clearing afterwards would wipe out.
        _timerCallback = null;
        onTimerOver();
    }

    private static void Offer(Button button, Action? action)
    {
        button.SceneObject.SetActive(action is not null);
        if (action is not null)
            button.Clicked.Set(action);
    }

    private void ShowTimer()
    {
        (int minutes, int seconds) = Math.DivRem((int)_secondsLeft, 60);
        // Stays visible through the last fraction of a second, when it reads 0:0.
        InviteTimer.SceneObject.SetActive(_secondsLeft > 0);
        InviteTimer.Text = $"{Localizer.Localize("NextInviteInKey")}: {minutes}:{seconds}";
    }
}
