/*
 * Answers a client's start-up question from the server's release options. Read checks the channel
 * and the installed version code, compares the code with the minimum, and adds the announcement if
 * the options hold one.
 */
namespace Zelk.LocalServer;

/// <summary>Tells a client whether it must update, and carries the current announcement.</summary>
sealed class ControlDocument(Backend backend) : Feature(backend)
{
    static readonly Wording Title = new("نسخهٔ تازه رسید", "A new version is here", "Вышла новая версия");

    static readonly Wording Message = new(
        "برای ادامهٔ بازی، نسخهٔ تازه را نصب کن.",
        "Install the new version to keep playing.",
        "Установите новую версию, чтобы продолжить игру.");

    /// <summary>
    /// The handler uses nothing of a caller's account, only the query, the locale and the origin.
    /// </summary>
    public override void Map(Routes routes) => routes.Open.Get("/api/android/config", Read);

    /// <summary>
    /// The link leads back to the origin that the request came to. Title and body are passed on as
    /// they are, unlike the update texts, which follow the request's locale.
    /// </summary>
    static AnnouncementNotice Describe(Announcement news, string origin) =>
        new(news.Id, news.Title, news.Body, Url: $"{origin}/?screen={news.Screen}", news.SentAt, news.ExpiresAt);

    object Read(Request request)
    {
        var release = Backend.Options.Release;
        // A missing channel fails the pattern just as an unknown one does; the accepted value is
        // echoed in the reply.
        var channel = request.Query("channel") is "myket" and var known ? known : throw Refuse.Invalid("INVALID_CHANNEL");
        var installed = request.QueryInteger("versionCode") ?? throw Refuse.Invalid();
        // The update part is sent to up-to-date clients too, so Required alone says whether they
        // must update. With a minimum of 12, version 11 must update and 12 need not.
        return Wire.WithoutNulls(new ControlReply(
            SchemaVersion: 1,
            Update: new UpdateNotice(
                channel,
                Required: installed < release.MinimumVersionCode,
                MinVersionCode: release.MinimumVersionCode,
                release.LatestVersionName,
                Url: release.UpdateUrl,
                Title: Title.In(request.Locale),
                Message: Message.In(request.Locale)),
            Notification: release.Announcement is { } news ? Describe(news, request.Origin) : null));
    }
}

/// <param name="Notification">The current announcement, if there is one.</param>
sealed record ControlReply(int SchemaVersion, UpdateNotice Update, AnnouncementNotice? Notification);

sealed record UpdateNotice(
    string Channel,
    bool Required,
    int MinVersionCode,
    string LatestVersionName,
    string Url,
    string Title,
    string Message);

sealed record AnnouncementNotice(Guid Id, string Title, string Body, string Url, DateTimeOffset SentAt, DateTimeOffset ExpiresAt);
