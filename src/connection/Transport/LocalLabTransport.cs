using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>
/// The one client of the game server. A call yields exactly one reply, or none when the session was reset meanwhile.
/// It never throws and never retries: callers decide, guided by <see cref="LabResponse.Uncertain"/>.
/// </summary>
public sealed class LocalLabTransport : Component
{
    // As many as the client has requests in flight at once, as a rule.
    const int MostEndedKept = 8;

    // The table's read and the social reads beside it, and the table's sync and move.
    const int MostRepeatedKept = 10;

    readonly LabSessionCookie cookie = new();
    readonly LabHandshake handshake = new();
    readonly HashSet<HttpTransfer> requests = [];
    readonly Stack<HttpTransfer> ended = [];
    readonly RepeatedCall?[] repeated = new RepeatedCall?[MostRepeatedKept];
    readonly ArrayBufferWriter<byte> bodyStorage = new(initialCapacity: 256);

    // "&knownRevision=", a long's digits and the avatar catalogue fit.
    readonly char[] addressEndStorage = new char[64];
    readonly Utf8JsonWriter writer;
    int nextRepeated;

    public LocalLabTransport() => writer = LabJson.Writer(bodyStorage);

    /// <summary>The device's UTC time in milliseconds since 1970.</summary>
    public static double NowMs => (Engine.Current.Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds;

    /// <summary>Journals the requests that enter a game or a table. Without one they are sent like any other.</summary>
    public NativeAdmissionGateway? Admission { get; set; }

    /// <summary>Where the shell leaves the result of a resumed admission for the lobby to pick up.</summary>
    public JsonObject? RestoredAdmission { get; set; }

    public bool Ready => handshake.Accepted;

    public string? InstanceId => handshake.InstanceId;

    public bool HasSession => cookie.Header.Length > 0;

    public string SessionHeader => cookie.Header;

    /// <summary>Rises with every <see cref="ResetSession"/>.</summary>
    public int SessionGeneration { get; private set; }

    public static string SafeError(string? error) => LabErrors.Safe(error);

    /// <summary>The identity handshake, which must be accepted before anything else is sent.</summary>
    public async Resumable<LabResponse?> Connect()
    {
        await ServerListening();
        var reply = await Request(ApiPaths.Health, "GET");
        return reply is { Ok: true } && !handshake.Accept(reply.Data) ? reply with { Error = LabErrors.IdentityMismatch } : reply;
    }

    public Resumable Connect(Action<LabResponse> complete) => Deliver(Connect(), complete);

    // The server may still be starting on another thread: the handshake waits for it without holding up the frames. One that
    // never listens is the host's to tell, and this then waits for good.
    static async Resumable ServerListening()
    {
        var services = Engine.Current.Services;
        await Wait.For(services.Made<ServerAddress>());
        await Wait.For(services.Made<INetwork>());
    }

    public Resumable<LabResponse?> Request(string path, string method, JsonObject? body = null) => Reading(path, method, body, read: null);

    public Resumable Request(string path, string method, JsonObject? body, Action<LabResponse> complete) =>
        Deliver(Request(path, method, body), complete);

    /// <summary>
    /// A request whose successful reply <paramref name="read"/> turns into <see cref="LabResponse.Model"/> where it arrives, so
    /// that the frame takes the finished model. A reply that came by another way, such as the admission journal, has none.
    /// </summary>
    public async Resumable<LabResponse?> Reading(string path, string method, JsonObject? body, Func<JsonObject, object?>? read)
    {
        if (Admission is not null && NativeAdmissionGateway.Operation(path, method, body) is { } operation)
        {
            return await Admission.Execute(operation, body);
        }

        return await Observed(path, method, body, written: null, read);
    }

    public Resumable Reading(
        string path, string method, JsonObject? body, Func<JsonObject, object?>? read, Action<LabResponse> complete) =>
        Deliver(Reading(path, method, body, read), complete);

    /// <summary>
    /// A request whose <paramref name="body"/> is written straight into the transport's storage, for one that goes out again and
    /// again: its call is made once, like a repeated read's, and only its body is written anew. One that may enter a game or a
    /// table goes as an object, the way the admission journal keeps it.
    /// </summary>
    public async Resumable<LabResponse?> Writing(string path, string method, IWrittenBody body, Func<JsonObject, object?>? read)
    {
        if (Admission is not null && NativeAdmissionGateway.MayBeOperation(path, method))
        {
            return TryWrite(body) && LabJson.TryParse(Encoding.UTF8.GetString(bodyStorage.WrittenSpan)) is { } whole
                ? await Reading(path, method, whole, read)
                : LabResponse.Failure(LabErrors.RequestFailed);
        }

        return await Observed(path, method, body: null, body, read);
    }

    /// <summary>
    /// A read that tells the server, as "knownRevision", the revision that the client holds of what it reads, where it holds one,
    /// so that the server may answer that nothing changed. Its call is made once for the path, like any repeated read's, whether
    /// or not a revision is held, and only the end of its address is written anew. A revision below 0 is refused like a path that
    /// the policy refuses.
    /// </summary>
    public async Resumable<LabResponse?> ReadingSince(string path, long? knownRevision, Func<JsonObject, object?>? read) =>
        knownRevision is not < 0
            ? await Observed(path, "GET", body: null, written: null, read, new AddressEnd(knownRevision))
            : LabResponse.Failure(LabErrors.RouteRefused);

    /// <summary>
    /// Makes the call of a repeated request before it is first sent, as it would be made then: for one whose path is known ahead,
    /// such as a game's once the game is found. It is a read without a body, or with <paramref name="writesBody"/> a request of
    /// <see cref="Writing"/>. A path that would be refused makes nothing.
    /// </summary>
    public void Prepare(string path, string method, Func<JsonObject, object?>? read = null, bool writesBody = false)
    {
        var kind = new RepeatedKind(read, writesBody, WritesRevision: false);
        if (KnownRepeated(path, method, kind) is null && Refusal(path, method) is null)
        {
            Repeated(path, method, kind);
        }
    }

    /// <summary>Makes the call of <see cref="ReadingSince"/> before it is first sent, as <see cref="Prepare"/> does for others.</summary>
    public void PrepareSince(string path, Func<JsonObject, object?>? read)
    {
        var kind = new RepeatedKind(read, WritesBody: false, WritesRevision: true);
        if (KnownRepeated(path, "GET", kind) is null && RefusalAtAnyRevision(path, "GET") is null)
        {
            Repeated(path, "GET", kind);
        }
    }

    /// <summary>A request that spends the grant of a rewarded video.</summary>
    public async Resumable<LabResponse?> RequestGrant(string path, string method, JsonObject? body, string? grant)
    {
        if (!LabTransportPolicy.AllowsGrant(path, method, grant))
        {
            return LabResponse.Failure(LabErrors.GrantRefused);
        }

        if (Admission is null || NativeAdmissionGateway.Operation(path, method, body) is null)
        {
            return await RequestCore(path, method, body, grant, read: null);
        }

        // In the body the grant is journaled with the intent, so that a resend after a restart still carries it.
        var granted = body?.Copy() ?? [];
        granted["adGrantId"] = grant;
        return await Request(path, method, granted);
    }

    public Resumable RequestGrant(string path, string method, JsonObject? body, string? grant, Action<LabResponse> complete) =>
        Deliver(RequestGrant(path, method, body, grant), complete);

    public Resumable<LabResponse?> RequestSupport(string? ticketId, string? category, string? message) =>
        RequestSupportWithImage(ticketId, category, message, image: null);

    /// <summary>Sends a support message: a reply to a ticket, or the first of a new ticket in a category.</summary>
    public async Resumable<LabResponse?> RequestSupportWithImage(
        string? ticketId, string? category, string? message, NativeSupportImage? image)
    {
        var form = SupportForm.TryBuild(ticketId, category, message, image);
        if (SupportRefusal(form) is { } refusal)
        {
            return LabResponse.Failure(refusal);
        }

        var sentAtMs = NowMs;
        var reply = await Send(LabWire.Call(ApiPaths.Support, "POST", form, cookie.ForRequest(ApiPaths.Support, Ready)));
        return reply is null ? null : LabWire.Read(reply, sentAtMs, NowMs);
    }

    /// <summary>Downloads the picture of a support message. Any failure completes with none; a session reset never completes.</summary>
    public async Resumable RequestSupportImage(string path, Action<NativeSupportImage?> complete)
    {
        if (!Ready || !HasSession || !LabTransportPolicy.IsSupportImage(path))
        {
            complete(null);
        }
        else if (await Send(SupportImageDownload.Call(path, cookie.ForRequest(path, Ready))) is { } reply)
        {
            complete(SupportImageDownload.Read(reply));
        }
    }

    /// <summary>The gateway's own way out: neither routed back into it nor shown to it.</summary>
    public Resumable<LabResponse?> AdmissionNetwork(string path, string method, JsonObject? body) =>
        RequestCore(path, method, body, grant: null, read: null);

    /// <summary>Drops the sign-in session and every call in flight. The handshake stays.</summary>
    public void ResetSession()
    {
        SessionGeneration++;
        cookie.Clear();
        RestoredAdmission = null;
        Admission?.Invalidate();
        foreach (var request in requests)
        {
            request.Abort();
        }
    }

    /// <summary>Starts afresh with a stored or handed-over cookie; true when a session is held afterwards.</summary>
    public bool AdoptSession(string? value)
    {
        ResetSession();
        return cookie.Accept(value) && HasSession;
    }

    protected override void OnDestroyed() => ResetSession();

    static async Resumable Deliver(Resumable<LabResponse?> call, Action<LabResponse> complete)
    {
        if (await call is { } reply)
        {
            complete(reply);
        }
    }

    async Resumable<LabResponse?> Observed(
        string path, string method, JsonObject? body, IWrittenBody? written, Func<JsonObject, object?>? read, AddressEnd? end = null)
    {
        var generation = SessionGeneration;
        var reply = await RequestCore(path, method, body, grant: null, read, written, end);
        if (reply is not null && Admission is not null)
        {
            await Admission.ObserveResource(path, method, reply);
        }

        return generation == SessionGeneration ? reply : null;
    }

    async Resumable<LabResponse?> RequestCore(
        string path,
        string method,
        JsonObject? body,
        string? grant,
        Func<JsonObject, object?>? read,
        IWrittenBody? written = null,
        AddressEnd? end = null)
    {
        // Every bootstrap and ticket is settled against the admission journal, whoever reads it, so what settling reads of it is
        // made where it arrives; and one call serves every reader of it.
        read ??= NativeAdmissionGateway.ReaderOf(path, method);
        var repeats = body is null && grant is null;
        var kind = new RepeatedKind(read, written is not null, end is not null);
        var known = repeats ? KnownRepeated(path, method, kind) : null;
        if (known is null && (end is null ? Refusal(path, method) : RefusalAtAnyRevision(path, method)) is { } refusal)
        {
            return LabResponse.Failure(refusal);
        }

        var call = known
            ?? (repeats
                ? Repeated(path, method, kind)
                : LabWire.Call(path, method, body is null ? null : HttpBody.Json(LabJson.Write(body)), cookie.ForRequest(path, Ready), grant, read));
        if (end is { KnownRevision: var revision })
        {
            call.AddressEnd!.Rewrite(AddressEndSince(path, revision));
        }

        if (written is not null)
        {
            if (!TryWrite(written))
            {
                return LabResponse.Failure(LabErrors.RequestFailed);
            }

            call.Body!.Rewrite(bodyStorage.WrittenMemory);
        }

        var sentAtMs = NowMs;
        var reply = await Send(call);
        return reply is null ? null : FollowSession(path, method, LabWire.Read(reply, sentAtMs, NowMs), reply.Header("Set-Cookie"));
    }

    string? Refusal(string path, string method) => path switch
    {
        ApiPaths.Support when method == "POST" => LabErrors.FormRequired,
        _ when LabRoutes.TryResolve(path) is null => LabErrors.RouteRefused,
        not ApiPaths.Health when !Ready => LabErrors.HandshakeRequired,
        _ when !LabTransportPolicy.AllowsMethod(path, method) => LabErrors.MethodRefused,
        _ => null,
    };

    string? SupportRefusal(HttpBody? form) => form switch
    {
        null => LabErrors.InvalidSupportForm,
        _ when !Ready => LabErrors.HandshakeRequired,
        _ when !HasSession => LabErrors.SessionRequired,
        _ when !LabTransportPolicy.AllowsMethod(ApiPaths.Support, "POST") => LabErrors.MethodRefused,
        _ => null,
    };

    /// <summary>
    /// One transfer that belongs to the present session; none when that has been reset by the time it ends. It goes out in one
    /// that an earlier call has ended, where there is one.
    /// </summary>
    async Resumable<HttpReply?> Send(HttpCall call)
    {
        var generation = SessionGeneration;
        var network = Engine.Services.Get<INetwork>();
        var transfer = ended.TryPop(out var spare) ? network.Send(call, spare) : network.Send(call);

        // The network has taken what it sends, and the storage serves the next body and address.
        if (call.Body is { Rewritable: true } sent)
        {
            sent.Rewrite(ReadOnlyMemory<byte>.Empty);
        }

        call.AddressEnd?.Rewrite(ReadOnlyMemory<char>.Empty);

        requests.Add(transfer);
        try
        {
            var reply = await transfer.Completion();
            return generation == SessionGeneration ? reply : null;
        }
        finally
        {
            requests.Remove(transfer);
            transfer.Abort();
            if (transfer.LetGoOfReply() && ended.Count < MostEndedKept)
            {
                ended.Push(transfer);
            }
        }
    }

    // The table's read goes out every few hundred milliseconds, and the social reads beside it: a call without a body, or with one
    // written anew for each request, is made once while it stays the same, and the one made longest ago gives way to a new one.
    // Whether a path and method are refused depends on nothing else but readiness, so a call that was made passed the check already.
    HttpCall? KnownRepeated(string path, string method, RepeatedKind kind)
    {
        var sessionCookie = cookie.ForRequest(path, Ready);
        foreach (var kept in repeated)
        {
            if (kept is { } last
                && last.Path == path
                && last.Method == method
                && last.Ready == Ready
                && last.Cookie == sessionCookie
                && last.Kind == kind)
            {
                return last.Call;
            }
        }

        return null;
    }

    HttpCall Repeated(string path, string method, RepeatedKind kind)
    {
        var sessionCookie = cookie.ForRequest(path, Ready);
        var body = kind.WritesBody ? HttpBody.ToRewrite("application/json") : null;
        var call = LabWire.Call(path, method, body, sessionCookie, grant: null, kind.Read, endWritten: kind.WritesRevision);
        var made = new RepeatedCall(path, method, Ready, sessionCookie, kind, call);
        repeated[nextRepeated] = made;
        nextRepeated = (nextRepeated + 1) % MostRepeatedKept;
        return made.Call;
    }

    LabResponse FollowSession(string path, string method, LabResponse response, string? setCookie)
    {
        if (response.Ok && LabSessionCookie.IsSignIn(path) && !cookie.AcceptAuthentication(path, method, setCookie))
        {
            return response with { Error = LabErrors.SessionMissing };
        }

        if (response.Ok && (method, path) is ("DELETE", ApiPaths.Session))
        {
            cookie.Clear();
        }

        return response;
    }

    /// <summary>Writes a body into the storage that the next request's body borrows; false where it is no single object.</summary>
    bool TryWrite(IWrittenBody body)
    {
        bodyStorage.ResetWrittenCount();
        writer.Reset(bodyStorage);
        try
        {
            body.Write(writer);
            writer.Flush();
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            return false;
        }

        return writer.CurrentDepth == 0 && bodyStorage.WrittenCount > 0 && bodyStorage.WrittenSpan[0] == (byte)'{';
    }

    // A read that may tell a revision goes both with one and without; the digits of any revision pass the policy alike. Only for
    // a call that is not yet made.
    string? RefusalAtAnyRevision(string path, string method) =>
        Refusal(path, method) ?? Refusal(string.Concat(path, addressEndStorage.AsSpan(0, WriteRevision(path, 0))), method);

    /// <summary>The end of a read's address, in storage that the call's address borrows until it is sent.</summary>
    ReadOnlyMemory<char> AddressEndSince(string path, long? revision)
    {
        var length = revision is { } known ? WriteRevision(path, known) : 0;
        addressEndStorage[length] = length > 0 || path.Contains('?') ? '&' : '?';
        LabTransportPolicy.AvatarCatalog.CopyTo(addressEndStorage.AsSpan(length + 1));
        return addressEndStorage.AsMemory(0, length + 1 + LabTransportPolicy.AvatarCatalog.Length);
    }

    // "&knownRevision=" and the digits, with "?" in place of "&" for a path without a query; how many characters that took.
    int WriteRevision(string path, long revision)
    {
        const string Name = "knownRevision=";
        var end = addressEndStorage.AsSpan();
        end[0] = path.Contains('?') ? '&' : '?';
        Name.CopyTo(end[1..]);
        revision.TryFormat(end[(1 + Name.Length)..], out var digits, provider: CultureInfo.InvariantCulture);
        return 1 + Name.Length + digits;
    }

    /// <summary>What a read adds to its path for each request.</summary>
    readonly record struct AddressEnd(long? KnownRevision);

    /// <summary>What sets repeated calls of one path and method apart besides the session.</summary>
    readonly record struct RepeatedKind(Func<JsonObject, object?>? Read, bool WritesBody, bool WritesRevision);

    sealed record RepeatedCall(string Path, string Method, bool Ready, string Cookie, RepeatedKind Kind, HttpCall Call);
}
