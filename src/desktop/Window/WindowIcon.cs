using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>The packaged picture that the window shows as its icon.</summary>
public static class WindowIcon
{
    public const string Path = "App/icon";

    /// <summary>Its straight pixels row by row, the top row first as the window takes them; none where none is packaged.</summary>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public static (int Width, int Height, Pixel[] Rows)? Read(ResourceArchive resources)
    {
        if (resources.Load<Texture>(Path) is not { } picture)
        {
            return null;
        }

        try
        {
            var rows = picture.ReadPixels();
            Texture.FlipRows(rows, picture.Width);
            return (picture.Width, picture.Height, rows);
        }
        finally
        {
            picture.Destroy();
        }
    }
}
