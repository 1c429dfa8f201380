using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The search for one player. Searches are numbered, and only the reply to the one still awaited is taken.</summary>
sealed class PlayerSearch
{
    long serial;
    long awaited;
    Phrase? problem;

    public NativeFriendSearch? Result { get; private set; }

    public bool IsPending => awaited > 0;

    /// <summary>What the search area says in place of a player.</summary>
    public Phrase? Status => problem ?? (IsPending ? SocialTexts.Searching : Result is { Player: null } ? SocialTexts.NotFound : null);

    public bool Awaits(long requestId) => IsPending && requestId == awaited;

    /// <summary>Drops what is shown and gives the number of the new search.</summary>
    public long Begin()
    {
        Clear();
        return awaited = ++serial;
    }

    public void Finish(NativeFriendSearch result)
    {
        Abandon();
        Result = result;
    }

    public void Fail(Phrase reason)
    {
        Clear();
        problem = reason;
    }

    /// <summary>Stops waiting, but keeps a result that is shown.</summary>
    public void Abandon() => (awaited, problem) = (0, null);

    public void Clear()
    {
        Abandon();
        Result = null;
    }

    /// <summary>Gives the player found the relationship that newer lists show. One who is in none of them is dropped.</summary>
    public void CatchUpWith(NativeFriendsCatalog friends)
    {
        if (Result is { Player: { } player })
        {
            Result = NativeFriendSearch.ForPlayer(friends.Find(player.Id));
        }
    }
}
