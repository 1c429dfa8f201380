using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

/// <summary>Cards written as players write them: "AH 10D 2C".</summary>
static class Cards
{
    const string SuitLetters = "SHDC";
    static readonly string[] RankNames = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    public static Card[] Parse(string names) => [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(One)];

    public static Card One(string name) =>
        Card.Of((Suit)SuitLetters.IndexOf(name[^1]), Array.IndexOf(RankNames, name[..^1]) + Card.LowestRank);

    /// <summary>A trick that seat 0 led.</summary>
    public static Play[] Trick(string names) => [.. Parse(names).Select((card, i) => new Play(DealSchedule.Seats[i], card, AtMs: 0))];
}
