using Zelk.OnlineTable;

namespace Zelk.App.Root;

/// <summary>The root's side of the video offer before a match.</summary>
public sealed class MatchOfferSection(ShellContext shell, VideoSection video)
{
    public bool IsOpen => false;

    public void OfferPublic(int room) => shell.Matchmaking.Start(room);

    public void OfferCompetitiveJoin(string number) => shell.TableHost.Controller?.JoinCompetitive(number);

    public void OfferCompetitiveCreate(CompetitiveTableInput.CreateOptions options) =>
        shell.TableHost.Controller?.CreateCompetitive(options.Visibility, options.Title, options.EntryFee, options.TargetHands);

    public void CheckMatchOffer()
    {
    }

    public void Close()
    {
    }
}
