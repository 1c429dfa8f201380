/*
 * Checks the startup screen's settings and its entrance. Edited copies of the packaged policy go
 * through Read, which accepts them or throws a named refusal. Adopting a bundle changes what
 * NativePresentationSettings.Current answers from, so the second test reads the packaged wording
 * first and only then adopts a broken policy. The entrance test builds a real scene on the
 * headless host and looks at its position, redraws and pointer hits.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Tests.Startup;

public sealed class StartupPresentationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("motion", "playMs", "360", null)]
    [InlineData("motion", "playMs", "361", "Presentation number out of range: playMs")]
    [InlineData("motion", "playMs", "\"200\"", "Presentation number required")]
    [InlineData("motion", "spin", "1", "Presentation structure changed")]
    [InlineData("notices", "busy", """["a\u200Cb","b","c"]""", null)]
    [InlineData("notices", "busy", """["a","b"]""", "Three notice locales required")]
    [InlineData("notices", "busy", """["a","<b>","c"]""", "Invalid presentation copy")]
    [InlineData("notices", "busy", """["a","b","c\u202E"]""", "Invalid notice controls")]
    [InlineData("notices", "action-ok", """["a","b","12345678901234567890123456789012345678901"]""", "Invalid presentation copy")]
    public void Settings_are_taken_whole_or_not_at_all(string section, string member, string value, string? refusal)
    {
        // Setting a member that the policy lacks adds it, which is how "spin" comes to change the
        // structure.
        var edited = ContentWorkshop.EditedPolicy(policy => policy[section]?[member] = JsonNode.Parse(value));

        Assert.Equal(refusal, Record.Exception(() => NativePresentationSettings.Read(JsonNode.Parse(edited)))?.Message);
    }

    [Fact]
    public void The_content_words_the_notices_and_broken_content_falls_back_with_one_warning()
    {
        var notice =
            new OnlineRecoveryNotice { Visible = true, CopyKey = "ended", Action = OnlineRecoveryAction.Return, Title = "built in" };
        var worded = NativePresentationSettings.Current.Apply(notice, "en");
        Assert.Equal(("Table session ended", "Back to home"), (worded.Title, worded.ActionText));
        Assert.Equal("This gift is no longer available.", NativePresentationSettings.Current.SocialError("GIFT_NOT_FOUND", "en"));
        Assert.Equal(
            "No connection. Check your internet.", NativePresentationSettings.Current.SocialError("LOCAL_CONNECTION_UNAVAILABLE", "en"));

        // The bundle is a readable archive and its policy is valid JSON, but an empty object has
        // none of the required sections. The notice must then come back unchanged and errors get a
        // general text.
        var broken = new MemoryStream(ContentRelease.Zip([(ContentWorkshop.Policy.Name, Encoding.UTF8.GetBytes("{}"))]));
        NativeResources.Adopt(new ResourceSet(new ResourceArchive(broken)), "another hash", [ContentWorkshop.Policy]);

        Assert.Equal(notice, NativePresentationSettings.Current.Apply(notice, "en"));
        Assert.Equal(
            "The request was not completed. Check its status.",
            NativePresentationSettings.Current.SocialError("GIFT_NOT_FOUND", "en"));
        // Current is consulted twice after the broken policy is adopted, yet only one log entry
        // may result.
        Assert.Single(host.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_entrance_keeps_to_the_safe_area_and_stands_still_with_reduced_motion(bool reduced)
    {
        host.Engine.Services.Add(new MotionPreference(() => reduced ? 0 : 1));
        var view = new Node("Canvas").Add<ScreenCanvas>().Node.Child("Entrance");
        view.Add<NativeVantoEntrance>().Build(new NativeAppAssets(), "en", useScreenSafeArea: true);
        host.Resize(new Vector2(411, 869), new Insets { Top = 40 });
        host.Run(seconds: 1);
        // The picture itself is not needed. Drawing settles the requests made so far, so NeedsDraw
        // after the next step tells whether the entrance is still moving.
        host.Draw().Dispose();

        host.Step();

        // Y grows upwards here, so the top edge is the height less the inset: 869 - 40 = 829.
        Assert.Equal(829, view.BoundsInScene().Top, tolerance: 0.01);
        Assert.Equal(!reduced, host.Engine.NeedsDraw);
        // The points stand 10 apart, from 5 to 415 across and 5 to 865 up, covering the 411 by 869
        // screen. None may hit anything, so the entrance must not take pointer input.
        var everywhere = from x in Enumerable.Range(0, 42) from y in Enumerable.Range(0, 87) select new Vector2(10 * x + 5, 10 * y + 5);
        Assert.All(everywhere, point => Assert.Null(host.Engine.Pointer.HitAt(point)));
    }
}
