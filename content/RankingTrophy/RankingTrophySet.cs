namespace Zelk.Content;

/// <summary>The ranking's trophy, which the rooms page shows in every language and width.</summary>
public sealed class RankingTrophySet() : ContentSet("RankingTrophy")
{
    const float Side = 48;

    public override void Build(ContentWriter output)
    {
        output.Picture("App/Source/Community/fa-411-ranking-trophy", Side, Side, canvas => canvas.Icon(Icon.Trophy, Box.Sized(Side, Side)));
    }
}
