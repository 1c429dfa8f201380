using System.Globalization;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>The support desk writes its times in three forms only, none of them with an offset.</summary>
static class SupportTimes
{
    static readonly string[] Forms = ["yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss'Z'", "yyyy-MM-dd'T'HH:mm:ss.fff'Z'"];

    public static string SupportTime(this StrictObject row, string name)
    {
        var text = row.Text(name);
        Strict.Require(DateTime.TryParseExact(text, Forms, CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        return text;
    }
}
