/*
 * Draws the text in up to three passes from back to front: shadow, rim, then the letters
 * themselves. Draw first has Fit bring _layout and _fittedSize up to date for the painted frame,
 * and the passes read both. DrawLetters walks the lines and stamps one glyph per letter, turning
 * ems into canvas units with _fittedSize and those into pixels with the painter's scale.
 */
namespace Savannah.Engine;

// Turning the laid-out text into quads.
public sealed partial class Label
{
    /// <summary>From this font size on, in pixels, whole pixels are fine enough for placing letters.</summary>
    private const float LargeText = 36;

    internal override void Draw(Painter painter)
    {
        Fit(painter.Frame.Size);
        if (Shadow != 0)
            DrawLetters(painter, ShadowColor, Outline, Shadow);
        if (Outline > 0)
            DrawLetters(painter, OutlineColor, Outline, 0);
        DrawLetters(painter, null, 0, 0);
    }

    private void DrawLetters(Painter painter, Color? ink, float outline, float drop)
    {
        WidgetFrame frame = painter.Frame;
        float scale = painter.RasterScale;

        // A label at rest puts each texel on one pixel. One that is turned or scaled is filtered, and moves smoothly.
        bool sharp = frame.IsUpright
            && MathF.Abs(frame.ToScreen.M11 - scale) + MathF.Abs(frame.ToScreen.M22 - scale) < 0.002f;
        int phases = _fittedSize * scale < LargeText ? Typeface.Phases : 1;
        Matrix3x2 texelToScreen = sharp ? Matrix3x2.Identity : frame.ToScreen * (1 / scale);

        var typeface = Typeface.Of(Weight);
        Vector2 anchor = Alignment.Anchor;
        float lineHeight = Typeface.LineHeight * _fittedSize;
        // Y grows upwards, so the first line hangs from the top edge, lowered by 1 - anchor.Y of
        // the spare height: with 10 to spare and an anchor of 0.5, by 5.
        float top = frame.Area.Max.Y - (frame.Size.Y - _layout.Lines.Length * lineHeight) * (1 - anchor.Y);
        var pen = new Vector2(0, top - Typeface.Baseline * _fittedSize - drop);
        foreach (TextLayout.Line line in _layout.Lines)
        {
            pen.X = frame.Area.X + (frame.Size.X - line.Width * _fittedSize) * anchor.X;
            foreach (TextLayout.Letter letter in _layout.Letters[line.Start..line.End])
            {
                var origin = Vector2.Transform(pen, frame.ToScreen);
                int phase = 0;
                if (sharp)
                {
                    // With 3 phases, an X of 10.4 snaps to 31 / 3 = 10.33, so the quad sits at 10
                    // and shows the glyph rasterised for phase 1.
                    float x = MathF.Round(origin.X * phases) / phases;
                    origin = new Vector2(MathF.Floor(x), MathF.Round(origin.Y));
                    phase = (int)MathF.Round((x - origin.X) * Typeface.Phases);
                }

                AtlasRegion glyph =
                    typeface.Rasterise(painter.Atlas, letter.CodePoint, _fittedSize * scale, outline * scale, phase);
                // The label's own alpha is left out here because it is multiplied in below, where
                // it also fades ink and markup colours.
                Color color = ink ?? letter.Color ?? Color with { A = 1 };
                texelToScreen.Translation = origin;
                if (glyph.Texture is not null)
                    painter.Stamp(glyph, texelToScreen, color with { A = color.A * Color.A });
                pen.X += letter.Advance * _fittedSize;
            }

            pen.Y -= lineHeight;
        }
    }
}
