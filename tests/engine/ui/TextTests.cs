/*
 * Checks text from raw string to drawn letters: markup, cleaning, overflow, alignment, translation
 * and typing. Label tests set the properties, play a Step, then compare the label's own report or
 * the overlay's vertices, four to a letter. The editing tests start with FocusedInput, which
 * builds a TextInput and clicks it, because keys and text reach it only once it has the focus.
 */
namespace Savannah.Engine.Tests;

public sealed class TextTests : InterfaceFixture
{
    /// <summary>
    /// Colours nest: [-] returns to the colour before, so d is red again and e white. A doubled
    /// bracket draws one bracket and the tag as plain letters, eight in all; [clan] is no colour
    /// and stays, while a [-] with nothing to end vanishes.
    /// </summary>
    [Theory]
    [InlineData("a[FF0000]b[00ff00]c[-]d[-]e", true, "wrgrw")]
    [InlineData("[[FF0000]", true, "wwwwwwww")]
    [InlineData("[clan][-]", true, "wwwwww")]
    [InlineData("[-]", false, "www")]
    public void MarkupColoursLettersUnlessEscapedOrOff(string text, bool markup, string colours)
    {
        var label = Add<Label>(Screen, Place.Fill());
        (label.Text, label.UsesMarkup) = (text, markup);
        Step();
        // White is the only one of the three colours with full blue, so it must be tested before
        // red.
        Assert.Equal(colours, string.Concat(World.Stage.Overlay.Vertices.ToArray().Chunk(4)
            .Select(quad => quad[0].Color switch { { B: 255 } => 'w', { R: 255 } => 'r', _ => 'g' })));
    }

    /// <summary>
    /// Runs of white space and line breaks become one space and are trimmed at the ends. Direction
    /// marks, zero-width and control characters, lone surrogates and private-use characters go, but
    /// the paired surrogates of an emoji and the markup brackets stay.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData(" x\n\r\n\ty\u2028\u2029\u0085z\u00A0 ", "x y z")]
    [InlineData("\u202Eevil\u202C\u200B\u200C\u200D\uFEFF\u2066\u2069\u061C", "evil")]
    [InlineData("\u0000\u0007\u001B[0m\u007F\u009B", "[0m")]
    [InlineData("\uD800a\uE000b\uDC00", "ab")]
    [InlineData("Саванна [FF0000] 🦁", "Саванна [FF0000] 🦁")]
    public void WrittenTextBecomesOneLineOfWhatShows(string written, string shown) =>
        Assert.Equal(shown, PlainText.Line(written));

    /// <summary>
    /// Shrinking has a floor: the third text still doesn't fit at the smallest size, so it is cut
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(Overflow.Shrink, "A little too long", false)]
    [InlineData(Overflow.Ellipsis, "A little too long", true)]
    [InlineData(Overflow.Shrink, "Far too long to be set in so small a box, however small the letters", true)]
    [InlineData(Overflow.GrowHeight, "Достопримечательности саванны\nи реки", false)]
    public void ATextNeverLeavesItsLabel(Overflow overflow, string text, bool truncated)
    {
        var label = Add<Label>(Screen, Place.Sized(120, 26));
        (label.Text, label.Overflow) = (text, overflow);
        Step();
        Assert.Equal(truncated, label.IsTruncated);
        Assert.InRange(label.TextSize.X, 60, 120.5f);
        // The height is read after the Step, so for GrowHeight the limit is the grown label and
        // not the 26 it began with.
        Assert.InRange(label.TextSize.Y, 12, label.Size.Y + 0.5f);
    }

    [Theory]
    [InlineData(Alignment.TopLeft)]
    [InlineData(Alignment.Center)]
    [InlineData(Alignment.BottomRight)]
    public void TheTextIsReportedWhereItIsDrawn(Alignment alignment)
    {
        var label = Add<Label>(Screen, Place.Sized(400, 120));
        (label.Text, label.Alignment) = ("+10 xp", alignment);
        Step();
        Vector2[] corners = [.. World.Stage.Overlay.Vertices.ToArray().Select(vertex => vertex.Position)];
        var drawn = Rect.Between(
            corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        Rect told = label.TextScreenRect;
        // The label is 400 wide, so reporting the whole label instead of its text would fail here.
        Assert.InRange(told.Width, 40, 200);
        Assert.InRange(Vector2.Distance(drawn.Center, told.Center), 0, told.Height / 4);
    }

    [Fact]
    public void ATermTranslatesAtOnceAndFollowsTheLanguageUntilATextIsSet()
    {
        var table = new TermTable { Languages = ["en", "ru"] };
        table.AddJson("""{ "PlayKey": { "en": "Play", "ru": "Играть" } }""");
        Localization.AddSource(table);
        Localization.Language = "en";
        var label = Add<Label>(Screen, Place.Fill());
        label.Term = "PlayKey";
        // No Step comes between a change and its check: the text must be right at once, not from
        // the next frame.
        Assert.Equal("Play", label.Text);
        Localization.Language = "ru";
        Assert.Equal("Играть", label.Text);
        label.Text = "12";
        Assert.Equal("12", label.Text);
    }

    [Fact]
    public void AnInputEditsSelectsAndPastesWithinItsLimit()
    {
        TextInput input = FocusedInput();
        input.CharacterLimit = 8;
        Play(InputEvent.Text("abcd😀"));
        // Removes the whole emoji, though it is two chars, and leaves "abcd". Left then puts the
        // caret before d, and Shift+Home selects "abc" for the cut.
        Tap(Key.Backspace);
        Tap(Key.Left);
        Tap(Key.Shift, Key.Home);
        Tap(Key.Control, Key.X);
        Assert.Equal(("d", "abc"), (input.Text, World.Host.Clipboard.Text));

        World.Host.Clipboard.Text = "12\n3456789";
        Tap(Key.Control, Key.V);
        // The break becomes a space, and beside the "d" there is room for 8 - 1 = 7 characters:
        // "12 3456".
        Assert.Equal("12 3456d", input.Text);
    }

    [Fact]
    public void TypingMovesNothingAndNorDoesTheKeyThatEndsIt()
    {
        List<string> log = [];
        AddButton(Screen, Place.TopLeft(0, 0, 50, 50), log, Key.Enter);
        var stick = Screen.SceneObject.Add<Joystick>();
        // D goes down before the input has the focus and is still held while typing, so the zero
        // tilt below covers old keys as well as new ones.
        Play(InputEvent.KeyDown(Key.D));
        TextInput input = FocusedInput();
        input.Submitted.Add(() => log.Add(input.Text));

        Play(InputEvent.KeyDown(Key.W), InputEvent.Text("w"));
        Assert.Equal(Vector2.Zero, stick.Tilt);
        // The first Enter submits and ends the typing; the second, like a key repeat, arrives
        // after it. Neither may press the button bound to Enter, so the log holds only the
        // submitted text.
        Play(InputEvent.KeyDown(Key.Enter), InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter));
        Assert.Equal(["w"], log);
        Assert.False(Input.IsTyping);
    }

    private TextInput FocusedInput()
    {
        var box = Add<Widget>(Screen, Place.Sized(300, 40));
        var input = box.SceneObject.Add<TextInput>(self =>
        {
            self.Label = Add<Label>(box, Place.Left(0, 0, 0, 30));
            self.Label.Overflow = Overflow.GrowWidth;
            self.Caret = Add<Sprite>(box, Place.Left(0, 0, 2, 30));
        });
        // Click returns only when its events have been consumed, so the caller gets an input that
        // already has the focus.
        Click(box.ScreenRect.Center);
        return input;
    }
}
