using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.App.State;

/// <summary>
/// The server's control document: the oldest version that may still play, the update panel's texts, perhaps a notification.
/// </summary>
public sealed record NativeAndroidControlConfig(bool Required, int Minimum, string Version, string Title, string Message, string UpdateUrl)
{
    public string? NotificationId { get; init; }

    public string? NotificationTitle { get; init; }

    public string? NotificationBody { get; init; }

    public string? NotificationTarget { get; init; }
}

/// <summary>
/// Decides whether a control document may be believed. It can send the player only to links that the client already knows.
/// </summary>
public static class NativeAndroidControlPolicy
{
    public const string Bazaar = "bazaar";
    public const string Myket = "myket";
    public const string Direct = "direct";

    static readonly string[] Targets = ["home", "rewards", "shop", "support"];

    public static string? UpdateUrl(string? channel) => channel switch
    {
        Bazaar => $"https://bazaar.example/app/{NativeSessionVault.Package}",
        Myket => $"https://myket.example/app/{NativeSessionVault.Package}",
        Direct => $"https://zelk.example/download/{NativeSessionVault.Package}.apk",
        _ => null,
    };

    /// <summary>The screen that a notification's link names, if it is exactly one of the game server's four.</summary>
    public static string? Target(string? url) => Array.Find(Targets, target => url == $"{LabTransportPolicy.Origin}/?screen={target}");

    /// <summary>None when the document breaks a rule. A bad notification loses only the notification.</summary>
    public static NativeAndroidControlConfig? Parse(JsonObject? data, string? channel, string? instance, int version, DateTimeOffset now)
    {
        if (version <= 0 || channel != Myket || instance != LabTransportPolicy.MainInstance
            || Strict.Read(data, row => Read(row, version)) is not { } config)
        {
            return null;
        }

        return Strict.Read(data.Find("notification"), row => WithNotification(config, row, now)) ?? config;
    }

    static NativeAndroidControlConfig Read(StrictObject document, int installed)
    {
        document.Expect("schemaVersion", 1);
        Strict.Require(!document.Has("lab") && !document.Has("instanceId"));
        var update = document.Object("update");
        update.Expect("channel", Myket);
        var minimum = update.Integer("minVersionCode", min: 1);
        return new NativeAndroidControlConfig(
            Required: update.Boolean("required") && installed < minimum,
            Minimum: minimum,
            Version: update.Text("latestVersionName", maxLength: 64),
            Title: update.Text("title", maxLength: 120),
            Message: update.Text("message", maxLength: 1000),
            UpdateUrl: update.Expect("url", UpdateUrl(Myket)));
    }

    static NativeAndroidControlConfig WithNotification(NativeAndroidControlConfig config, StrictObject row, DateTimeOffset now)
    {
        var target = Target(row.Text("url"));
        var sentAt = JsonLookup.ParseTime(row.Text("sentAt", maxLength: 64));
        var expiresAt = JsonLookup.ParseTime(row.Text("expiresAt", maxLength: 64));
        Strict.Require(target is not null && sentAt <= now && now < expiresAt);
        return config with
        {
            NotificationId = row.Guid("id"),
            NotificationTitle = row.Text("title", maxLength: 120),
            NotificationBody = row.Text("body", maxLength: 1000),
            NotificationTarget = target,
        };
    }
}
