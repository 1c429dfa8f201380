namespace Zelk.Content;

/// <summary>The rewards sheet, its video buttons, and the video offer before a match.</summary>
public sealed class RewardsSet() : ContentSet("Rewards")
{
    public override void Build(ContentWriter output)
    {
        Sheet.Describe(output, "Rewards", sheet => new RewardsSheet(sheet).Describe());
        Sheet.Describe(output, "Video", VideoButtons.Describe);
        Sheet.Describe(output, "MatchOffer", MatchOfferSheet.Describe);
    }
}
