using Zelk.Connection;
using Zelk.OnlineTableView;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>
/// The window in the role of the phone's table activity: it hands out the record from the command line once, keeps a curtain over
/// the table until there is something to see, and closes when the table is over.
/// </summary>
public sealed class DesktopTableActivity(Engine engine, string? record) : INativeTableActivity
{
    public const string CurtainName = "Table activity curtain";

    Node? curtain;

    public string? ConsumeEntry()
    {
        var taken = record;
        record = null;

        // No frame is reported for a record that the table cannot read, and its panel must be seen saying so.
        if (LabJson.TryParse(taken).FindInteger("protocol") == HybridTableEntry.Protocol)
        {
            curtain = new Node(CurtainName);
            curtain.Add(new ScreenCanvas { Order = int.MaxValue });
            curtain.Add(new Picture { Color = Color.Hex(0x061729) });
        }

        return taken;
    }

    public void FramePresented(string? handoffId, string surface) => curtain?.Destroy();

    public void ReturnToShell(string? handoffId) => engine.Quit();
}
