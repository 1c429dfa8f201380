using Zelk.App.Root;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;
using static Zelk.App.State.NativeAppRoute;

namespace Zelk.Tests.Journeys;

/// <summary>Every file that the app keeps, cut short, emptied or garbled: the app refuses what it cannot read, and goes on.</summary>
public sealed class DamagedFileJourneys : IDisposable
{
    const string Verify = "/api/payments/myket/verify";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    static readonly string[] Damages = ["cut", "emptied", "garbled"];

    public static TheoryData<string, string> KeptFiles
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in new[] { "preferences.json", "vaults/payment/*", "pretend-store/owned.json", "vaults/video/*" })
            {
                foreach (var damage in Damages)
                {
                    cases.Add(file, damage);
                }
            }

            return cases;
        }
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("emptied")]
    [InlineData("garbled")]
    public void A_damaged_file_never_keeps_the_app_from_a_page_that_answers(string damage)
    {
        var player = world.SignedInPlayer().StartSearch().WaitOn(Table).LeaveTable().WaitOn(Home).WaitUntilSettled();
        var root = player.Disk.Root;
        player.Quit();
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).ToList();
        Assert.NotEmpty(files);

        foreach (var file in files)
        {
            var kept = File.ReadAllBytes(file);
            File.WriteAllBytes(file, Damaged(kept, damage));

            player.Launch().WaitUntil(() =>
                player.Engine.Find<NativeAppRoot>()?.State is { Busy: false, Route: Home or Language or Choice or Retry or Recovery });
            player.Wait(0.5);
            Assert.True(player.State.Route != Retry || player.Sees("retry"), $"{file}: {player.State.Error}");

            player.Quit();
            File.WriteAllBytes(file, kept);
        }
    }

    /// <summary>
    /// A journal of admissions that cannot be read may hide one that is unsettled: it is kept as it is, and the retry page says
    /// what is wrong instead of blaming the connection.
    /// </summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("emptied")]
    [InlineData("garbled")]
    public void A_damaged_admission_journal_is_kept_and_named_where_the_launch_stops(string damage)
    {
        var player = world.SignedInPlayer().StartSearch().WaitOn(Table);
        var file = Path.Combine(player.Disk.Root, PathOf(player, "vaults/admission/*"));
        player.Quit();
        var damaged = Damaged(File.ReadAllBytes(file), damage);
        File.WriteAllBytes(file, damaged);

        player.Launch().WaitOn(Retry).WaitUntilSettled();
        Assert.Equal("ADMISSION_STORAGE_INVALID", player.State.Error);
        AssertHeadsRetry(player, NativeCopy.Get(player.State.Locale, "ADMISSION_STORAGE_INVALID"));
        player.Tap("retry").WaitOn(Retry).WaitUntilSettled();

        AssertHeadsRetry(player, NativeCopy.Get(player.State.Locale, "ADMISSION_STORAGE_INVALID"));
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    /// <summary>Each file is damaged while it holds something that matters, and its owner's rule for an unreadable one holds.</summary>
    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void A_damaged_file_gives_what_its_owner_prescribes(string file, string damage)
    {
        var player = world.SignedInPlayer().WaitUntilSettled();
        Fill(player, file);
        var path = PathOf(player, file);
        var damaged = Damaged(player.Disk.ReadBytes(path) ?? throw new FileNotFoundException(path), damage);
        player.Disk.WriteAtomic(path, damaged);

        player.Launch().WaitOn(Home).WaitUntilSettled();

        Check(player, file, path, damaged);
    }

    // The heading is Persian before any account is read, and wrapped: its first word ends the first line, its last begins the last.
    static void AssertHeadsRetry(Player player, string text)
    {
        var words = text.Split(' ');
        var lines = player.Shown<Label>("Retry/Heading").Text.Split('\n');
        Assert.EndsWith(OnlinePersianText.Shape(words[0]), lines[0], StringComparison.Ordinal);
        Assert.StartsWith(OnlinePersianText.Shape(words[^1]), lines[^1], StringComparison.Ordinal);
    }

    static string PathOf(Player player, string file)
    {
        var folder = Path.GetDirectoryName(file)!.Replace('\\', '/');
        return file.EndsWith('*') ? $"{folder}/{Assert.Single(player.Disk.FileNames(folder))}" : file;
    }

    /// <summary>Puts something into the file that its owner would miss, and ends the run.</summary>
    void Fill(Player player, string file)
    {
        switch (file)
        {
            case "preferences.json":
                player.OpenSettings().Tap("Sound").Tap("LightMode").Press(Key.Back).WaitUntilSettled().Kill();
                break;
            case "vaults/video/*":
                player.OpenRewards().ClaimDaily().StartVideo("RewardVideo").SitThroughVideo().Kill();
                break;
            default:
                // Paid, and not yet verified: the receipt and the journal both hold a purchase that must not be lost.
                using (world.Network.Every("POST", Verify, NetworkFault.Answers(403, """{ "error": "NOT_NOW" }""")))
                {
                    player.Buy("coins-1000").Kill();
                }

                break;
        }
    }

    void Check(Player player, string file, string path, byte[] damaged)
    {
        switch (file)
        {
            case "preferences.json":
                // Every setting has its default again, and a change is kept once more.
                Assert.True(player.Root.AudioPreferences.Sound);
                player.OpenSettings().Tap("Sound").WaitUntilSettled().Kill().Launch().WaitOn(Home);
                Assert.False(player.Root.AudioPreferences.Sound);
                break;
            case "vaults/payment/*":
                // A journal that cannot be trusted is never written again, so the receipt that the server delivers stays with the store.
                Assert.Equal("Receipt saved; retry verification.", NoteAfterPaying(player));
                Assert.Equal(damaged, player.Disk.ReadBytes(path));
                Assert.Equal((1, 1), (Deliveries(player), player.UnconsumedReceipts));
                Assert.Equal(world.Account(player).Coins, player.Kill().Launch().WaitOn(Home).WaitUntilSettled().State.Coins);
                break;
            case "pretend-store/owned.json":
                // The store has lost its receipt, but the journal had it: it is delivered once, and its completion waits.
                Assert.Equal("Delivered; retry receipt completion.", NoteAfterPaying(player));
                Assert.Equal(1, Deliveries(player));
                Assert.Equal(world.Account(player).Coins, player.State.Coins);
                break;
            default:
                // The earned video is gone with its receipt, and the next one plays.
                player.OpenRewards().StartVideo("RewardVideo");
                break;
        }
    }

    static string? NoteAfterPaying(Player player) =>
        player.Preview("coins-1000").Tap("Payment").WaitUntilSettled().Host.Find("PricePreview/Note")?.Get<Label>()?.Text;

    int Deliveries(Player player) =>
        world.Server.Transact(backend => backend.Wallet.Entries(player.UserId)).Count(entry => entry.Reason == "purchase");

    internal static byte[] Damaged(byte[] content, string damage) => damage switch
    {
        "cut" => content[..(content.Length / 2)],
        "emptied" => [],
        _ => [.. content.Select((value, index) => index % 7 == 3 ? (byte)(value ^ 0x5A) : value)],
    };
}
