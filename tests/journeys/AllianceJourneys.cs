using Zelk.Dev;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class AllianceJourneys : IDisposable
{
    const string Path = "/api/alliances";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_taken_name_after_a_while_in_the_form_keeps_its_notice_over_the_next_live_read_and_keeps_the_draft()
    {
        var player = world.SignedInPlayer().OpenAlliance().DraftAlliance("Night Falcons", "Evening games");
        var reads = player.Network.Sent("GET", Path).Count;
        player.Wait(10);
        Assert.Equal(reads, player.Network.Sent("GET", Path).Count);

        player.Tap("CreatePanel/Submit").Tap("ActionDialog/Confirm").WaitUntilSettled().Wait(1);

        // The settling read, then the live read that was overdue.
        Assert.Equal(reads + 2, player.Network.Sent("GET", Path).Count);
        Assert.Equal("This name is already taken.", player.AllianceNotice);
        player.Tap("Tabs/Create");
        Assert.Equal(("Night Falcons", "Evening games"), (Field(player, "NamePreview/Input"), Field(player, "DescriptionPreview/Input")));
        Assert.Equal(world.Economy.StartingTickets, world.Account(player).Tickets);
    }

    [Fact]
    public void A_founding_whose_reply_is_lost_is_read_back_charged_once_and_shown_on_home_after_closing()
    {
        var player = world.SignedInPlayer().OpenAlliance();
        player.Network.DropNextReply("POST", Path);

        player.FoundAlliance("Golden Hands");

        Assert.Equal(("Golden Hands", "leader"), (player.Alliances.MyAlliance?.Name, player.Alliances.ViewerRole));
        Assert.DoesNotContain("Checking", player.AllianceNotice, StringComparison.Ordinal);
        Assert.Single(player.Network.Sent("POST", Path));
        var left = world.Economy.StartingTickets - world.Economy.AllianceCost;
        Assert.Equal((left, world.Economy.StartingTickets), (world.Account(player).Tickets, player.State.Account?.Tickets));
        player.Press(Key.Back).WaitUntilSettled();
        Assert.Equal(left, player.State.Account?.Tickets);
    }

    [Fact]
    public void Requests_are_answered_and_members_promoted_kicked_and_handed_the_lead_before_the_old_leader_leaves()
    {
        var (leader, asker, other) = (world.SignedInPlayer(), world.SignedInPlayer(), world.SignedInPlayer());
        var id = leader.OpenAlliance().FoundAlliance("Sky Riders", approval: true).Alliances.MyAlliance!.Id;
        foreach (var player in new[] { asker, other })
        {
            player.OpenAlliance().Fill("Filter/Input", "Sky").Tap("Filter/Search").WaitUntilSettled().Tap($"Alliance-{id}/Join").WaitUntilSettled();
        }

        leader.WaitUntil(() => leader.Alliances.Requests.Count == 2, seconds: 8.5);
        foreach (var request in leader.Alliances.Requests.ToList())
        {
            leader.Tap($"Request-{request.Id}/Approve").WaitUntilSettled();
        }

        asker.WaitUntil(() => asker.AllianceSheet.Current?.MyAlliance?.Id == id, seconds: 8.5);
        Assert.Equal(("member", 0), (asker.Alliances.ViewerRole, asker.Alliances.Requests.Count));

        leader.ActOnMember(asker.UserId, "Promote");
        leader.Tap("MinePanel/Manage").Fill("DescriptionPreview/Input", "We ride at dawn").Tap("CreatePanel/Submit").WaitUntilSettled();
        leader.ActOnMember(other.UserId, "Kick", confirm: true);
        Assert.Equal(("officer", "We ride at dawn", 2), (leader.Alliances.Member(asker.UserId)?.Role, leader.Alliances.MyAlliance?.Description, leader.Alliances.Members.Count));

        leader.ActOnMember(asker.UserId, "Transfer", confirm: true);
        Assert.Equal(("officer", asker.UserId), (leader.Alliances.ViewerRole, leader.Alliances.MyAlliance?.LeaderId));
        leader.Tap("MinePanel/Leave").Tap("ActionDialog/Confirm").WaitUntilSettled();

        Assert.Null(leader.Alliances.MyAlliance);
        Assert.Equal(1, asker.Wait(8.5).Alliances.MyAlliance?.MemberCount);
        Assert.Null(other.Wait(8.5).Alliances.MyAlliance);
    }

    static string? Field(Player player, string path) => player.Host.Find(path)?.Get<TextField>()?.Text;
}
