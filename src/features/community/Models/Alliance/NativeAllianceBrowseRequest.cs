namespace Zelk.Features.Community;

/// <summary>The request for one page of a lane, with the epoch of the lane that asked for it.</summary>
public sealed record NativeAllianceBrowseRequest(string Kind, string Path, int Page, int Epoch);
