namespace Zelk.Features.Community;

/// <summary>The three ranks inside an alliance.</summary>
public static class AllianceRoles
{
    public const string Leader = "leader";
    public const string Officer = "officer";
    public const string Member = "member";
}

/// <summary>How a player gets into an alliance.</summary>
public static class AllianceJoinTypes
{
    public const string Open = "open";
    public const string Approval = "approval";
}

/// <summary>The three lists of alliances that can be paged through.</summary>
public static class AllianceLanes
{
    public const string Directory = "list";
    public const string Coins = "coins";
    public const string Weekly = "weekly";
}

/// <summary>The names of the changes that a player can ask of the alliance endpoint.</summary>
public static class AllianceActions
{
    public const string Create = "create";
    public const string Update = "update";
    public const string Join = "join";
    public const string Leave = "leave";
    public const string Approve = "approve";
    public const string Reject = "reject";
    public const string Kick = "kick";
    public const string Promote = "promote";
    public const string Demote = "demote";
    public const string Transfer = "transfer";
}
