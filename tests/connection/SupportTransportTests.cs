/*
 * Runs the support calls of the transport against a simulated network and server held by World.
 * Upload posts a message with a picture and builds the picture's path from the message id in the
 * reply; Download then fetches that path and hands back the one result its callback got. Tests
 * that need a faulty or slow reply register it with world.Network after the upload and before the
 * download. A connected player has a session, while a bare one has not yet made the handshake.
 */
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;
using static Zelk.Tests.Server.SamplePictures;

namespace Zelk.Tests.Server;

public sealed class SupportTransportTests : IDisposable
{
    const string TicketId = "0A8F6C1E-3B7D-4E52-9C41-5D2E8F7A6B30";
    const string Images = "/api/support/messages/*";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Valid forms are told by the later error, HandshakeRequired, since this player never
    /// connected. A ticket id and a category exclude each other: a new ticket needs a category, a
    /// follow-up must have none. An empty ticket id counts as no ticket, and category names are
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(null, "bug", " padded", LabErrors.InvalidSupportForm)]
    [InlineData(null, "bug", "no", LabErrors.InvalidSupportForm)]
    [InlineData(null, "Bug", "hello", LabErrors.InvalidSupportForm)]
    [InlineData("7", null, "hello", LabErrors.InvalidSupportForm)]
    [InlineData(TicketId, "bug", "hello", LabErrors.InvalidSupportForm)]
    [InlineData(TicketId, null, "hello", LabErrors.HandshakeRequired)]
    [InlineData("", "other", "hello", LabErrors.HandshakeRequired)]
    public void The_form_is_checked_before_the_connection(string? ticketId, string? category, string message, string error)
    {
        var player = world.BarePlayer();

        Assert.Equal(error, player.Await(() => player.Transport.RequestSupport(ticketId, category, message))?.Error);
        Assert.Empty(world.Network.Log);
    }

    [Fact]
    public void The_largest_picture_comes_back_whole_to_its_owner_alone()
    {
        var (owner, other) = (world.ConnectedPlayer(), world.ConnectedPlayer());
        var file = HollowPng(length: NativeSupportImage.MaxBytes);
        var path = Upload(owner, file);

        Assert.Equal(file, Download(owner, path)?.CopyBytes());
        Assert.Null(Download(other, path));
        // Index 0 is the owner's download, because it was made before the other player's.
        var call = world.Network.Sent("GET", Images)[0].Call;
        Assert.Equal(path, call.Uri.PathAndQuery);
        Assert.Equal(["User-Agent", "Cookie", "Cache-Control"], call.Headers.Select(header => header.Name));
    }

    /// <summary>
    /// Parameters after the media type are ignored, but its letter case is not, and it must agree
    /// with the bytes: the body is a PNG in each row, so image/jpeg fails. One byte over MaxBytes
    /// fails as well.
    /// </summary>
    [Theory]
    [InlineData("image/png ; v=1", 64, true)]
    [InlineData("IMAGE/PNG", 64, false)]
    [InlineData("image/jpeg", 64, false)]
    [InlineData("image/png", NativeSupportImage.MaxBytes + 1, false)]
    public void A_download_must_be_what_it_says(string type, int length, bool accepted)
    {
        var player = world.ConnectedPlayer();
        var path = Upload(player, HollowPng());
        var headers = new Dictionary<string, string> { ["Content-Type"] = type };
        world.Network.Next("GET", Images, new NetworkFault
        {
            EditReply = reply => reply with { Headers = headers, Body = HollowPng(length: length) },
        });

        Assert.Equal(accepted, Download(player, path) is not null);
    }

    [Fact]
    public void A_session_reset_silences_a_download_and_refuses_the_next_send()
    {
        var player = world.ConnectedPlayer();
        var path = Upload(player, HollowPng());
        world.Network.DelayNextReply("GET", Images, seconds: 1);
        var completed = false;

        player.Begin(() => player.Transport.RequestSupportImage(path, _ => completed = true));
        player.Transport.ResetSession();
        // Waits past the one-second delay, so a callback that had survived the reset would have
        // run by now. The error below is SessionRequired, not HandshakeRequired, because a reset
        // keeps the handshake.
        player.Wait(seconds: 2);

        Assert.False(completed);
        Assert.Equal(LabErrors.SessionRequired, player.Await(() => player.Transport.RequestSupport(null, "bug", "hello"))?.Error);
    }

    /// <summary>
    /// The file must pass TryCreate, or no picture would be sent. The 201 is checked here so that a
    /// failed upload is not mistaken for a refused download.
    /// </summary>
    static string Upload(Player player, byte[] file)
    {
        var reply = player.Await(() => player.Transport.RequestSupportWithImage(null, "bug", "hello", NativeSupportImage.TryCreate(file)));
        Assert.Equal(201, reply?.Status);
        return $"/api/support/messages/{reply?.Data.FindText("messageId")}/image";
    }

    /// <summary>
    /// Null means the download was refused. Assert.Single also fails if the callback ran twice or
    /// not at all.
    /// </summary>
    static NativeSupportImage? Download(Player player, string path)
    {
        var results = new List<NativeSupportImage?>();
        player.Await(() => player.Transport.RequestSupportImage(path, results.Add));
        return Assert.Single(results);
    }
}
