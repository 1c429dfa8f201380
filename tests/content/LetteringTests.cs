/*
 * Checks that text set with PrefersOneLine shrinks to stay on one line, and wraps only if no
 * allowed size fits. Set draws on a throwaway bitmap and returns the box the words took, whose
 * height is compared with that of a single line.
 */
using SkiaSharp;
using Zelk.Content;

namespace Zelk.Tests.Content;

public sealed class LetteringTests
{
    [Theory]
    [InlineData("عمومی و قابل جستجو", 100, 1)]
    [InlineData("Public and listed", 90, 1)]
    [InlineData("A caption far too long for one line at any size it may take", 120, 2)]
    public void Words_that_prefer_one_line_shrink_onto_it_and_wrap_only_when_no_size_fits(string text, float width, int lines)
    {
        var box = Box.Sized(width, 40);
        var style = WordStyle.Label(13);
        // One letter cannot wrap, so this is the height of a line at full size; shrunken words
        // take no more than that.
        var oneLine = Lettering.Height("x", width, style);

        var taken = Set(text, box, style with { PrefersOneLine = true });

        Assert.True(Lettering.Height(text, width, style) > oneLine, "the words wrap at their full size");
        // Anything taller than one line counts as 2, so the last row proves wrapping, not an exact
        // number of lines.
        Assert.Equal(lines, taken.Height <= oneLine ? 1 : 2);
    }

    static Box Set(string text, Box box, WordStyle style)
    {
        using var picture = new SKBitmap((int)box.Width, (int)box.Height);
        using var canvas = new SKCanvas(picture);
        return canvas.Words(text, box, style);
    }
}
