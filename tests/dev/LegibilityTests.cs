/*
 * Checks that Legibility judges text contrast properly, then uses it on real screens. The first
 * test builds a small stage with known colours. The others play a signed-in player to a screen
 * whose wording was hard to guarantee, such as a failed request or a disabled button, and pass its
 * host to AssertReadable.
 */
using System.Numerics;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.UiToolkit;
using Zelk.UiToolkit;

namespace Zelk.Tests.Dev;

public sealed class LegibilityTests
{
    /// <summary>
    /// The device is drawn at this density and Legibility.Measure is told the same number; the two
    /// must stay equal.
    /// </summary>
    const float Density = 2;

    static readonly Device Phone = new() { Host = new HeadlessOptions { Density = Density } };

    // A dark word on gold keeps its colour under a dark veil, so only the veil itself tells that it is meant to be covered.
    [Theory]
    [InlineData(0x0B1A2E, 0xFFCD43, null, false, false)]
    [InlineData(0x0B1A2E, 0xFFCD43, 0.85f, false, true)]
    [InlineData(0x0B1A2E, 0xFFCD43, 0.2f, false, false)]
    [InlineData(0x6A7A90, 0x3C4B61, null, true, false)]
    public void A_text_under_a_veil_is_marked_covered_and_a_plainly_faint_one_still_fails(
        int ink, int ground, float? veil, bool fails, bool covered)
    {
        // Without a veil, dark ink on gold passes and grey on slate fails. A veil of 0.85 marks
        // the word covered instead of failed, while one of 0.2 leaves it an ordinary readable
        // word.
        using var stage = new Stage(new HeadlessOptions { Size = new Vector2(240, 120) });
        var panel = stage.Canvas.Child("Panel", 20, 20, 200, 80);
        panel.AddFill(Color.Hex(ground));
        panel.Child("Word", Insets.All(4)).AddLabel(stage.Style(20) with { Color = Color.Hex(ink) }, "Create alliance");
        if (veil is { } opacity)
        {
            // The veil is added to the canvas after the panel and is not its parent, so the word's
            // own colours are left as they were.
            stage.Canvas.Child("Veil").AddFill(Color.Hex(0x020817).WithAlpha(opacity));
        }

        // A frame has to be stepped first, since the reading is taken from the host and not from
        // the nodes built above.
        stage.Host.Step();
        var reading = Assert.Single(Legibility.Measure(stage.Host, "veil", density: 1));

        Assert.Equal((fails, covered), (reading.Fails, reading.Covered));
    }

    [Fact]
    public void The_chat_asks_to_try_again_in_words_that_can_be_read()
    {
        using var world = new World();
        var player = world.SignedInPlayer(Phone);
        // The fault is queued before the tap that opens the chat, so that its first request loses
        // the reply and the Retry button appears.
        player.Network.Next("GET", "/api/chat/public", new NetworkFault { DropsReply = true });

        AssertReadable(player.Tap("chat").WaitFor("ChatSheet/Retry").Host, "ChatSheet/Retry/Label");
    }

    [Fact]
    public void The_match_offer_says_check_again_in_words_that_can_be_read_on_its_disabled_button()
    {
        using var world = new World();
        var player = world.SignedInPlayer(Phone).Tap("play");
        player.Network.DropNextReply("GET", "/api/rewarded-ads");

        AssertReadable(player.Tap("room-1").WaitUntilSettled().Host, "SourcePanel/VideoTitle");
    }

    [Fact]
    public void The_hakem_reads_that_both_redeals_are_used()
    {
        using var world = new World();
        var mouse = world.SignedInPlayer(Phone).Tap("play").Tap("tutorial").AtTable().WaitForTurn();
        // Each tap waits for the turn to come back before the next, so both redeals are spent one
        // after the other.
        mouse.TapAnchor("redeal").WaitForTurn().TapAnchor("redeal").WaitForTurn().Wait(11);

        AssertReadable(mouse.Host, "Online redeal action");
        AssertReadable(mouse.Host, "Online redeal cost");
    }

    static void AssertReadable(HeadlessHost host, string node)
    {
        // The node is matched by the end of its path, and Single fails when no text or more than
        // one text matches, so a renamed node cannot pass unnoticed.
        var reading = Assert.Single(Legibility.Measure(host, "journey", Density), reading => reading.Node.EndsWith(node, StringComparison.Ordinal));
        Assert.False(reading.Fails || reading.Faint || reading.Covered, $"{reading.Text}: {reading.Median:0.00} : 1 on {reading.Behind}");
    }
}
