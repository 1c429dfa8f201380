using Zelk.Features.Community;

namespace Zelk.Dev;

/// <summary>What a journey does in the alliance sheet.</summary>
public static class PlayerInAlliance
{
    extension(Player player)
    {
        public NativeAllianceView AllianceSheet => player.Root.Sheets.Alliance.View;

        /// <summary>The overview that the sheet shows.</summary>
        public NativeAllianceCatalog Alliances => player.AllianceSheet.Current ?? throw new InvalidOperationException("No overview is shown.");

        public string AllianceNotice => player.AllianceSheet.IsOpen ? player.Reads("ReadOnlyNotice") ?? "" : "";

        public Player OpenAlliance() => player.Tap("alliance").WaitUntilSettled();

        /// <summary>Fills the form of the create tab and asks for the founding, without confirming it.</summary>
        public Player DraftAlliance(string name, string description = "", bool approval = false)
        {
            player.Tap("Tabs/Create").Fill("NamePreview/Input", name).Fill("DescriptionPreview/Input", description).Tap("BadgeGrid/Flag-4");
            return player.Tap(approval ? "JoinType/Approval" : "JoinType/Open");
        }

        /// <summary>Founds an alliance through the form and its confirmation.</summary>
        public Player FoundAlliance(string name, bool approval = false) =>
            player.DraftAlliance(name, approval: approval).Tap("CreatePanel/Submit").Tap("ActionDialog/Confirm").WaitUntilSettled();

        /// <summary>Taps a member's row and one of the actions in the dialog that opens.</summary>
        public Player ActOnMember(string userId, string action, bool confirm = false)
        {
            player.Tap("Tabs/Mine").Tap($"Member-{userId}").Tap($"ActionDialog/{action}");
            return (confirm ? player.Tap("ActionDialog/Confirm") : player).WaitUntilSettled();
        }
    }
}
