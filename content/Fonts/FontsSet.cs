/*
 * Registers each font under the path it is requested by, taking path and file from one table, so
 * another path needs only another row.
 */
namespace Zelk.Content;

/// <summary>The packaged fonts, under every path that the client asks for.</summary>
public sealed class FontsSet() : ContentSet("Fonts")
{
    /// <summary>
    /// Two paths may share one file, as the Vazirmatn-Variable rows do.
    /// </summary>
    static readonly (string Path, string File)[] Fonts =
    [
        ("Table/Vazirmatn-Variable", "Vazirmatn-Variable"),
        ("Table/OnlineReference/Vazirmatn-Variable", "Vazirmatn-Variable"),
        ("App/Fonts/Cinzel", "Cinzel-Bold"),
        ("Builtin/Roboto-Regular", "Roboto-Regular"),
        ("Builtin/Roboto-Bold", "Roboto-Bold"),
        ("Builtin/DejaVuSans", "DejaVuSans"),
        ("Builtin/NotoColorEmoji", "NotoColorEmoji"),
    ];

    public override void Build(ContentWriter output)
    {
        foreach (var (path, file) in Fonts)
        {
            output.Add(ContentKind.Font, path, () => Typefaces.Read(file));
        }
    }
}
