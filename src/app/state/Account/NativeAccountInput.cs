using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.App.State;

/// <summary>The rules for what a player types on the account pages. A broken rule is an argument error whose message is its code.</summary>
public static partial class NativeAccountInput
{
    const int LongestName = 10;
    const int YoungestAge = 6;
    const int OldestAge = 120;
    const int LastFreeAvatar = 7;

    /// <summary>The recovery code without the spaces and dashes that it may have been typed with.</summary>
    public static string Recovery(string? input)
    {
        var code = NotLetterOrDigit().Replace(TypedCode.WesternDigits(input ?? "").ToUpperInvariant(), "");
        Require(code.Length is 16 or 30, AppErrors.RecoveryCodeInvalid);
        return code;
    }

    /// <summary>The referral code; empty when there is none.</summary>
    public static string Referral(string? input)
    {
        var code = TypedCode.WesternDigits(input ?? "").Trim().ToUpperInvariant();
        Require(code.Length == 0 || ReferralCode().IsMatch(code), AppErrors.InvalidInviteCode);
        return code;
    }

    /// <summary>The body that completes a profile.</summary>
    public static JsonObject Profile(string? name, int age, int avatar, string? locale)
    {
        var displayName = Spaces().Replace((name ?? "").Trim(), " ");
        Require(displayName.Length is >= 1 and <= LongestName && LabJson.IsWellFormed(displayName), AppErrors.InvalidDisplayName);
        Require(age is >= YoungestAge and <= OldestAge, AppErrors.InvalidAge);
        Require(avatar is >= 0 and <= LastFreeAvatar, AppErrors.InvalidAvatar);
        Require(NativeAppState.ValidLocale(locale), AppErrors.InvalidLocale);
        return new JsonObject
        {
            ["completeProfile"] = true,
            ["displayName"] = displayName,
            ["age"] = age,
            ["avatarIndex"] = avatar,
            ["locale"] = locale,
        };
    }

    static void Require(bool rule, string code)
    {
        if (!rule)
        {
            throw new ArgumentException(code);
        }
    }

    [GeneratedRegex("[^A-Z0-9]")]
    private static partial Regex NotLetterOrDigit();

    [GeneratedRegex(@"\A[ABCDEFGHJKLMNPQRSTUVWXYZ23456789]{8}\z")]
    private static partial Regex ReferralCode();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
