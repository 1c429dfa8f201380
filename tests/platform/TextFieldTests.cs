/*
 * Drives a TextField on a headless host with keys, taps, drags and the clipboard, and checks its
 * text, caret, selection, drawing and events. The constructor puts one field, box, on a canvas;
 * AddField wires its events into the events log, and PressAll turns a written list of keys into
 * presses. Tests give the field the focus by Fill or a tap before they press keys. Dispose closes
 * the host and then demands that it recorded no errors, so a test can still fail there.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Platform;

public sealed class TextFieldTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessOptions { Density = 2 });
    readonly Node page = new Node("Canvas").Add<ScreenCanvas>().Node;
    readonly List<string> events = [];
    readonly TextField box;

    public TextFieldTests() => box = AddField("Field", y: 100);

    /// <summary>
    /// What the label draws can differ from box.Text: a secret is masked, an open composition is
    /// included, long lines are wrapped and Persian is in visual order.
    /// </summary>
    string Drawn => box.TextLabel?.Text ?? "";

    IClipboard Clipboard => host.Engine.Services.Get<IClipboard>();

    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// In the first case two Lefts put the caret between "t" and "w", and Backspace takes the "t",
    /// which leaves "one wo". An emoji, or a letter with its combining accent, counts as one step,
    /// but the zero-width non-joiner is a step of its own: three Deletes remove two letters and the
    /// joiner. In Persian, Right moves towards the start of the text.
    /// </summary>
    [Theory]
    [InlineData("one two", "Left Left Backspace", "one wo")]
    [InlineData("one two", "Home Delete Right -", "n-e two")]
    [InlineData("one two", "Ctrl+Backspace", "one ")]
    [InlineData("one two", "Ctrl+Shift+Left Ctrl+X Home Ctrl+V", "twoone ")]
    [InlineData("one two", "Shift+Home Right -", "one two-")]
    [InlineData("one two", "Ctrl+A -", "-")]
    [InlineData("a😀e\u0301", "Left Backspace", "ae\u0301")]
    [InlineData("", "Backspace Delete Left Right Up Down Ctrl+X", "")]
    [InlineData("ab\ncd", "Left Up - Down Enter", "a-b\nc\nd")]
    [InlineData("سلام", "Right Backspace Left -", "سلم-")]
    [InlineData("می\u200C", "Backspace", "می")]
    [InlineData("می\u200Cروم", "Home Delete Delete Delete", "روم")]
    public void Keys_edit_whole_characters_in_logical_order(string typed, string keys, string expected)
    {
        // The case with a line break and Enter needs this, since a single-line field turns a break
        // into a space.
        box.MultiLine = true;
        host.Fill("Field", typed);
        PressAll(keys);
        Assert.Equal(expected, box.Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units: "ab😀" has four, so at limit 3 the emoji is dropped whole
    /// rather than cut in half. For digits, "-۱x2٣4" loses the "-" and "x", its Persian and Arabic
    /// digits become ASCII, and 1234 is cut to 123.
    /// </summary>
    [Theory]
    [InlineData(FieldContent.Text, 3, "ab😀", "ab")]
    [InlineData(FieldContent.Text, 20, "a\r\nb\u0007\r\n", "a b")]
    [InlineData(FieldContent.Digits, 3, "-۱x2٣4", "123")]
    public void Pasted_and_assigned_text_is_filtered_and_cut(FieldContent content, int limit, string offered, string kept)
    {
        (box.Content, box.Limit, Clipboard.Text) = (content, limit, offered);
        host.Tap("Field");
        PressAll("Ctrl+V");
        Assert.Equal(kept, box.Text);

        // The trailing break is taken off beforehand, so this says nothing about whether an
        // assignment trims its end as pasting does.
        box.Text = offered.TrimEnd();
        Assert.Equal(kept, box.Text);
    }

    /// <summary>
    /// The order matters at limit 8: cutting first would count the leading space and direction mark
    /// and leave "ABCD23". The non-joiner within the Persian word is part of its spelling and
    /// stays, and a multi-line field keeps its outer blanks.
    /// </summary>
    [Theory]
    [InlineData(false, " \u200FABCD2345\u200F\r\n", "ABCD2345")]
    [InlineData(false, "\uFEFF\u200B\u2067#AB12CD\u2069\u00A0", "#AB12CD")]
    [InlineData(false, "\u200Fمی\u200Cروم\u200F", "می\u200Cروم")]
    [InlineData(true, " AB\n", " AB\n")]
    public void A_code_pasted_from_a_chat_loses_the_invisible_dirt_around_it_before_the_limit_cuts(bool multiLine, string offered, string kept)
    {
        (box.MultiLine, box.Limit, Clipboard.Text) = (multiLine, 8, offered);
        host.Tap("Field");
        PressAll("Ctrl+V");
        Assert.Equal(kept, box.Text);
    }

    [Fact]
    public void Events_tell_Return_from_a_click_away_and_a_silent_assignment_keeps_the_caret()
    {
        box.Text = "set";
        host.Tap("Field");
        PressAll("End Left");
        // End and Left have put the caret at index 2, and it must stay there, so that the next "-"
        // gives "se-ats". No "changed seats" may appear in the log.
        box.SetTextWithoutNotify("seats");
        // Enter ends the editing, so the second "-" reaches no field and leaves no event.
        PressAll("- KeypadEnter -");
        host.Tap("Field");
        host.TapAt(Vector2.One);

        Assert.Equal(["changed set", "began", "changed se-ats", "ended", "submitted se-ats", "began", "ended"], events);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void A_field_that_is_taken_away_gives_up_the_keyboard(string how)
    {
        host.Fill("Field", "a");
        // Interactable on the page's Group reaches the field below it; in the other two cases the
        // group is there but locks nothing.
        page.Add(new Group { Interactable = how != "locked" });
        box.Node.Active = how != "hidden";
        if (how == "destroyed")
        {
            box.Node.Destroy();
        }

        host.Type("b");
        // Showing a hidden field again must not give it back the focus it lost.
        box.Node.Active = true;

        Assert.Equal("a", box.Text);
        Assert.Null(host.Engine.Typing.Field);
        Assert.Null(host.Engine.Pointer.Selected);
    }

    [Fact]
    public void A_read_only_text_can_be_copied_and_a_secret_cannot()
    {
        box.Text = "code";
        box.ReadOnly = true;
        host.Fill("Field", "other");
        // Neither the typing, Backspace nor Ctrl+X may change a read-only text, yet Ctrl+X still
        // copies it.
        PressAll("Backspace Ctrl+X");
        Assert.Equal(("code", "code"), (box.Text, Clipboard.Text));

        (box.Content, Clipboard.Text) = (FieldContent.Secret, "");
        // The clipboard was emptied just before, so an empty one afterwards shows that nothing was
        // copied.
        PressAll("Ctrl+C");
        Assert.Equal(("••••", ""), (Drawn, Clipboard.Text));
    }

    [Fact]
    public void A_composition_is_drawn_but_stored_only_when_it_ends()
    {
        host.Fill("Field", "a");
        host.Engine.Input.Composition = "bc";
        // With a composition open, Backspace must not eat the stored "a".
        PressAll("Backspace");
        Assert.Equal(("a", "abc"), (box.Text, Drawn));

        var next = AddField("Next", y: 300);
        // Moving to another field ends the composition: "bc" is stored in the field it was begun
        // in and does not travel to the next.
        host.Tap("Next");
        Assert.Equal(("abc", ""), (box.Text, next.Composition));

        PressAll("Tab");
        Assert.True(box.IsEditing);
    }

    [Theory]
    [InlineData("a line that is far too long to be shown in this field", false)]
    [InlineData("این جمله برای این کادر خیلی خیلی بلند است و جا ندارد", false)]
    [InlineData("این جمله برای این کادر خیلی خیلی بلند است و جا ندارد چون ادامه دارد", true)]
    [InlineData("wordswithoutanyspacesthatmustbecutsomewheretofitintheboxandthensomemore", true)]
    public void In_a_long_text_the_caret_stays_in_sight_and_a_click_on_it_leaves_it_there(string text, bool multiLine)
    {
        box.MultiLine = multiLine;
        host.Fill("Field", text);
        // The negative inset widens the frame by one unit on each side, so a caret right on the
        // border still counts as in sight.
        var frame = box.Node.BoundsInScene().Inset(Insets.All(-1));
        // The key that leads back to the start depends on the script, judged here by the first
        // character: Left for Latin, Right for Persian.
        var backwards = char.IsAscii(text[0]) ? Key.Left : Key.Right;
        for (var index = text.Length; index > 0; index--)
        {
            var caret = box.CaretOnScreen.Center;
            Assert.True(frame.Contains(caret) && box.TextLabel?.PreferredWidth <= box.Node.Rect.Width + 1, $"at {index}");
            // The frame was widened by 1, so keeping 1.1 from its border puts the tap 0.1 inside
            // the real field.
            host.TapAt(Vector2.Clamp(caret, frame.Low + new Vector2(1.1f), frame.High - new Vector2(1.1f)));
            // Time passes so that the next tap is not taken for the second half of a double click.
            host.Run(0.5);
            Assert.Equal(index, box.Caret);
            host.Press(backwards);
        }
    }

    [Fact]
    public void Wrapped_Persian_reads_from_the_top_and_is_selected_from_the_right()
    {
        box.MultiLine = true;
        host.Fill("Field", "نخستین واژه در آغاز است و واپسین در پایان");
        // Drawn is in visual order, left to right, so the first word of a Persian line stands at
        // the end of its string and the last word at the beginning.
        Assert.EndsWith(OnlinePersianText.Shape("نخستین"), Drawn.Split('\n')[0], StringComparison.Ordinal);
        Assert.StartsWith(OnlinePersianText.Shape("پایان"), Drawn.Split('\n')[1], StringComparison.Ordinal);

        PressAll("Ctrl+Home");
        var start = box.CaretOnScreen.Center;
        PressAll("Ctrl+Left");
        var afterWord = box.CaretOnScreen.Center;
        host.Run(1);
        // The drag starts one unit to the left of the caret, on the first word and not at its
        // outer border.
        host.Drag(start - Vector2.UnitX, afterWord);

        Assert.True(afterWord.X < start.X);
        Assert.Equal("نخستین", box.SelectedText);
    }

    // On the text, the side of the glyph clicked counts, also where Persian and Latin meet; past either end, the way the
    // line reads: a line whose first letter is Persian ends at its left, one whose first letter is Latin at its right.
    [Theory]
    [InlineData("سارا AB12", "left", "سارا AB12-")]
    [InlineData("سارا AB12", "left edge", "سارا -AB12")]
    [InlineData("سارا AB12", "right", "-سارا AB12")]
    [InlineData("AB12 سارا", "right", "AB12 سارا-")]
    [InlineData("AB12 سارا", "right edge", "AB12 -سارا")]
    [InlineData("AB12 سارا", "left", "-AB12 سارا")]
    [InlineData("لاله", "left", "لاله-")]
    [InlineData("لاله", "right", "-لاله")]
    [InlineData("abc", "left edge", "-abc")]
    [InlineData("abc", "right edge", "abc-")]
    public void A_click_puts_the_caret_beside_the_glyph_clicked_and_past_an_end_where_the_line_ends(string text, string where, string typed)
    {
        box.Text = text;
        var label = Assert.IsType<Label>(box.TextLabel);
        // Centring leaves empty room on both sides of the text, so that "left" and "right" can
        // land beside it and the two edges on its outermost glyphs.
        label.Alignment = Alignment.MiddleCenter;
        host.Step();
        var field = box.Node.BoundsInScene();
        // PreferredWidth is in the node's own units; the ratio of the two widths turns it into
        // scene units.
        var half = label.PreferredWidth / 2 * field.Width / box.Node.Rect.Width;
        var x = where switch
        {
            "left" => field.Low.X + 2,
            "left edge" => field.Center.X - half + 1,
            "right edge" => field.Center.X + half - 1,
            _ => field.High.X - 2,
        };
        host.TapAt(new Vector2(x, field.Center.Y));
        host.Type("-");
        Assert.Equal(typed, box.Text);
    }

    [Fact]
    public void A_double_click_selects_a_word()
    {
        box.Text = "one two three";
        // The text is aligned to the top right, so the point is measured from that corner; 100 to
        // the left falls on the middle word.
        var point = box.Node.BoundsInScene().High - new Vector2(100, 20);
        host.TapAt(point);
        host.TapAt(point);
        Assert.Equal("two", box.SelectedText);
    }

    /// <summary>
    /// All fields write to the same log without their name, so the events of two fields can't be
    /// told apart.
    /// </summary>
    TextField AddField(string name, float y)
    {
        var node = new Node(name, page).PlaceFromTopLeft(20, y, 150, 40).Add<Picture>().Node;
        var added = node.Add(new TextField { Shaper = NativeChatInputText.VisualText });
        added.TextLabel = new Node("Text", node).Stretch()
            .Add(new Label { Font = host.Engine.Resources.Fonts.Builtin, Alignment = Alignment.TopRight });
        added.Changed += text => events.Add($"changed {text}");
        added.EditingBegan += () => events.Add("began");
        added.EditingEnded += _ => events.Add("ended");
        added.Submitted += text => events.Add($"submitted {text}");
        return added;
    }

    /// <summary>Presses keys written like "Ctrl+Shift+Left"; a lone "-" is typed.</summary>
    void PressAll(string keys)
    {
        foreach (var chord in keys.Split(' ').Select(each => each.Split('+')))
        {
            // The lone "-" has to be caught here, since Enum.Parse below throws on anything that
            // is not the name of a Key.
            if (chord is ["-"])
            {
                host.Type("-");
                continue;
            }

            var modifiers = (chord.Contains("Ctrl") ? KeyModifiers.Shortcut : 0) | (chord.Contains("Shift") ? KeyModifiers.Shift : 0);
            host.Press(Enum.Parse<Key>(chord[^1]), modifiers);
        }
    }
}
