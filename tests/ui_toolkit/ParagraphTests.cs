/*
 * Checks how right-to-left and mixed text is shaped, wrapped, shrunk and shortened to fit a label.
 * Some tests go through a live label, where a new size triggers a new layout; others call
 * NativeRtlParagraph.Wrap or Ellipsis.Fit directly and use a label only to obtain a style. Widths
 * are measured with that same style, so the expected breaks do not depend on fixed font metrics.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class ParagraphTests : IDisposable
{
    const string Sentence = "اول بازی را تمام کن یا از آن خارج شو و دوباره تلاش کن";

    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_hands_the_label_back_to_English()
    {
        var label = AddLabel(width: 150, height: 70, stage.Style(20), Sentence);
        var larger = label.Style with { Size = label.FontSize + 1 };

        Assert.InRange(label.FontSize, 10, 19);
        Assert.False(label.IsCutOff);
        // One size up must overflow the box of 70, with half a unit of tolerance; this proves the
        // chosen size is the largest and not merely one that fits.
        Assert.True(larger.Height(NativeRtlParagraph.Wrap(Sentence, 150, larger)) > 70.5f);

        label.SetText("Done");
        label.Node.Size = new Vector2(300, 70);

        // English text uses the label's own best fit again, with its range from 9 up to the
        // style's 20, and the short word is drawn at full size.
        Assert.Equal(("Done", true, 9, 20), (label.Text, label.BestFit, label.MinSize, label.DrawnSize));
    }

    [Fact]
    public void The_last_word_takes_the_word_before_it_down_rather_than_stand_alone()
    {
        const string Heading = "ارتباط با سرور برقرار نشد؛ دوباره تلاش کن.";
        var style = AddLabel(width: 10, height: 10, stage.Style(25), "").Style;
        // The line has room for everything but the last word, so plain filling would leave that
        // word alone on the second line.
        var width = style.Width(OnlinePersianText.Shape("ارتباط با سرور برقرار نشد؛ دوباره تلاش")) + 1;

        var lines = NativeRtlParagraph.Wrap(Heading, width, style).Split('\n');

        Assert.Equal([OnlinePersianText.Shape("ارتباط با سرور برقرار نشد؛ دوباره"), OnlinePersianText.Shape("تلاش کن.")], lines);
        // With two words there is none to spare: taking the first one down would leave an empty
        // line, so the last word does stand alone.
        Assert.Equal(
            [OnlinePersianText.Shape("ارتباط"), OnlinePersianText.Shape("سرور")],
            NativeRtlParagraph.Wrap("ارتباط سرور", style.Width(OnlinePersianText.Shape("ارتباط")) + 1, style).Split('\n'));
    }

    [Fact]
    public void A_wrapped_English_line_with_a_Persian_name_reads_from_the_left_on_every_line()
    {
        var style = AddLabel(width: 10, height: 10, stage.Style(16), "").Style;
        var text = OnlinePersianText.LeftToRight("Send the gift to رضا and to علی now");

        // The width is exactly that of the first line up to the Persian name, so the break must
        // fall right after it.
        var lines = NativeRtlParagraph.Wrap(text, style.Width("Send the gift to ") + style.Width(OnlinePersianText.Shape("رضا")), style).Split('\n');

        Assert.Equal(["Send the gift to " + OnlinePersianText.Shape("رضا"), "and to " + OnlinePersianText.Shape("علی") + " now"], lines);
    }

    // A line broken off a paragraph reads in the paragraph's direction, even where it holds no letter of that direction.
    [Theory]
    [InlineData("بازی با Reza!", false, "بازی با", "!Reza")]
    [InlineData("Hi there آرش!", true, "Hi there", "ﺵﺭﺁ!")]
    [InlineData("سلام Reza!", true, "سلام", "!Reza")]
    public void A_wrapped_line_keeps_the_direction_of_its_paragraph(string text, bool players, string first, string second)
    {
        var style = AddLabel(width: 10, height: 10, stage.Style(16), "").Style;
        // Wide enough for the longer of the two lines and 1 to spare, which leaves no room for
        // both parts on one line.
        var width = Math.Max(style.Width(OnlinePersianText.Shape(first)), style.Width(second)) + 1;

        var lines = NativeRtlParagraph.Wrap(players ? OnlinePersianText.Own(text) : text, width, style).Split('\n');

        // The second line is given as drawn and is not shaped again: in a Persian paragraph the
        // mark after Reza stands on its left.
        Assert.Equal([OnlinePersianText.Shape(players ? OnlinePersianText.Own(first) : first), second], lines);
    }

    [Fact]
    public void A_long_number_shrinks_into_its_box_as_it_does_in_English()
    {
        var label = AddLabel(width: 70, height: 60, stage.Style(24), OnlinePersianText.Number(1_234_567));

        // The lower bound matters too: the number must shrink to fit 70, but not much further than
        // needed.
        Assert.InRange(label.PreferredWidth, 60, 70);
    }

    [Fact]
    public void A_label_without_a_size_wraps_when_it_gets_one_unless_its_text_was_replaced()
    {
        var label = AddLabel(width: 0, height: 0, stage.Style(14), Sentence);
        // With no width to wrap to, the sentence stays on one shaped line.
        Assert.Equal(OnlinePersianText.Shape(Sentence), label.Text);

        label.Node.Size = new Vector2(120, 200);
        Assert.Contains('\n', label.Text);

        // Writing Text directly cuts the label off from its paragraph, so a later resize must not
        // bring the sentence back; SetText ties them together again.
        label.Text = "mine";
        label.Node.Size = new Vector2(90, 200);
        Assert.Equal("mine", label.Text);

        label.SetText(Sentence);
        Assert.Contains('\n', label.Text);
    }

    [Fact]
    public void A_new_style_outlasts_the_next_layout()
    {
        var label = AddLabel(width: 400, height: 200, stage.Style(12), Sentence);

        // The style changes after the first layout, so the resize below must lay out with 18 and
        // not return to 12.
        stage.Style(18).ApplyTo(label);
        label.Node.Size = new Vector2(200, 200);

        Assert.Equal(18, label.DrawnSize);
        Assert.False(label.IsCutOff);
    }

    [Fact]
    public void Wrapping_once_collapses_spaces_keeps_empty_lines_and_breaks_no_word()
    {
        var label = AddLabel(width: 2, height: 10, stage.Style(14), "");

        NativeSupportText.SetWrapped(label, "  سلام   دوست \r\n\r\nab\rc");

        // At width 2 each word gets a line of its own but stays whole. The doubled line break
        // leaves one empty line, and a lone carriage return vanishes, joining ab and c.
        Assert.Equal(OnlinePersianText.Shape("سلام\nدوست\n\nabc"), label.Text);
    }

    [Fact]
    public void A_name_is_shortened_between_whole_characters()
    {
        var style = AddLabel(width: 10, height: 10, stage.Style(14), "").Style;

        Assert.Equal("ab😀", Ellipsis.Fit("ab😀", width: 500, style));
        // One unit too narrow for the emoji, which takes two chars; it must go entirely and not be
        // split. At width 1 the ellipsis remains, even if it does not fit.
        Assert.Equal("ab…", Ellipsis.Fit("ab😀cdef", style.Width("ab😀…") - 1, style));
        Assert.Equal("…", Ellipsis.Fit("سلام", width: 1, style));
    }

    Label AddLabel(float width, float height, LabelStyle style, string text) =>
        stage.Canvas.Child("Text", 0, 0, width, height).AddLabel(style, text);
}
