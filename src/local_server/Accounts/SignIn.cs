/*
 * Creates accounts and opens and closes their sessions. Registering and recovering both end in
 * OpenSession, which needs the plain recovery code, because the session stores it encrypted under
 * its own new token. The token goes back to the client in the cookie and not in the JSON reply.
 * The remaining routes work on the session that the request was signed in with.
 */
using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>New accounts, signing in with a recovery code, and signing out.</summary>
sealed class SignIn(Backend backend) : Feature(backend)
{
    const int CodeGroupLength = 4;

    static readonly Wording GuestName = new("مهمان", "Guest", "Гость");

    /// <summary>
    /// Each digit stands at the index of its value, which Digits relies on.
    /// </summary>
    const string PersianDigits = "۰۱۲۳۴۵۶۷۸۹";

    SessionBook Sessions => Backend.Sessions;

    public override void Map(Routes routes)
    {
        routes.Open.Post("/api/auth/register", Register);
        routes.Open.Post("/api/auth/recovery/login", Recover);
        routes.Delete("/api/auth/session", SignOut);
        routes.Get("/api/candidate/session", request => Describe(request.SignedIn));
        routes.Get("/api/account/recovery", ReadRecoveryCode);
    }

    // Clients refuse a cookie with a domain or an expiry date.
    static string Cookie(string token, TimeSpan life) =>
        $"{SessionBook.CookieName}={token}; Max-Age={(long)life.TotalSeconds}; Path=/; HttpOnly; Secure; SameSite=Strict";

    /// <summary>A Persian name counts in the digits that the Persian words around it are read with.</summary>
    static string Digits(string locale, int number)
    {
        var written = number.ToString(CultureInfo.InvariantCulture);
        // For "fa", '4' - '0' is 4 and picks "۴", so 4027 becomes "۴۰۲۷". The number must not be
        // negative, as a minus sign would give an index below zero.
        return locale == "fa" ? string.Concat(written.Select(digit => PersianDigits[digit - '0'])) : written;
    }

    static string NotBlank(string? text, string otherwise) => string.IsNullOrWhiteSpace(text) ? otherwise : text;

    Reply Register(Request request)
    {
        // The test panel names its language only when it completes the profile.
        var locale = request.Body.Has("locale") ? request.Body.OneOf("locale", Bootstrap.Locales, "INVALID_LOCALE") : Bootstrap.Locales[0];
        // Adding 1000 keeps the number at four digits.
        var name = $"{GuestName.In(locale)} {Digits(locale, 1000 + Dice.Below(9000))}";
        // The account row has to come first: the onboarding row, the recovery code and the session
        // all refer to it. It starts with an empty wallet, which the next step fills.
        var id = Accounts.Create(name, Dice.Below(Bootstrap.FreeAvatars), locale, isResident: false);
        Wallet.Apply(id, new Amounts(Economy.StartingCoins, Economy.StartingTickets), "welcome", id);
        if (Onboarding.IsAskedFor(request.Body))
        {
            Backend.Get<Onboarding>().Begin(id);
        }

        // The database keeps only a hash of the new code, so its plain text has to be passed on
        // from here to be sealed into the session.
        return OpenSession(request, id, Sessions.NewRecoveryCode(id));
    }

    Reply Recover(Request request)
    {
        const string Unknown = "RECOVERY_CODE_INVALID";
        var code = request.Body.Text("code", maxLength: 64, Unknown);
        // An unknown code gets the same error as a malformed one, and it throws before a session
        // is opened.
        return OpenSession(request, Sessions.OwnerOf(code) ?? throw Refuse.Invalid(Unknown), code);
    }

    Reply OpenSession(Request request, string accountId, string recoveryCode)
    {
        var deviceName = NotBlank(request.Body.OptionalText("deviceName", maxLength: 160), "Unnamed device");
        var platform = NotBlank(request.Body.OptionalText("platform", maxLength: 32), "android");
        var signedIn = Sessions.Open(accountId, recoveryCode, deviceName, platform);
        // The cookie's Max-Age and the session's expiry in the database come from the same
        // setting, so the two run out together.
        return Reply.Json(Describe(signedIn)) with { Cookie = Cookie(signedIn.Token, Timings.SessionLife) };
    }

    Reply SignOut(Request request)
    {
        Sessions.Close(request.SignedIn);
        // A life of zero gives Max-Age=0, which makes the client drop its cookie. Sessions on
        // other devices stay open.
        return Reply.Json(new SignOutReply(true)) with { Cookie = Cookie(token: "", TimeSpan.Zero) };
    }

    SessionView Describe(SignedIn signedIn) => new(Backend.InstanceId, UserId: signedIn.Account.Id, signedIn.Session.ExpiresAt);

    object ReadRecoveryCode(Request request)
    {
        // Takes the whole SignedIn and not just the account, since the stored code can be
        // decrypted only with this session's token.
        var code = Sessions.RecoveryCodeOf(request.SignedIn);
        return new RecoveryCode(
            HasCode: true,
            code,
            FormattedCode: string.Join('-', code.Chunk(CodeGroupLength).Select(group => new string(group))),
            Sessions: Sessions.Of(request.Caller.Id));
    }
}

sealed record SessionView(string InstanceId, string UserId, DateTimeOffset ExpiresAt);

sealed record SignOutReply(bool SignedOut);

sealed record RecoveryCode(bool HasCode, string Code, string FormattedCode, List<Session> Sessions);
