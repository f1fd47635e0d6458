/*
 * Builds a window with three day cards, worth 50, 150 and 400 coins, and gives each card's
 * controller the animators that play its unlocking. One animator on the card handles the tick and
 * the lock's holder, while three more handle the padlock, the light and the coins. They are built
 * on the same parameter and the same clip length, so the parts stay in step if they are switched
 * together.
 */
using static Savannah.Content.RewardContent;

namespace Savannah.Content;

/// <summary>The window of the three-day reward.</summary>
public static class LoginReward
{
    /// <summary>How long a lock takes to give up its coins, in seconds.</summary>
    private const float UnlockTime = 1.2f;

    /// <summary>The share of that time after which the lock is gone.</summary>
    private const float Burst = 0.6f;

    public static void AddTo(Scene scene) => scene.Add("LoginReward").Add<DailyRewardManager>(manager =>
    {
        // Above the promotion, which may arrive at any moment.
        WindowParts window = manager.SceneObject.Window("LoginRewardKey", 760, 500, Close, Depths.Messages);
        manager.Root = window.Root;
        window.Body.Text("LoginRewardStoryKey", Place.TopRow(4, 56));
        Grid days = window.Body.Row("Days", Place.TopRow(76, 256), gap: 20);
        manager.Day1 = AddDay(days, 1, coins: 50);
        manager.Day2 = AddDay(days, 2, coins: 150);
        manager.Day3 = AddDay(days, 3, coins: 400);
        window.Body.PrimaryButton("CollectButton", "ThanksKey", Place.Bottom(0, 0, 260, 60), Close);

        // Serves both the window's own close button and the thanks button. It reads manager.Root
        // only when clicked, so it may be passed on before Root is set.
        void Close()
        {
            GlobalAudioManager.PlaySound(AudioClipsKeys.CoinsDrop);
            manager.Root.SetActive(false);
        }
    });

    private static RewardItemController AddDay(Widget row, int day, int coins)
    {
        Sprite card = row.Card($"Day{day}", Place.Sized(212, 256));
        Sprite light = card.Image("Light", Shapes.Glow, Place.Center(0, 4, 260, 260), Theme.Gold);
        Label amount = card.Amount("Coins", "coin", Place.BottomRow(14, 48), 30);
        card.Heading($"LoginDay{day}Key", Place.TopRow(12, 34));
        // The gift grows with the day: 94, 112 and 130 units.
        card.Icon("gift", Place.Center(0, 4, 76 + 18 * day, 76 + 18 * day));
        Widget holder = card.Box("LockHolder", Place.Center(44, -28, 60, 60));
        Sprite padlock = holder.Icon("lock", Place.Fill());
        // The tick takes the holder's place, so it appears just where the lock was.
        card.Image("Tick", Shapes.RoundButtonOf(ButtonStyle.Positive), holder.Place).Icon("check", Place.Fill(12));

        // The holder's size matters for a day that is already unlocked: the padlock's own animator
        // has no clip for that state and would stay at full size, so the holder shrinks to zero
        // around it.
        card.Animated(Switching(
            RewardItemController.LockState,
            (0, Marks("Locked", _ => 0, holderSize: 1)),
            (RewardItemController.Unlocking, Marks("Unlocking", share => Pop(share, Burst, 1), holderSize: 1)),
            (RewardItemController.Unlocked, Marks("Unlocked", _ => 1, holderSize: 0))));
        return card.SceneObject.Add<RewardItemController>(item =>
        {
            item.Reward = coins;
            // The padlock swells from 1 to almost 1.36, then vanishes at 0.6 of the clip, which is
            // 0.72 seconds in. The tick and the light start to spring up at that same moment.
            item.LockAnimator = OnUnlocking(padlock, share => share < Burst ? 1 + share * share : 0);
            item.LockLightAnimator = OnUnlocking(light, share => Pop(share, Burst, 1));
            // Amount returns just the number's label, so the clip goes on its parent to make the
            // whole amount swell, up to 1.25 at the end.
            item.CoinTextAnimator = OnUnlocking(
                amount.Transform.Parent!.SceneObject.Require<Widget>(), share => 1 + 0.25f * Pop(share, Burst, 1));
        });
    }

    private static AnimationClip Marks(string name, Func<float, float> tickSize, float holderSize) =>
        new ClipBuilder(name, UnlockTime)
            .Scale("Tick", share => new Vector3(tickSize(share)))
            .Scale("LockHolder", _ => new Vector3(holderSize)).Build();

    /// <summary>
    /// The locked clip holds the size that the unlocking clip starts from, so the change of state
    /// causes no jump. For the light that is 0, which keeps it dark until then.
    /// </summary>
    private static Animator OnUnlocking(Widget widget, Func<float, float> size) => widget.Animated(Switching(
        RewardItemController.LockState,
        (0, Scaling("Locked", ClipBuilder.Self, UnlockTime, _ => size(0))),
        (RewardItemController.Unlocking, Scaling("Unlocking", ClipBuilder.Self, UnlockTime, size))));
}
