/*
 * Takes the intent of a pressed control through Dispatch, which first asks whether a required
 * update, the login gift, a warning or running work holds it back. It then offers the intent to
 * four groups in turn: account, play, gathering and sheets. Each returns true when it knows the
 * intent, even if it did nothing with it, and that ends the search. The page and the matching
 * display are rendered afterwards, whether or not a group knew it.
 */
using System.Globalization;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>Turns the intent of a pressed menu control into work. One that comes at the wrong moment is dropped, not queued.</summary>
sealed class Intents(ShellContext shell, SideSheets sheets, AndroidControlSection control, BackKey backKey)
{
    const string LanguagePrefix = "language-";

    NativeAppState State => shell.State;

    NativeAppView View => shell.View;

    public void Dispatch(string intent)
    {
        if (control.BlockForBinaryUpdate(intent))
        {
            return;
        }

        if (sheets.LoginGift.IsOpen)
        {
            // While the gift is open, back closes it and every other intent is dropped.
            if (intent == "back")
            {
                sheets.LoginGift.Close();
            }

            return;
        }

        // This drops "back" as well while the state is busy, whereas a direct call to BackKey.Back
        // can still close a sheet then.
        if (sheets.Warning.IsOpen || State.Busy)
        {
            return;
        }

        // Only an intent that no group knows gets this notice. One that is known but comes at the
        // wrong moment must return true, or the player would see it.
        if (!(RunAccountIntent(intent) || RunPlayIntent(intent) || RunGatheringIntent(intent) || OpenSheet(intent)))
        {
            View.Notice("pending");
        }

        View.Render(State);
        View.RenderMatching(shell.Matchmaking);
    }

    /// <summary>
    /// Needs a name that ends in one digit from 0 to 9: "room-2" gives 2 and "hands-7" gives 7. An
    /// empty intent would throw.
    /// </summary>
    static int LastDigit(string intent) => intent[^1] - '0';

    bool RunAccountIntent(string intent)
    {
        var account = shell.Account;
        switch (intent)
        {
            // Whatever follows the prefix is the language, so "language-en" chooses "en". The
            // intent "change-language" does not start with the prefix and reaches its own case.
            case var _ when intent.StartsWith(LanguagePrefix, StringComparison.Ordinal):
                State.ChooseLanguage(intent[LanguagePrefix.Length..]);
                break;
            case "back": backKey.Back(); break;
            case "new": shell.Run(account.Register); break;
            case "existing": State.Open(NativeAppRoute.Recovery); break;
            case "change-language": State.Open(NativeAppRoute.Language); break;
            case "recover": shell.Run(() => account.Recover(View.InputValue("recovery"))); break;
            case "retry": shell.Run(account.ConnectAndRestore); break;
            case "account-options": OpenAccountOptions(); break;
            case "profile-submit": SubmitProfile(); break;
            case "profile-later": shell.Run(account.DeferProfile); break;
            default: return false;
        }

        return true;
    }

    bool RunPlayIntent(string intent)
    {
        switch (intent)
        {
            case "play" when State.Route == NativeAppRoute.Home: State.Open(NativeAppRoute.Rooms); break;
            // The order of these cases carries the rule. With the first game pending, "room-0"
            // falls to the next case and starts it, while "room-1" falls to the empty one and does
            // nothing.
            case "room-0" or "room-1" or "room-2" when !State.FirstGamePending: sheets.MatchOffer.OfferPublic(LastDigit(intent)); break;
            case "room-0": shell.Matchmaking.StartFirstPlay(); break;
            case "tutorial" when State is { Route: NativeAppRoute.Rooms, FirstGamePending: false }: shell.TableHost.OpenTutorial(); break;
            // Catches the intents whose conditions above failed, such as "play" away from the home
            // page, so that they count as known and raise no notice.
            case "play" or "room-1" or "room-2" or "tutorial": break;
            case "match-cancel": shell.Matchmaking.Cancel(); break;
            case "match-recover": shell.Matchmaking.Recover(); break;
            case "resume": Resume(); break;
            case "gathering": shell.TableHost.OpenGathering(); break;
            default: return false;
        }

        return true;
    }

    bool RunGatheringIntent(string intent)
    {
        // Null unless the table host is active, so the lobby calls below then do nothing.
        var lobby = shell.TableHost.Active ? shell.TableHost.Controller : null;
        switch (intent)
        {
            case "gathering-create": lobby?.CreateTable(); break;
            case "gathering-join": JoinGathering(lobby); break;
            case "gathering-start": lobby?.StartTable(); break;
            case "gathering-check": lobby?.PollNow(); break;
            case "hands-3" or "hands-5" or "hands-7": lobby?.UpdateGatheringHands(LastDigit(intent)); break;
            // Asks the question only when there is a lobby to leave; false takes it away, as the
            // next two intents do.
            case "gathering-leave": View.ConfirmGatheringLeave(lobby is not null); break;
            case "gathering-stay": View.ConfirmGatheringLeave(false); break;
            case "gathering-leave-confirm":
                View.ConfirmGatheringLeave(false);
                lobby?.LeaveTable();
                break;
            case "gathering-copy" when lobby?.LobbyData is { } table:
                shell.Copy(table.Find("tableNumber").AsScalarText());
                View.Notice("code-copied");
                break;
            // Without lobby data there is no number to copy, so the press is dropped without a
            // notice.
            case "gathering-copy": break;
            default: return false;
        }

        return true;
    }

    // The table words its refusal of a missing code as a sentence, which the page takes for progress and does not show, and
    // which stays the same on every further tap: the player is asked for the code here instead, at each tap.
    void JoinGathering(OnlineTableController? lobby)
    {
        lobby?.JoinTable(View.InputValue("gathering-code"));
        // A null lobby does not match either, so the hint comes only from an active table that is
        // idle and lacks the code.
        if (lobby is { Busy: false, Status: TableStatus.EnterTableNumber })
        {
            View.Notice("gathering-join-hint");
        }
    }

    bool OpenSheet(string intent)
    {
        switch (intent)
        {
            case "private": sheets.Competitive.OpenCompetitive(); break;
            case "profile": OpenOwnProfile(); break;
            case "settings": sheets.Settings.Open(); break;
            case "vip": sheets.Vip.Open(); break;
            case "chat": sheets.Chat.Open(); break;
            case "alliance": sheets.Alliance.Open(); break;
            case "ranking": sheets.Ranking.Open(); break;
            case "rewards": sheets.Rewards.Open(); break;
            case "friends": sheets.Social.Open("friends"); break;
            case "gift": sheets.Social.Open("invite"); break;
            // The three share one sheet, and the intent itself tells the store which of them was
            // pressed.
            case "shop" or "wallet" or "tickets": sheets.Store.Open(intent); break;
            default: return false;
        }

        return true;
    }

    void OpenAccountOptions()
    {
        if (!shell.Account.OpenAccountOptions())
        {
            View.Notice("network-error");
        }
    }

    void SubmitProfile()
    {
        // Text that is not a whole number, the empty field included, becomes 0, and
        // CompleteProfile is still called with it. The age is read here at once, the other fields
        // when the work runs.
        var age = int.TryParse(View.InputValue("age"), CultureInfo.InvariantCulture, out var typed) ? typed : 0;
        shell.Run(() => shell.Account.CompleteProfile(View.InputValue("name"), age, View.SelectedAvatar, View.InputValue("referral")));
    }

    void Resume()
    {
        // Expiry is settled first and ResumeGameId read afterwards, so Enter gets the value that
        // is left, not one taken before the check.
        State.ExpireResume(LocalLabTransport.NowMs);
        shell.TableHost.Enter(State.ResumeGameId);
    }

    // A player who has put off making a profile gets the page that makes it.
    void OpenOwnProfile()
    {
        if (State is { NativeFirstPlay: true, ProfileCompleted: false })
        {
            State.Open(NativeAppRoute.Profile);
        }
        else
        {
            sheets.Profile.Open(State.UserId);
        }
    }
}
