using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>The card motion and the notice texts that a content bundle may change without a new release.</summary>
public sealed record NativePresentationSettings
{
    public const string Resource = "App/presentation-policy";

    public static IReadOnlyList<string> NoticeKeys { get; } =
    [
        "request-unconfirmed", "request-failed", "gift-coins", "gift-limit", "gift-missing", "friend-blocked", "friend-limit",
        "rate-limited", "session-ended", "network-error", "update-unavailable", "image-unavailable",
        "recovery-ended-title", "recovery-ended-message", "recovery-connecting-title", "recovery-connecting-message",
        "recovery-uncertain-title", "recovery-uncertain-message", "recovery-disconnected-title", "recovery-disconnected-message",
        "recovery-rejected-title", "recovery-rejected-message", "action-reconnect", "action-status", "action-return", "action-ok", "busy",
    ];

    /// <summary>The settings of the content mounted now, read once for each; the built-in ones if they are missing or invalid.</summary>
    public static NativePresentationSettings Current => Engine.Current.State<Cache>().For(NativeResources.ActiveHash);

    /// <summary>The flight of a played card.</summary>
    public double PlayMs { get; internal init; } = 230;

    /// <summary>A card's way back to its place in the hand.</summary>
    public double ReturnMs { get; internal init; } = 220;

    /// <summary>How far a selected card rises, in world units.</summary>
    public float SelectedLift { get; internal init; } = 0.19f;

    public float SelectedScale { get; internal init; } = 1.065f;

    /// <summary>How far a card under a sweeping finger rises, in world units.</summary>
    public float SweepLift { get; internal init; } = 0.12f;

    public float SweepScale { get; internal init; } = 1.025f;

    /// <summary>How long a swept card stays raised.</summary>
    public double SweepPulseMs { get; internal init; } = 150;

    internal IReadOnlyDictionary<string, Phrase> Notices { get; init; } = new Dictionary<string, Phrase>();

    /// <exception cref="InvalidDataException">The document breaks a rule; no part of it is used.</exception>
    public static NativePresentationSettings Read(JsonNode? value) => PresentationDocument.Read(value);

    public string Text(string? key, string? locale, string fallback) => Notices.GetValueOrDefault(key ?? "")?.In(locale) ?? fallback;

    public string SocialError(string? code, string? locale)
    {
        var (key, builtIn) = SocialErrors.NoticeFor(code);
        return Text(key, locale, builtIn.In(locale));
    }

    /// <summary>The notice in the content's wording, wherever the content has one.</summary>
    public OnlineRecoveryNotice Apply(OnlineRecoveryNotice notice, string? locale) => notice is not { Visible: true, CopyKey.Length: > 0 }
        ? notice
        : notice with
        {
            Title = Text($"recovery-{notice.CopyKey}-title", locale, notice.Title),
            Message = Text($"recovery-{notice.CopyKey}-message", locale, notice.Message),
            ActionText = Text(KeyOf(notice.Action), locale, notice.ActionText),
            DismissText = Text("action-ok", locale, notice.DismissText),
        };

    static string KeyOf(OnlineRecoveryAction action) => action switch
    {
        OnlineRecoveryAction.Reconnect => "action-reconnect",
        OnlineRecoveryAction.Return => "action-return",
        _ => "action-status",
    };

    sealed class Cache
    {
        NativePresentationSettings? cached;
        string? loadedHash;

        public NativePresentationSettings For(string? contentHash)
        {
            if (cached is null || loadedHash != contentHash)
            {
                cached = Load();
                loadedHash = contentHash;
            }

            return cached;
        }

        static NativePresentationSettings Load()
        {
            try
            {
                return NativeResources.Load<TextResource>(Resource) is { } document ? Read(LabJson.Parse(document.Text)) : new();
            }
            catch (Exception error) when (error is InvalidDataException or ArgumentException)
            {
                Engine.Current.Log.Warning("Presentation data rejected; using built-in presentation defaults.");
                return new NativePresentationSettings();
            }
        }
    }
}
