/*
 * Drives the alliance view on a headless host through a fixed run of states and takes a named
 * picture of each. Walk runs two independent walks, each on hosts of its own from Open. Open ties
 * the view's request events to sample data, so browsing gets its pages without a server, while
 * mutations get no answer. The walks therefore supply each outcome themselves, through
 * ActionFailed or a fresh BindOverview. Later steps rely on the tab, panel or text that earlier
 * ones left, so their order matters.
 */
using System.Numerics;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>
/// The alliance sheet in every state, for a player without an alliance and for a leader. It stands in for the shell: the
/// pages and overviews that the sheet asks for come from the samples.
/// </summary>
sealed class AllianceScene : GalleryScene
{
    static readonly Phrase Search = new("شیران", "North", "Звёзд");
    static readonly Phrase Name = new("اتحاد ستارگان", "Evening Stars", "Вечерние звёзды");

    static readonly Phrase Description = new(
        "هر شب بازی گروهی داریم؛ همه خوش آمدند.",
        "We play together every night. Everyone is welcome.",
        "Играем вместе каждый вечер. Всем рады.");

    public override void Walk(Shoot shoot)
    {
        WalkOutsider(shoot);
        WalkLeader(shoot);
    }

    static void WalkOutsider(Shoot shoot)
    {
        var (host, view) = Open(shoot);
        view.ShowLoading(shoot.Locale);
        shoot.Take(Settle(host), "alliance-loading");
        view.ShowError(shoot.Locale);
        shoot.Take(Settle(host), "alliance-error");

        view.BindOverview(AllianceSamples.Read(AllianceSamples.Outsider()), shoot.Locale);
        shoot.Take(Settle(host), "alliance-join");
        view.RequestBrowse(AllianceLanes.Directory);
        shoot.Take(ScrollToEnd(host), "alliance-join-more");

        // A path that carries a search text no longer ends in an empty query, so Answer returns
        // two alliances instead of ten.
        host.Fill("Filter/Input", Search.In(shoot.Locale));
        host.Tap("Filter/Search");
        shoot.Take(Settle(host), "alliance-search");

        host.Tap("Tabs/Top");
        shoot.Take(Settle(host), "alliance-top-coins");
        host.Tap("BoardSwitch/Weekly");
        shoot.Take(Settle(host), "alliance-top-weekly");

        host.Tap("Tabs/Create");
        host.Fill("NamePreview/Input", Name.In(shoot.Locale));
        host.Fill("DescriptionPreview/Input", Description.In(shoot.Locale));
        host.Tap("Flag-7");
        host.Tap("JoinType/Approval");
        shoot.Take(Settle(host), "alliance-create");
        Scroll(host, Vector2.Zero);
        shoot.Take(Settle(host), "alliance-create-end");
        host.Tap("Submit");
        shoot.Take(Settle(host), "alliance-create-confirm");
        host.Tap("Panel/Confirm");
        // The handler in Open ignores the confirmed request, so the refusal has to be handed to
        // the view here.
        view.ActionFailed("ALLIANCE_NAME_TAKEN", uncertain: false);
        shoot.Take(Settle(host), "alliance-refused");
    }

    static void WalkLeader(Shoot shoot)
    {
        var (host, view) = Open(shoot);
        view.BindOverview(AllianceSamples.Read(AllianceSamples.Insider()), shoot.Locale);
        shoot.Take(Settle(host), "alliance-mine");
        host.Tap("MemberSwitch/Coins");
        shoot.Take(ScrollToEnd(host), "alliance-mine-requests");
        host.Tap($"Member-{AllianceSamples.MemberId(1)}");
        shoot.Take(Settle(host), "alliance-member");
        host.Tap("Panel/Kick");
        shoot.Take(Settle(host), "alliance-member-confirm");
        host.Tap("Panel/Confirm");
        shoot.Take(Settle(host), "alliance-saving");

        // The confirmed kick never gets an answer; binding an overview again brings the sheet out
        // of saving before Manage is tapped.
        view.BindOverview(AllianceSamples.Read(AllianceSamples.Insider()), shoot.Locale);
        host.Tap("Manage");
        shoot.Take(Settle(host), "alliance-edit");

        var (readOnlyHost, readOnly) = Open(shoot, writes: false);
        readOnly.BindOverview(AllianceSamples.Read(AllianceSamples.Insider(role: "member", members: 4)), shoot.Locale);
        shoot.Take(ScrollToEnd(readOnlyHost), "alliance-read-only");
    }

    /// <summary>A sheet on an empty screen, answered as the shell would answer it.</summary>
    static (HeadlessHost Host, NativeAllianceView View) Open(Shoot shoot, bool writes = true)
    {
        var host = shoot.NewHost();
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        canvas.Child("Sky").Add<NativePlatformBackdrop>();
        var view = canvas.Add<NativeAllianceView>();
        view.Build(canvas, NativeResources.Load<Font>(NativeAppAssets.FontPath));
        // The reply is applied inside the event itself, with the same request that raised it, so
        // no waiting is needed between a request and its page.
        view.BrowseRequested += request => view.ApplyBrowse(request, AllianceSamples.ReadPage(Answer(request)));
        view.LeaderboardRequested += view.RequestInitialBoard;
        view.ProfileRequested += _ => { };
        // Without writes, MutationRequested gets no handler from here, which is how the read-only
        // picture is set up.
        if (writes)
        {
            view.MutationRequested += _ => { };
        }

        return (host, view);
    }

    /// <summary>
    /// The directory gives ten alliances for an unfiltered path in rank order and two for any
    /// other. Page 1 unfiltered gives indices 10 to 19, even ones open and odd ones by approval.
    /// Every other kind is answered as a board that starts at the same offset, page times ten.
    /// </summary>
    static System.Text.Json.Nodes.JsonObject Answer(NativeAllianceBrowseRequest request) => request.Kind == AllianceLanes.Directory
        ? AllianceSamples.Page(Enumerable.Range(request.Page * 10, request.Path.EndsWith("&q=&order=rank", StringComparison.Ordinal) ? 10 : 2)
            .Select(index => AllianceSamples.Alliance(index, joinType: index % 2 == 0 ? "open" : "approval")), request.Page)
        : AllianceSamples.Board(request.Kind, request.Page * 10);

    /// <summary>
    /// Steps the host once, so that the last change reaches the screen, and returns it to be passed
    /// straight to Take.
    /// </summary>
    static HeadlessHost Settle(HeadlessHost host)
    {
        host.Step();
        return host;
    }

    static HeadlessHost ScrollToEnd(HeadlessHost host) => Scroll(host, Vector2.Zero);

    static HeadlessHost Scroll(HeadlessHost host, Vector2 share)
    {
        // When the sheet or its scroll view is not found, nothing scrolls and no error is raised;
        // the picture is then taken unscrolled.
        host.Find("AllianceSheet")?.Get<ScrollView>()?.Share = share;
        return Settle(host);
    }
}
