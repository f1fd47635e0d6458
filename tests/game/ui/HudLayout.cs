namespace Savannah.Game.Tests;

/// <summary>
/// What the HUD draws, part by part: each panel of the HUD, and each button of the groups in which buttons stand
/// side by side, is one part, and what a part draws is its own business.
/// </summary>
internal static class HudLayout
{
    /// <summary>Less than this, in canvas units, is only an edge shared by neighbours.</summary>
    private const float Touch = 1;

    /// <summary>The groups whose members each stand on their own.</summary>
    private static readonly string[] Groups = ["Dock", "Offers", "Actions", "Buttons"];

    /// <summary>Soft light that spills past its widget by design.</summary>
    private static readonly string[] Haloes = [Shapes.Glow, Shapes.Vignette, Shapes.Rim];

    private static readonly string[] Round =
    [
        Shapes.Medallion, Shapes.Circle, Shapes.Ring, HudArt.Band,
        .. Enum.GetValues<ButtonStyle>().Select(Shapes.RoundButtonOf),
    ];

    /// <summary>The pairs of parts whose drawings meet, named by their objects.</summary>
    public static List<string> Overlaps(Widget chrome)
    {
        List<(string Name, List<Shape> Drawn)> parts = [.. PartsOf(chrome)
            .Select(part => (part.SceneObject.Name, Drawings(part).ToList()))
            .Where(part => part.Item2.Count > 0)];
        var faults = new List<string>();
        for (int i = 0; i < parts.Count; i++)
        {
            for (int j = i + 1; j < parts.Count; j++)
            {
                if (parts[i].Drawn.Any(one => parts[j].Drawn.Any(one.Meets)))
                    faults.Add($"{parts[i].Name} and {parts[j].Name}");
            }
        }

        return faults;
    }

    private static IEnumerable<Widget> PartsOf(Widget parent)
    {
        foreach (Widget child in Children(parent))
        {
            if (Groups.Contains(child.SceneObject.Name))
            {
                foreach (Widget member in PartsOf(child))
                    yield return member;
            }
            else
            {
                yield return child;
            }
        }
    }

    private static IEnumerable<Widget> Children(Widget parent) => parent.Transform.Children
        .Select(child => child.SceneObject.Get<Widget>())
        .OfType<Widget>()
        .Where(IsShown);

    private static IEnumerable<Shape> Drawings(Widget widget)
    {
        // Whatever lies within is cut to the clip's shape.
        if (widget.Clip != ClipShape.None)
        {
            yield return new Shape(widget.ScreenRect, widget.Clip == ClipShape.Circle);
            yield break;
        }

        if (widget is Sprite { SpriteName: var name } sprite && !Haloes.Contains(name)
            && (name is not null || sprite.Texture is not null || sprite.Color.A > 0))
            yield return new Shape(widget.ScreenRect, Round.Contains(name) && IsSquare(widget.ScreenRect));
        else if (widget is Label { Text.Length: > 0 } label)
            yield return new Shape(TextRect(label), false);

        foreach (Widget child in Children(widget))
        {
            foreach (Shape drawn in Drawings(child))
                yield return drawn;
        }
    }

    // Drawn this frame, and not faded out: a button's highlight, for one, waits at no opacity.
    private static bool IsShown(Widget widget)
    {
        float alpha = 1;
        for (Transform? place = widget.Transform; place?.SceneObject.Get<Widget>() is { } each; place = place.Parent)
            alpha *= each.Alpha;
        return widget.IsVisible && alpha > 0;
    }

    private static bool IsSquare(Rect area) => MathF.Abs(area.Width - area.Height) < Touch;

    // A label's box is often wider than its words, which are what meets a neighbour.
    private static Rect TextRect(Label label)
    {
        Rect box = label.ScreenRect;
        Vector2 size = Vector2.Min(label.TextSize * Canvas.Scale, box.Size);
        string alignment = label.Alignment.ToString();
        float x = alignment.Contains("Left") ? box.X
            : alignment.Contains("Right") ? box.Max.X - size.X : box.Center.X - size.X / 2;
        // The screen's y runs up.
        float y = alignment.Contains("Bottom") ? box.Y
            : alignment.Contains("Top") ? box.Max.Y - size.Y : box.Center.Y - size.Y / 2;
        return new Rect(x, y, size.X, size.Y);
    }

    /// <summary>A rectangle on the screen, or the disc within it.</summary>
    private readonly record struct Shape(Rect Area, bool IsRound)
    {
        private float Radius => Area.Width / 2;

        public bool Meets(Shape other)
        {
            float margin = Touch * Canvas.Scale;
            if (IsRound && other.IsRound)
                return Vector2.Distance(Area.Center, other.Area.Center) < Radius + other.Radius - margin;
            if (IsRound || other.IsRound)
            {
                (Shape disc, Shape box) = IsRound ? (this, other) : (other, this);
                Vector2 nearest = Vector2.Clamp(disc.Area.Center, box.Area.Min, box.Area.Max);
                return Vector2.Distance(nearest, disc.Area.Center) < disc.Radius - margin;
            }

            Rect common = Area.Intersection(other.Area);
            return common.Width > margin && common.Height > margin;
        }
    }
}
