using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.App.State;

/// <summary>
/// Guards a change of the account's language: only the server confirms it, and only for the same user, server and session.
/// </summary>
public sealed class NativeLanguageChange
{
    int generation;
    (string? User, string? Instance, string? Session) context;
    string? locale;

    public bool Pending => locale is not null;

    public JsonObject? Body => Pending ? new JsonObject { ["changeLocale"] = true, ["locale"] = locale } : null;

    /// <summary>From a bootstrap of that user, a reply in the form that <see cref="Finish"/> takes.</summary>
    public static JsonObject? Reconcile(JsonObject? response, string? owner)
    {
        var user = response.FindObject("user");
        var stored = user.FindText("locale");
        return !string.IsNullOrEmpty(owner) && user.FindText("id") == owner && NativeAppState.ValidLocale(stored)
            ? new JsonObject { ["locale"] = stored }
            : null;
    }

    /// <summary>A ticket, or 0 when a change is pending or anything is missing.</summary>
    public int Begin(string? owner, string? server, string? cookie, string? desired)
    {
        if (Pending || string.IsNullOrEmpty(owner) || string.IsNullOrEmpty(server) || string.IsNullOrEmpty(cookie)
            || !NativeAppState.ValidLocale(desired))
        {
            return 0;
        }

        context = (owner, server, cookie);
        locale = desired;
        return ++generation;
    }

    public bool Current(int ticket, string? owner, string? server, string? cookie) =>
        Pending && ticket == generation && context == (owner, server, cookie);

    public void KeepContext(string? owner, string? server, string? cookie)
    {
        if (Pending && context != (owner, server, cookie))
        {
            End();
            generation++;
        }
    }

    /// <summary>Ends the change, and gives the locale if the reply names the one that was asked for.</summary>
    public string? Finish(int ticket, string? owner, string? server, string? cookie, JsonObject? response)
    {
        if (!Current(ticket, owner, server, cookie))
        {
            return null;
        }

        var confirmed = response.FindText("locale") == locale ? locale : null;
        End();
        return confirmed;
    }

    void End() => (context, locale) = (default, null);
}
