/*
 * Sends a language choice to the server and turns the app to it once a reply or a read-back shows
 * it stored. Begin takes a ticket from the shared NativeLanguageChange and starts SaveLanguage,
 * which weighs the reply and ends by calling finished. User, instance and session header are
 * compared along the way, so a save begun under another identity is dropped.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>Saves the account's language. The app follows only once the server has confirmed it.</summary>
/// <param name="finished">Told whether the app has turned to the new language.</param>
sealed class LanguageSave(ShellContext shell, Action<bool> finished)
{
    readonly NativeLanguageChange languageChange = new();

    public bool Pending => languageChange.Pending;

    /// <summary>Whether the last save came to nothing.</summary>
    public bool Failed { get; private set; }

    string? User => shell.State.UserId;

    LocalLabTransport Transport => shell.Transport;

    public void KeepContext() => languageChange.KeepContext(User, Transport.InstanceId, Transport.SessionHeader);

    public void Begin(string desired)
    {
        var ticket = languageChange.Begin(User, Transport.InstanceId, Transport.SessionHeader, desired);
        // Ticket 0 means that no save was started: nothing is sent, and Failed keeps its earlier
        // value.
        if (ticket != 0)
        {
            Failed = false;
            shell.Run(() => SaveLanguage(ticket, desired));
        }
    }

    bool CurrentLanguage(int ticket) => languageChange.Current(ticket, User, Transport.InstanceId, Transport.SessionHeader);

    async Resumable SaveLanguage(int ticket, string desired)
    {
        var reply = await Transport.Request(ApiPaths.Bootstrap, "PATCH", languageChange.Body);
        // The order of the arms matters. A stale ticket or a definite refusal gives null at once;
        // an Ok reply naming another locale, or an uncertain failure, is settled by reading the
        // stored value.
        var result = reply switch
        {
            _ when !CurrentLanguage(ticket) => null,
            { Ok: true } when reply.Data.FindText("locale") == desired => reply.Data,
            { Ok: false, Uncertain: false } => null,
            _ => await ReadStoredLanguage(),
        };
        // Checked again because the read-back also awaits, and the identity may have changed
        // meanwhile; a stale save ends without calling finished.
        if (CurrentLanguage(ticket))
        {
            var locale = languageChange.Finish(ticket, User, Transport.InstanceId, Transport.SessionHeader, result);
            Failed = !shell.State.ApplyLanguage(User, locale);
            finished(!Failed);
        }
    }

    async Resumable<JsonObject?> ReadStoredLanguage() =>
        await Transport.Request(ApiPaths.Bootstrap, "GET") is { Ok: true } reply
            ? NativeLanguageChange.Reconcile(reply.Data, User)
            : null;
}
