/*
 * Lays out a player's profile as a card with icon, name, level and clan, above a grid of actions.
 * Build adds a PlayerProfileView to the controller's scene object and stores each part in it, so
 * that later changes go through the view.
 */
namespace Savannah.Content;

/// <summary>The window about another player.</summary>
internal static class ProfileWindow
{
    public static void Build(PlayerProfileController profile) => profile.SceneObject.Add<PlayerProfileView>(view =>
    {
        Widget body = profile.Window("PlayerProfileKey", 620, 440).Body;
        Sprite card = body.Card("Player", Place.TopRow(4, 128));
        view.PlayerIcon = card.FramedIcon(Place.Left(14, 0, 100, 100));
        view.LblName = card.PlayerName(Place.TopRow(24, 42, 132, 110), Theme.TitleSize);
        view.LblLevel = card.Value("Level", Place.TopRow(68, 30, 132, 110), alignment: Alignment.Left).Muted();
        view.ImgClan = card.Icon("", Place.Right(20, 0, 76, 76));

        // Starts 14 units below the card, which ends at 4 + 128 = 132. Two columns of 274 make
        // 548, which fits the window's width of 620.
        Grid actions = body.Grid("Actions", Place.Fill(0, 146, 0, 0), columns: 2, alignment: Alignment.Center);
        Place size = Place.Sized(274, 56);
        // None of these buttons gets a click action here; they are reached through the view's
        // fields.
        view.BtnAddFriend = actions.Button("AddFriendButton", "AddFriendKey", size, null, ButtonStyle.Positive, "plus");
        view.JoinFriend = actions.Button("JoinFriendButton", "JoinFriendKey", size, null, ButtonStyle.Positive, "play");
        view.InviteFriend =
            actions.Button("InviteFriendButton", "InviteFriendKey", size, null, ButtonStyle.Positive, "send");
        // Has the size of a button, so it fills a whole cell of the grid, and comes right after
        // the invite button.
        view.InviteTimer = actions.Value("InviteTimer", size, 18).Muted();
        view.BtnStartChat = actions.PrimaryButton("StartChatButton", "StartChatKey", size, icon: "chat");
        view.BtnRemoveFriend = actions.Button("RemoveFriendButton", "RemoveFriendKey", size, icon: "minus");
        view.BlockUserBtn = actions.Button("BlockButton", "BlockPlayerKey", size, null, ButtonStyle.Danger, "lock");
    });
}
