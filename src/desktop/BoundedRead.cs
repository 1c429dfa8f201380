namespace Zelk.Desktop;

/// <summary>
/// Reads what a player hands the program only as far as its use can take, and one unit more, so that a file too large is
/// told from one that fits without reading it all: a device or a pipe without end is never read on.
/// </summary>
static class BoundedRead
{
    /// <summary>At most <paramref name="count"/> bytes from the start of the file.</summary>
    public static byte[] Bytes(string path, int count)
    {
        using var file = File.OpenRead(path);
        var bytes = new byte[count];
        return bytes[..file.ReadAtLeast(bytes, count, throwOnEndOfStream: false)];
    }

    /// <summary>At most <paramref name="count"/> characters from the reader.</summary>
    public static string Text(TextReader reader, int count)
    {
        var letters = new char[count];
        return new string(letters, 0, reader.ReadBlock(letters));
    }
}
