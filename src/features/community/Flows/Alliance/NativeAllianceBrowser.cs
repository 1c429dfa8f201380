using System.Globalization;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>
/// The directory and the two boards, each paged on its own, ten alliances a page and at most 500 rows. A lane that is replaced
/// gets a new epoch, so the answer to a request of the old lane is recognised and ignored.
/// </summary>
public sealed class NativeAllianceBrowser
{
    public const int MaxRows = 500;
    public const int MaxQueryLength = 40;
    const int PageSize = 10;

    readonly Dictionary<string, Lane> lanes = new(StringComparer.Ordinal);
    int epochs;

    public NativeAllianceBrowser() => Reset();

    /// <summary>The directory search, trimmed.</summary>
    public string Query { get; private set; } = "";

    public void Reset()
    {
        Query = "";
        foreach (var kind in (ReadOnlySpan<string>)[AllianceLanes.Directory, AllianceLanes.Coins, AllianceLanes.Weekly])
        {
            Renew(kind);
        }
    }

    public void SetQuery(string? value)
    {
        var query = (value ?? "").Trim();
        query = query.Length > MaxQueryLength ? query[..MaxQueryLength] : query;
        if (query != Query)
        {
            Query = query;
            Renew(AllianceLanes.Directory);
        }
    }

    /// <summary>A search asked for again starts from the first page even when its text is unchanged.</summary>
    public void RestartDirectory(string? value)
    {
        SetQuery(value);
        Renew(AllianceLanes.Directory);
    }

    public NativeAllianceBrowseRequest? Begin(string? kind)
    {
        if (Find(kind) is not { Pending: null, More: true } lane || lane.Rows.Count >= MaxRows)
        {
            return null;
        }

        var page = lane.Page + 1;
        var number = page.ToString(CultureInfo.InvariantCulture);
        var path = lane.Kind == AllianceLanes.Directory
            ? $"{ApiPaths.Alliances}?view=list&limit={PageSize}&page={number}&q={Uri.EscapeDataString(Query)}&order=rank"
            : $"{ApiPaths.Alliances}?view=leaderboard&type={lane.Kind}&page={number}&limit={PageSize}";
        if (!LabTransportPolicy.AllowsMethod(path, "GET"))
        {
            return null;
        }

        lane.Failed = false;
        lane.Pending = new(lane.Kind, path, page, lane.Epoch);
        return lane.Pending;
    }

    /// <summary>Merges the answer to the lane's current request; a missing or mismatched page marks the lane failed.</summary>
    public bool Complete(NativeAllianceBrowseRequest? request, NativeAlliancePage? page)
    {
        if (request is null || Find(request.Kind) is not { } lane || lane.Pending != request || lane.Epoch != request.Epoch)
        {
            return false;
        }

        lane.Pending = null;
        if (page is null || page.Page != request.Page || page.Type != TypeOf(lane.Kind))
        {
            lane.Failed = true;
            return false;
        }

        var known = lane.Rows.Select(entry => entry.Id).ToHashSet(StringComparer.Ordinal);
        lane.Rows.AddRange(page.Alliances.Where(entry => known.Add(entry.Id)));
        if (lane.Rows.Count > MaxRows)
        {
            lane.Rows.RemoveRange(MaxRows, lane.Rows.Count - MaxRows);
        }

        if (lane.Kind == AllianceLanes.Coins)
        {
            lane.Rows.Sort((left, right) => left.CoinRank.CompareTo(right.CoinRank));
        }
        else if (lane.Kind == AllianceLanes.Weekly)
        {
            lane.Rows.Sort((left, right) => left.WeeklyRank.CompareTo(right.WeeklyRank));
        }

        lane.Page = page.Page;
        lane.More = page.HasMore && page.Alliances.Count > 0 && lane.Rows.Count < MaxRows;
        lane.Failed = false;
        return true;
    }

    public NativeAlliancePage Snapshot(string? kind) =>
        Find(kind) is { } lane
            ? new([.. lane.Rows], Math.Max(0, lane.Page), lane.More, TypeOf(lane.Kind))
            : new([], 0, false, null);

    public bool Pending(string? kind) => Find(kind)?.Pending is not null;

    public bool Failed(string? kind) => Find(kind)?.Failed ?? false;

    public bool Loaded(string? kind) => Find(kind)?.Page >= 0;

    static string? TypeOf(string kind) => kind == AllianceLanes.Directory ? null : kind;

    Lane? Find(string? kind) => kind is not null && lanes.TryGetValue(kind, out var lane) ? lane : null;

    void Renew(string kind) => lanes[kind] = new Lane(kind, ++epochs);

    /// <summary>The rows and paging of one list.</summary>
    sealed class Lane(string kind, int epoch)
    {
        public string Kind => kind;

        public int Epoch => epoch;

        public int Page { get; set; } = -1;

        public bool More { get; set; } = true;

        public bool Failed { get; set; }

        public NativeAllianceBrowseRequest? Pending { get; set; }

        public List<NativeAllianceEntry> Rows { get; } = [];
    }
}
