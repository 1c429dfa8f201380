/*
 * Puts an offer to watch a video between the player's choice of a match and the request to enter
 * it. The Offer methods check that the match may start and build a JSON request, which
 * OpenMatchOffer stores together with the user, instance and route. ProceedMatchOffer takes that
 * request out, with a grant or without, and sends it to matchmaking or to the table controller. If
 * the user, instance, route or connection changes meanwhile, CheckMatchOffer drops the offer.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.Features.Rewards;
using Zelk.OnlineTable;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the video offer before a match. It holds the admission request until the player has chosen.</summary>
public sealed class MatchOfferSection
{
    readonly ShellContext shell;
    readonly VideoSection video;
    readonly Func<bool> canWriteCompetitive;
    readonly NativeMatchOfferState matchOffer = new();
    /// <summary>
    /// Whether the player asked for a video from this offer and it is still under way. It shows the
    /// offer as loading and holds back ProceedMatchOffer.
    /// </summary>
    bool matchWatchRequested;
    /// <summary>
    /// The look of the last offer opened, kept so that FollowLanguage can show the sheet again
    /// unchanged.
    /// </summary>
    string tone = NativeMatchOfferView.Mint;

    public MatchOfferSection(ShellContext shell, VideoSection video, Func<bool> canWriteCompetitive)
    {
        this.shell = shell;
        this.video = video;
        this.canWriteCompetitive = canWriteCompetitive;
        View = shell.Node.Add<NativeMatchOfferView>();
        shell.View.AttachMatchOffer(View);
        View.ButtonActivated += shell.Click;
        View.ProceedNormally += () => ProceedMatchOffer(grant: null);
        View.WatchVideo += Watch;
        View.Closed += Forget;
        video.Service.Changed += UpdateMatchOfferView;
        video.RouteGrants(VideoPurposes.Match, ProceedMatchOffer);
    }

    public NativeMatchOfferView View { get; }

    public bool IsOpen => View.IsOpen;

    NativeAppState State => shell.State;

    /// <summary>
    /// Whether the offer on screen still belongs to the user, instance and route it was opened
    /// under. Every action on the sheet checks this first.
    /// </summary>
    bool CurrentMatchOffer =>
        IsOpen
        && !shell.UpdateGate.Required
        && shell.Transport is { Ready: true, HasSession: true }
        && matchOffer.Current(State.UserId, shell.Transport.InstanceId, State.Route);

    /// <summary>The table controller, while it may be sent into a competitive table.</summary>
    OnlineTableController? FreeTable => canWriteCompetitive() && shell.TableHost.Controller is { TableCode: null } table ? table : null;

    public void OfferPublic(int room)
    {
        if (shell.Matchmaking.CanStart(room))
        {
            OpenMatchOffer(new JsonObject { ["room"] = room }, room switch
            {
                1 => NativeMatchOfferView.Azure,
                2 => NativeMatchOfferView.Violet,
                _ => NativeMatchOfferView.Mint,
            });
        }
    }

    public void OfferCompetitiveJoin(string number)
    {
        // The typed number must pass TryJoin, which also gives the code that goes into the
        // request.
        if (FreeTable is not null && CompetitiveTableInput.TryJoin(number, out var code))
        {
            OpenMatchOffer(CompetitiveTableInput.JoinRequest(TableKinds.Competitive, code), NativeMatchOfferView.Violet);
        }
    }

    public void OfferCompetitiveCreate(CompetitiveTableInput.CreateOptions options)
    {
        // VIP is checked here and again in ProceedMatchOffer, since it may lapse while the offer
        // is up.
        if (FreeTable is not null && State.CompetitiveVipActive)
        {
            OpenMatchOffer(options.Request(), NativeMatchOfferView.Violet);
        }
    }

    public void CheckMatchOffer()
    {
        if (IsOpen && !CurrentMatchOffer)
        {
            Forget();
        }
    }

    public void Close() => View.Close();

    /// <summary>Shows the offer that is up again in the app's language, with the request and any video it holds.</summary>
    public void FollowLanguage()
    {
        if (CurrentMatchOffer)
        {
            View.Show(shell.Locale, tone, shell.View.ReferenceWidth);
            UpdateMatchOfferView();
        }
    }

    void OpenMatchOffer(JsonObject request, string look)
    {
        // Begin comes last because it stores the request; a refusal by any of the three leaves the
        // sheet unshown and the tone as it was.
        if (shell.UpdateGate.Required || video.IsBusy || !matchOffer.Begin(State.UserId, shell.Transport.InstanceId, State.Route, request))
        {
            return;
        }

        tone = look;
        View.Show(shell.Locale, tone, shell.View.ReferenceWidth);
        video.KeepIdentity();
        video.Service.Refresh();
        UpdateMatchOfferView();
    }

    void UpdateMatchOfferView()
    {
        if (!CurrentMatchOffer)
        {
            return;
        }

        var service = video.Service;
        // Only ever clears the flag: once the service is idle, the watch is over, whether or not
        // it brought a grant.
        matchWatchRequested &= service.Busy;
        View.SetStatus(
            service.Available,
            ready: service is { StatusReady: true, Busy: false },
            loading: matchWatchRequested,
            grant: !service.Busy && service.Grant(VideoPurposes.Match) is not null,
            service.Error);
    }

    void Watch()
    {
        if (CurrentMatchOffer)
        {
            // Both must hold: the call has to report success and the service has to be at work, or
            // the sheet would show loading with nothing to wait for.
            matchWatchRequested = video.WatchOrRefresh(VideoPurposes.Match) && video.IsBusy;
            UpdateMatchOfferView();
        }
    }

    // The request is used up here: if what follows refuses, the player starts again from the room or the form.
    void ProceedMatchOffer(string? grant)
    {
        // Take stands last because it uses up the request; a press that comes too early, while the
        // requested video is busy, must leave it in place.
        if (!CurrentMatchOffer
            || (matchWatchRequested && video.IsBusy)
            || matchOffer.Take(State.UserId, shell.Transport.InstanceId, State.Route, grant) is not { } request)
        {
            return;
        }

        // The request is already in a local variable, so the sheet can be cleared and hidden
        // before the match starts.
        Forget();
        // The fields tell the kinds apart: a request with room 2 goes to matchmaking as room 2,
        // one whose action is join goes to the table, and any other must carry both entryFee and
        // targetHands or nothing starts.
        if (request.FindInteger("room") is { } room)
        {
            shell.Matchmaking.StartWithGrant(room, grant);
        }
        else if (request.FindText("action") == "join")
        {
            // FreeTable is looked up anew, so if the table was taken while the offer was up,
            // nothing is sent.
            FreeTable?.JoinCompetitiveWithGrant(request.FindText("code"), grant);
        }
        else if (State.CompetitiveVipActive && request.FindInteger("entryFee") is { } fee && request.FindInteger("targetHands") is { } hands)
        {
            FreeTable?.CreateCompetitiveWithGrant(request.FindText("visibility"), request.FindText("title"), fee, hands, grant);
        }
    }

    /// <summary>
    /// Also runs when the view reports that it closed, so a dismissed offer leaves no request
    /// behind.
    /// </summary>
    void Forget()
    {
        matchOffer.Clear();
        matchWatchRequested = false;
        View.Hide();
    }
}
