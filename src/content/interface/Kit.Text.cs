namespace Savannah.Content;

// Labels.
public static partial class Kit
{
    /// <summary>A label that shows a term.</summary>
    public static Label Text(
        this Widget parent, string term, Place place, float size = Theme.BodySize,
        Alignment alignment = Alignment.Center) =>
        parent.Value(term, place, size, alignment).With(label => label.Term = term);

    /// <summary>A label whose text code sets.</summary>
    public static Label Value(
        this Widget parent, string name, Place place, float size = Theme.BodySize,
        Alignment alignment = Alignment.Center, string text = "") =>
        parent.Child<Label>(name, place).With(label =>
            (label.Text, label.FontSize, label.Alignment, label.Color) = (text, size, alignment, Theme.Cream));

    public static Label Heading(this Widget parent, string term, Place place, Alignment alignment = Alignment.Center) =>
        parent.Text(term, place, Theme.HeadingSize, alignment).Bold().Tinted(Theme.Gold);

    /// <summary>An icon with a number to its right, such as a purse or a reward.</summary>
    public static Label Amount(this Widget parent, string name, string icon, Place place, float size = Theme.BodySize)
    {
        Grid row = parent.Row(name, place, gap: size * 0.3f);
        row.Icon(icon, Place.Sized(size * 1.45f, size * 1.45f));
        return row.Value("Amount", Place.Sized(0, size * 1.45f), size, text: "0").Bold().Growing(Overflow.GrowWidth);
    }

    /// <summary>A counter on the top right corner. The label's parent is the object to show and hide.</summary>
    public static Label Badge(this Widget parent, string name = "Badge", string text = "!") => parent
        .Image(name, Shapes.RoundButtonOf(ButtonStyle.Danger), Place.TopRight(-7, -7, 28, 28))
        .Value("Count", Place.Fill(3, 2, 3, 4), 15, text: text).Bold().With(label => label.Wraps = false);

    public static Label Bold(this Label label) => label.With(self => self.Weight = FontWeight.Bold);

    public static Label Muted(this Label label) => label.Tinted(Theme.Sand);

    /// <summary>Bold with a dark rim, to be read over the world.</summary>
    public static Label Outlined(this Label label) => label.Bold()
        .With(self => (self.Outline, self.OutlineColor) = (MathF.Max(1.5f, self.FontSize / 11), Theme.Ink));

    /// <summary>Shows its text as it stands, for whatever players have written.</summary>
    public static Label Verbatim(this Label label) => label.With(self => self.UsesMarkup = false);

    public static Label Growing(this Label label, Overflow direction = Overflow.GrowHeight) =>
        label.With(self => self.Overflow = direction);

    public static T Tinted<T>(this T widget, Color color) where T : Widget => widget.With(self => self.Color = color);
}
