/*
 * Serves one route for reading the account summary and changing the account. A read starts with an
 * empty JSON object and hands it to every feature in turn, this one included, and each adds its
 * own sections. A change runs the one action whose flag is found first in the body, checks the
 * fields that action needs, and answers with a small record of its own. Input is checked before
 * the database is written, so a refused field leaves the account as it was.
 */
using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>The account summary that every screen starts from, and the changes that a player can make to the account.</summary>
sealed class Bootstrap(Backend backend) : Feature(backend)
{
    /// <summary>Everyone owns the avatars below this index.</summary>
    public const int FreeAvatars = 8;

    /// <summary>
    /// Counted in UTF-16 units after the spaces are tidied, so the single space between two words
    /// counts too.
    /// </summary>
    const int MaxNameLength = 10;

    /// <summary>
    /// The order matters: registration falls back on the first entry, and the residents take the
    /// locales in turn by index.
    /// </summary>
    public static IReadOnlyList<string> Locales { get; } = ["fa", "en", "ru"];

    public override void Map(Routes routes)
    {
        routes.Get("/api/bootstrap", Read);
        routes.Patch("/api/bootstrap", Change);
    }

    public override void Describe(Account account, JsonObject bootstrap)
    {
        bootstrap["user"] = Wire.Node(new BootstrapUser(
            account.Id,
            account.DisplayName,
            account.AvatarIndex,
            account.Locale,
            account.ProfileCompleted,
            account.Coins,
            RedealCards: account.Tickets,
            account.Experience,
            account.Trophies,
            account.VipExpiresAt));
        bootstrap["roomEconomy"] =
            Wire.Node(Economy.Rooms.Select(room => new RoomTerms(room.EntryFee, room.WinnerPrize, room.TargetHands)).ToArray());
    }

    /// <summary>When the account may next change its name; none when it may now.</summary>
    public DateTimeOffset? NextRenameAt(Account account) =>
        account.RenamedAt + Timings.RenameInterval is { } next && next > Now ? next : null;

    static string ReadName(Fields body)
    {
        const string Invalid = "INVALID_DISPLAY_NAME";
        // A null separator splits on any white space, so tabs and line breaks become single
        // spaces: "  Ali   Reza " turns into "Ali Reza", 8 units, and passes. A blank name ends up
        // with length 0 and is refused below.
        var words = body.Text("displayName", maxLength: 100, Invalid).Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        var name = string.Join(' ', words);
        return name.Length is > 0 and <= MaxNameLength && !name.Any(char.IsControl) ? name : throw Refuse.Invalid(Invalid);
    }

    static string ReadLocale(Fields body) => body.OneOf("locale", Locales, "INVALID_LOCALE");

    JsonObject Read(Request request)
    {
        var document = new JsonObject();
        foreach (var feature in Backend.Features)
        {
            // Features share the object, so each needs keys of its own; a later feature that sets
            // the same key replaces the earlier value.
            feature.Describe(request.Caller, document);
        }

        return document;
    }

    /// <summary>
    /// Only the first matching flag counts: a body with both completeProfile and changeLocale
    /// completes the profile and makes no separate locale change. A body with no flag set is
    /// refused.
    /// </summary>
    object Change(Request request) => request.Body switch
    {
        var body when body.Flag("completeProfile") => CompleteProfile(request.Caller, body),
        var body when body.Flag("deferNativeProfile") => DeferProfile(request.Caller),
        var body when body.Flag("changeLocale") => ChangeLocale(request.Caller, ReadLocale(body)),
        var body when body.Flag("changeDisplayName") => Rename(request.Caller, ReadName(body)),
        _ => throw Refuse.Invalid(),
    };

    // A repeat changes nothing: it may follow a lost reply, and it must not be a way round the price of a new name.
    object CompleteProfile(Account account, Fields body)
    {
        var name = ReadName(body);
        var age = body.Integer("age", min: 6, max: 120, "INVALID_AGE");
        // The highest index allowed is 7, the last of the free avatars.
        var avatar = body.Integer("avatarIndex", min: 0, max: FreeAvatars - 1, "INVALID_AVATAR");
        // The locale is read while the statement is being put together, so a bad one throws before
        // anything is written. On a repeat the WHERE clause matches no row, and the reply is the
        // same.
        Db.Run($"""
            UPDATE accounts
            SET display_name = {name}, age = {age}, avatar_index = {avatar}, locale = {ReadLocale(body)}, profile_completed = 1
            WHERE id = {account.Id} AND NOT profile_completed
            """);
        return new ProfileCompletion(true);
    }

    object DeferProfile(Account account)
    {
        // Throws a conflict for an account that has no onboarding row, so the reply below is
        // reached only when the deferral was stored.
        Backend.Get<Onboarding>().DeferProfile(account.Id);
        return new ProfileDeferral(true);
    }

    object ChangeLocale(Account account, string locale)
    {
        Db.Run($"UPDATE accounts SET locale = {locale} WHERE id = {account.Id}");
        return new LocaleChanged(locale);
    }

    object Rename(Account account, string name)
    {
        // Tested before the waiting time, so sending the current name again is reported as
        // unchanged even while a rename is barred. The comparison is exact: a change of case
        // counts as a new name and is charged.
        if (name == account.DisplayName)
        {
            throw Refuse.Conflict("DISPLAY_NAME_UNCHANGED");
        }

        // An account that has never been renamed has no RenamedAt, which makes the next date null
        // and lets the first rename through.
        if (NextRenameAt(account) is not null)
        {
            throw Refuse.TooSoon("DISPLAY_NAME_COOLDOWN");
        }

        // The charge comes before the new name, so an exception from the wallet leaves the name
        // alone. The reply takes its balance from this result, because the account passed in still
        // holds the old one.
        var charged = Wallet.Apply(account.Id, new Amounts(Coins: -Economy.RenameCost), "rename", $"{Now.ToUnixTimeMilliseconds()}");
        Db.Run($"UPDATE accounts SET display_name = {name}, renamed_at = {Now} WHERE id = {account.Id}");
        return new Renamed(DisplayName: name, Cost: Economy.RenameCost, Balance: charged.Coins, NextChangeAt: Now + Timings.RenameInterval);
    }
}

/// <summary>
/// RedealCards carries the account's Tickets under the name used in replies.
/// </summary>
sealed record BootstrapUser(
    string Id,
    string DisplayName,
    int AvatarIndex,
    string Locale,
    bool ProfileCompleted,
    long Coins,
    int RedealCards,
    long Experience,
    int Trophies,
    DateTimeOffset? VipExpiresAt);

/// <summary>What a public room costs, pays and lasts.</summary>
sealed record RoomTerms(int EntryFee, int WinnerPrize, int TargetHands);

sealed record ProfileCompletion(bool ProfileCompleted);

sealed record ProfileDeferral(bool ProfileDeferred);

sealed record LocaleChanged(string Locale);

sealed record Renamed(string DisplayName, int Cost, long Balance, DateTimeOffset NextChangeAt);
