using Zelk.Connection;
using Zelk.OnlineTable;

namespace Zelk.Features.Lobby;

/// <summary>The members that a listed table and a lobby are both read with.</summary>
static class CompetitiveReading
{
    const int LongestCode = 32;
    const int LastAvatar = 17;

    /// <summary>A short code, or the GUID by which the admission record and the table client know a table.</summary>
    public static string SafeCode(this StrictObject table)
    {
        var code = table.Text("code");
        var isShortCode = code.Length <= LongestCode && code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');
        Strict.Require(isShortCode || Uuid.IsLowerCase(code));
        return code;
    }

    public static int ValidFee(this StrictObject table)
    {
        var fee = table.Integer("entryFee", CompetitiveTableInput.LowestFee, CompetitiveTableInput.HighestFee);
        Strict.Require(fee % CompetitiveTableInput.FeeStep == 0);
        return fee;
    }

    public static int ValidHands(this StrictObject table) => table.OneOf("targetHands", 3, 5, 7);

    public static int Avatar(this StrictObject row, string name) => row.Integer(name, 0, LastAvatar);

    /// <summary>The integer 0 or 1; a boolean is refused.</summary>
    public static bool ServerFlag(this StrictObject row, string name) => row.Integer(name, 0, 1) == 1;
}
