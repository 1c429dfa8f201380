namespace Zelk.LocalServer;

/// <summary>Tells a client whether it must update, and carries the current announcement.</summary>
sealed class ControlDocument(Backend backend) : Feature(backend)
{
    static readonly Wording Title = new("نسخهٔ تازه رسید", "A new version is here", "Вышла новая версия");

    static readonly Wording Message = new(
        "برای ادامهٔ بازی، نسخهٔ تازه را نصب کن.",
        "Install the new version to keep playing.",
        "Установите новую версию, чтобы продолжить игру.");

    public override void Map(Routes routes) => routes.Open.Get("/api/android/config", Read);

    static object Describe(Announcement news, string origin) =>
        new { news.Id, news.Title, news.Body, url = $"{origin}/?screen={news.Screen}", news.SentAt, news.ExpiresAt };

    object Read(Request request)
    {
        var release = Backend.Options.Release;
        var channel = request.Query("channel") is "myket" and var known ? known : throw Refuse.Invalid("INVALID_CHANNEL");
        var installed = request.QueryInteger("versionCode") ?? throw Refuse.Invalid();
        return Wire.WithoutNulls(new
        {
            schemaVersion = 1,
            update = new
            {
                channel,
                required = installed < release.MinimumVersionCode,
                minVersionCode = release.MinimumVersionCode,
                release.LatestVersionName,
                url = release.UpdateUrl,
                title = Title.In(request.Locale),
                message = Message.In(request.Locale),
            },
            notification = release.Announcement is { } news ? Describe(news, request.Origin) : null,
        });
    }
}
