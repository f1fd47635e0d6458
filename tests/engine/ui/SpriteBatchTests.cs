/*
 * Checks which texture a sprite is drawn from: a page shared with other drawings, or its own
 * picture. The constructor registers an SVG disc and a plain red bitmap, the tests place sprites
 * with them, and after a Step the overlay's draw list shows the batches and their textures.
 * ColourOfQuad looks up a texel through a quad's corners, and so proves what was copied to the
 * page.
 */
namespace Savannah.Engine.Tests;

public sealed class SpriteBatchTests : InterfaceFixture
{
    private const string Disc =
        """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="5"/></svg>""";

    private static readonly PackedColor Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    private readonly Picture _face = new(160, 160);

    public SpriteBatchTests()
    {
        _face.Pixels.AsSpan().Fill(Red);
        Sprites.Register("disc", SpriteArt.FromSvg(() => Disc));
        Sprites.Register("face", SpriteArt.FromTexture(() => _face));
    }

    [Fact]
    public void SmallPicturesShareThePageOfTheDrawingsAroundThem()
    {
        // Disc and face alternate, so without a shared page the texture would change at each
        // sprite and the single batch below would be impossible. Quad 1 is a face.
        for (int i = 0; i < 4; i++)
            Add<Sprite>(Screen, Place.TopLeft(i * 30, 0, 24, 24)).SpriteName = i % 2 == 0 ? "disc" : "face";
        Step();
        DrawBatch batch = Assert.Single(World.Stage.Overlay.Batches.ToArray());
        Assert.NotSame(_face, batch.Texture);
        Assert.Equal(Red, ColourOfQuad(1));

        // A changed picture is copied anew.
        _face.Pixels.AsSpan().Fill(Blue);
        _face.MarkChanged();
        Step();
        Assert.Equal(Blue, ColourOfQuad(1));
    }

    [Fact]
    public void ALargePictureIsDrawnFromItself()
    {
        // The same 160 x 160 face as in the other test: only the drawn size differs, 500 instead
        // of 24.
        Add<Sprite>(Screen, Place.TopLeft(0, 0, 500, 500)).SpriteName = "face";
        Step();
        Assert.Same(_face, Assert.Single(World.Stage.Overlay.Batches.ToArray()).Texture);
    }

    /// <summary>The texel at the middle of a quad's picture.</summary>
    private PackedColor ColourOfQuad(int quad)
    {
        // Holds for a list whose first batch contains the quad. Each quad has four vertices, and 0
        // and 2 are opposite corners, so their mean is the middle.
        DrawList list = World.Stage.Overlay;
        var page = (Picture)list.Batches[0].Texture!;
        Vector2 uv = (list.Vertices[quad * 4].Uv + list.Vertices[quad * 4 + 2].Uv) / 2;
        return page.Pixels[(int)(uv.Y * page.Height) * page.Width + (int)(uv.X * page.Width)];
    }
}
