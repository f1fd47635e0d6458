/*
 * Assembles the social part of the HUD and holds the widgets that its windows share. AddTo gives
 * each controller its own scene object and passes the matching Build method as the callback that
 * furnishes it. The extension methods below make the player icons, names, badges, empty notes and
 * message fields that the lists, chats and profile use. The chat policy window is small enough to
 * be built here.
 */
namespace Savannah.Content;

/// <summary>Friends and chat: the social panel, and the windows that open from it.</summary>
internal static class SocialContent
{
    public static void AddTo(Hud hud)
    {
        // In the tutorial none of these controllers enter the scene, so code that looks for them
        // there must cope without.
        if (hud.Includes(HudScope.Tutorial))
            return;

        Scene scene = hud.Scene;
        scene.Add("ChatIcons").Add<ChatIconUIController>(ChatIconWindow.Build);
        scene.Add("ChatPolicy").Add<ChatPolicyController>(BuildPolicy);
        scene.Add("Profile").Add<PlayerProfileController>(ProfileWindow.Build);
        scene.Add("PrivateChat").Add<PrivateChatController>(PrivateChatWindow.Build);
        // The argument is evaluated first: the panel is built and returns its head, in which the
        // bell is then placed.
        Notices.AddTo(hud, SocialPanel.AddTo(hud));
    }

    /// <summary>A player's chat icon, for code to fill in.</summary>
    public static PlayerFramedIcon FramedIcon(this Widget parent, Place place)
    {
        // The frame is made from the picture, so the picture must come first.
        Sprite picture = parent.Image("PlayerIcon", "", place);
        return picture.SceneObject.Add<PlayerFramedIcon>(
            icon => (icon.PlayerTexture, icon.PlayerFrame) = (picture, Rarity.Frame(picture)));
    }

    /// <summary>A name that a player chose, on one line.</summary>
    public static Label PlayerName(this Widget parent, Place place, float size = Theme.BodySize) =>
        parent.Value("Name", place, size, Alignment.Left).Bold().Verbatim().With(name => name.Wraps = false);

    /// <summary>A badge that shows once code has something to count.</summary>
    public static Label Counter(this Widget parent) =>
        parent.Badge(text: "0").With(label => label.Transform.Parent!.SceneObject.SetActive(false));

    /// <summary>What a list says while it is empty.</summary>
    public static SceneObject EmptyNote(this Widget parent, string icon, string term)
    {
        // The icon takes the top 84 units and the text starts at 96. The caller gets the scene
        // object, to show or hide the note as a whole.
        Widget note = parent.Box("EmptyNote", Place.Center(0, 20, 340, 190));
        note.Icon(icon, Place.Top(0, 0, 84, 84)).Alpha = 0.55f;
        note.Text(term, Place.Fill(0, 96, 0, 0), alignment: Alignment.Top).Muted();
        return note.SceneObject;
    }

    /// <summary>A line to type in along the bottom edge, with its send button.</summary>
    public static TextInput MessageField(this Widget parent, string name, string placeholder, int limit, Action onSend)
    {
        // The button and the field share onSend, so both ways of sending do the same. The field
        // ends 58 units from the right: 50 for the button and 8 of space. The name "Chat" yields
        // "ChatSendButton" and "ChatInput".
        parent.IconButton($"{name}SendButton", "send", Place.BottomRight(0, 0, 50, 50), onSend, ButtonStyle.Primary);
        return parent.TextField($"{name}Input", placeholder, Place.BottomRow(0, 50, 0, 58), limit, onSend);
    }

    private static void BuildPolicy(ChatPolicyController policy)
    {
        // The window is given the decline button's handler too, so both lead to the same refusal.
        WindowParts window = policy.SceneObject.Window("ChatPolicyTitleKey", 680, 470, policy.OnDeclineClicked);
        policy.Root = window.Root;
        Widget body = window.Body;
        // Four cards of 72 with three gaps of 8 take 312 units. The 72 kept free below hold the
        // 56-high buttons.
        Grid rules = body.Column("Rules", Place.Fill(0, 4, 0, 72), gap: 8);
        foreach ((string icon, string term) in new[]
        {
            ("heart", "ChatPolicyKindKey"), ("lock", "ChatPolicyPrivacyKey"),
            ("warning", "ChatPolicyStrangersKey"), ("shield", "ChatPolicyBlockKey"),
        })
        {
            Sprite rule = rules.Card("Rule", Place.TopRow(0, 72));
            rule.Icon(icon, Place.Left(14, 0, 44, 44));
            rule.Text(term, Place.Fill(72, 6, 14, 6), 19, Alignment.Left);
        }

        // Offsets of 120 either way, with a width of 220, leave 20 units between the two buttons.
        body.Button("DeclinePolicyButton", "DeclineKey", Place.Bottom(-120, 0, 220, 56), policy.OnDeclineClicked);
        body.PrimaryButton("AcceptPolicyButton", "AcceptKey", Place.Bottom(120, 0, 220, 56), policy.OnAcceptClicked);
    }
}
