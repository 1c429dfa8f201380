using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>Checks and stores the sign-in session of one server deployment. No failure escapes: it shows in <see cref="Status"/>.</summary>
public sealed partial class NativeSessionVault(INativeSessionStorage storage, Func<DateTimeOffset> clock)
{
    public const string Package = "com.zelkvanto.app";

    const int MaxPayloadLength = 2048;
    const int MaxPayloadDepth = 4;

    static readonly TimeSpan LongestLife = TimeSpan.FromDays(400);

    // Of the stored form, made up: it names no server and holds no session.
    const string SampleRecord =
        """{"Origin":"https://sample.invalid","InstanceId":"00000000-0000-4000-8000-000000000001","Cookie":"zelk_session=""" +
        """23456789ABCDEFGHJKLMNPQRSTUVWXYZ23456789ABCDEFGHJKLM","ExpiresAt":"2000-01-01T00:00:00.000Z"}""";

    readonly INativeSessionStorage storage = storage ?? throw new ArgumentNullException(nameof(storage));
    readonly Func<DateTimeOffset> clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>One of <see cref="VaultStatus"/>.</summary>
    public string Status { get; private set; } = VaultStatus.Missing;

    public static bool Instance([NotNullWhen(true)] string? id) => Uuid.IsHyphenated(id) && !Uuid.IsZero(id);

    /// <summary>The vault key, which ties a record to this app, the server's address and its deployment.</summary>
    public static string Binding(string? id) =>
        Instance(id) ? $"{Package}\n{LabTransportPolicy.Origin}\n{id}" : throw new ArgumentException("LAB_INSTANCE_REQUIRED");

    public static bool IsValid([NotNullWhen(true)] NativeSessionRecord? value, string? instance, DateTimeOffset now) =>
        value is not null
        && Instance(instance)
        && value.InstanceId == instance
        && value.Origin == LabTransportPolicy.Origin
        && IsBareCookie(value.Cookie)
        && ReadExpiry(value.ExpiresAt) is { } expiry
        && expiry > now
        && expiry - now <= LongestLife;

    /// <summary>The valid record that a stored text holds, or none.</summary>
    public static NativeSessionRecord? Parse(string? payload, string? instance, DateTimeOffset now)
    {
        var record = payload?.Length <= MaxPayloadLength ? Strict.Read(LabJson.TryParse(payload, MaxPayloadDepth), ReadRecord) : null;
        return IsValid(record, instance, now) ? record : null;
    }

    /// <summary>
    /// Checks a made-up record the way a stored one is read, and keeps nothing: on any thread, ahead of the first read, it pays
    /// what that read would otherwise pay once in the process, such as the first parse of a time.
    /// </summary>
    /// <returns>Whether every check passed, as they do for a record that is stored.</returns>
    public static bool Prepare()
    {
        var record = Strict.Read(LabJson.TryParse(SampleRecord, MaxPayloadDepth), ReadRecord);
        var instance = Instance(record?.InstanceId);
        var cookie = IsBareCookie(record?.Cookie);
        return instance & cookie & ReadExpiry(record?.ExpiresAt) is not null;
    }

    /// <summary>The stored record, if it is valid. An invalid one stays where it is until it is overwritten or cleared.</summary>
    public NativeSessionRecord? Read(string? instance)
    {
        NativeSessionRecord? record = null;
        Status = !Instance(instance) ? VaultStatus.Invalid : UseStorage(() =>
        {
            var payload = storage.Read(Binding(instance));
            record = Parse(payload, instance, clock());
            return payload is null ? VaultStatus.Missing : record is null ? VaultStatus.Invalid : VaultStatus.Ready;
        });
        return record;
    }

    public bool Write(NativeSessionRecord? value)
    {
        Status = !IsValid(value, value?.InstanceId, clock()) ? VaultStatus.Invalid : UseStorage(() =>
        {
            storage.Write(Binding(value.InstanceId), Payload(value));
            return VaultStatus.Ready;
        });
        return Status == VaultStatus.Ready;
    }

    public bool Clear()
    {
        Status = UseStorage(() =>
        {
            storage.Clear();
            return VaultStatus.Missing;
        });
        return Status == VaultStatus.Missing;
    }

    static string UseStorage(Func<string> use)
    {
        try
        {
            return use();
        }
        catch (Exception)
        {
            return VaultStatus.Unavailable;
        }
    }

    static NativeSessionRecord ReadRecord(StrictObject stored)
    {
        stored.Exactly("Origin", "InstanceId", "Cookie", "ExpiresAt");
        return new NativeSessionRecord(stored.Text("Origin"), stored.Text("InstanceId"), stored.Text("Cookie"), stored.Text("ExpiresAt"));
    }

    static string Payload(NativeSessionRecord record) => LabJson.Write(new JsonObject
    {
        ["Origin"] = record.Origin,
        ["InstanceId"] = record.InstanceId,
        ["Cookie"] = record.Cookie,
        ["ExpiresAt"] = record.ExpiresAt,
    });

    static bool IsBareCookie(string? text)
    {
        var cookie = new LabSessionCookie();
        return cookie.Accept(text) && cookie.Header == text;
    }

    static DateTimeOffset? ReadExpiry(string? text) =>
        text is not null && TimeWithOffset().IsMatch(text) ? JsonLookup.ParseTime(text) : null;

    [GeneratedRegex(@"\A\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}(?:\.\d{1,7})?(?:Z|[+-]\d{2}:\d{2})\z")]
    private static partial Regex TimeWithOffset();
}
