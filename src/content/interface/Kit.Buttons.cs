namespace Savannah.Content;

public enum ButtonStyle
{
    /// <summary>Amber, for the one main action of a window.</summary>
    Primary,
    Secondary,
    Positive,
    Danger,
}

// Buttons.
public static partial class Kit
{
    /// <summary>The height of the dark edge under a button's face.</summary>
    private const float Lip = 4;

    private static readonly Color HoverLight = Theme.Cream with { A = 0.16f };

    /// <param name="term">The caption; null for one that code sets through <c>Caption</c>.</param>
    /// <param name="icon">Shown left of the caption.</param>
    public static Button Button(
        this Widget parent, string name, string? term, Place place, Action? onClick = null,
        ButtonStyle style = ButtonStyle.Secondary, string? icon = null)
    {
        Button button = parent.Image(name, Shapes.ButtonOf(style), place).Clickable(onClick);
        float iconSize = MathF.Min(button.Widget.Size.Y - 20, 34);
        if (icon is not null)
            button.Widget.Icon(icon, Place.Left(14, Lip / 2, iconSize, iconSize));
        Style(button.Widget.Value("Caption", Place.Fill(icon is null ? 12 : 18 + iconSize, 3, 12, 3 + Lip)), style)
            .Term = term;
        return button;
    }

    public static Button PrimaryButton(
        this Widget parent, string name, string? term, Place place, Action? onClick = null, string? icon = null) =>
        parent.Button(name, term, place, onClick, ButtonStyle.Primary, icon);

    /// <summary>A small round button with an icon only.</summary>
    public static Button IconButton(
        this Widget parent, string name, string icon, Place place, Action? onClick = null,
        ButtonStyle style = ButtonStyle.Secondary)
    {
        Button button = parent.Image(name, Shapes.RoundButtonOf(style), place).Clickable(onClick);
        float size = button.Widget.Size.Y;
        button.Widget.Icon(icon, Place.Center(0, size * 0.035f, size * 0.6f, size * 0.6f));
        return button;
    }

    /// <summary>A button that shows a price, which code sets through <c>Caption</c>.</summary>
    public static Button PriceButton(
        this Widget parent, string name, Place place, Action? onClick = null, string currency = "coin",
        ButtonStyle style = ButtonStyle.Positive)
    {
        Button button = parent.Image(name, Shapes.ButtonOf(style), place).Clickable(onClick);
        Style(button.Widget.Amount("Price", currency, Place.Fill(0, 0, 0, Lip)), style);
        return button;
    }

    /// <summary>A round button of the HUD, which its key also presses.</summary>
    public static Button HudButton(
        this Widget parent, string name, string icon, Place place, Key key = Key.None, Action? onClick = null)
    {
        Button button = parent.Image(name, Shapes.Medallion, place).Clickable(onClick);
        button.Widget.Icon(icon, Place.Fill(button.Widget.Size.Y * 0.19f));
        return key == Key.None ? button : button.WithKey(key);
    }

    /// <summary>Gives a button a key, and shows it on the lower edge.</summary>
    public static T WithKey<T>(this T button, Key key) where T : Button
    {
        button.Key = key;
        button.Widget.KeyHint(key);
        return button;
    }

    /// <summary>Only shows a key, on the lower edge.</summary>
    public static Sprite KeyHint(this Widget parent, Key key)
    {
        string text = key == Key.Escape ? "Esc" : key.ToString().Replace("Digit", "");
        Sprite cap = parent.Rounded("KeyHint", Place.Bottom(0, -9, 15 + 8 * text.Length, 22), Theme.Ink, 7);
        cap.Rounded("Face", Place.Fill(1.5f, 1.5f, 1.5f, 2.5f), Theme.Cream, 5.5f)
            .Value("Key", Place.Fill(), 13, text: text).Bold().Tinted(Theme.Ink);
        return cap;
    }

    /// <summary>Lets Escape click this button, while its window is the topmost.</summary>
    public static Button OnBackKey(this Button button) =>
        button.With(self => self.SceneObject.Add<UIBackKeyNavigation>());

    /// <summary>Makes a button of any widget, such as a card.</summary>
    public static Button Clickable(this Widget widget, Action? onClick = null) => widget.Clickable<Button>(onClick);

    public static T Clickable<T>(this Widget widget, Action? onClick = null) where T : Button, new()
    {
        bool isRound = widget is Sprite { SpriteName: { } name }
            && (name is Shapes.Medallion or Shapes.Circle
                || Enum.GetValues<ButtonStyle>().Select(Shapes.RoundButtonOf).Contains(name));
        Sprite highlight = isRound
            ? widget.Image("Highlight", Shapes.Circle, Place.Fill(2), HoverLight)
            : widget.Rounded("Highlight", Place.Fill(1), HoverLight, (widget as Sprite)?.Corner ?? Theme.CardCorner);
        highlight.Alpha = 0;
        return widget.SceneObject.Add<T>(button =>
        {
            button.Highlight = highlight;
            if (onClick is not null)
                button.Clicked.Add(onClick);
        });
    }

    private static Label Style(Label caption, ButtonStyle style) => style == ButtonStyle.Primary
        ? caption.Bold().Tinted(Theme.Ink)
        : caption.Bold().With(self => (self.Shadow, self.ShadowColor) = (1.5f, Theme.Ink with { A = 0.6f }));
}
