using SkiaSharp;

namespace Zelk.Content;

/// <summary>Draws into a box whose top-left corner is the origin.</summary>
delegate void Drawing(SKCanvas canvas, Box box);

/// <summary>
/// A picture that pages ask for. Its name must tell it from every other drawing: all pages that ask for one name at one size
/// share one file, in every language unless it <see cref="HasWords"/>.
/// </summary>
sealed record PagePicture(string Name, Drawing Draw)
{
    /// <summary>It is drawn for each language, and mirrored in Persian.</summary>
    public bool HasWords { get; init; }

    /// <summary>The size it is drawn at whatever box shows it, so that both widths share it.</summary>
    public Box? FixedSize { get; init; }

    public static PagePicture Worded(string name, Drawing draw) => new(name, draw) { HasWords = true };
}

/// <summary>Writes each of the pages' pictures the first time that it is asked for.</summary>
sealed class PagePictures(ContentWriter output)
{
    readonly HashSet<string> written = [];

    public string PathOf(PagePicture picture, Box shownIn, string locale, bool mirrored)
    {
        var box = picture.FixedSize ?? Box.Sized(MathF.Round(shownIn.Width), MathF.Round(shownIn.Height));
        var path = $"App/Source/page-{picture.Name}-{(int)box.Width}x{(int)box.Height}" + (picture.HasWords ? $"-{locale}" : "");
        if (written.Add(path))
        {
            output.Picture(path, box.Width, box.Height, canvas =>
            {
                canvas.Scale(mirrored && picture.HasWords ? -1 : 1, 1, box.CentreX, 0);
                picture.Draw(canvas, box);
            });
        }

        return path;
    }
}
