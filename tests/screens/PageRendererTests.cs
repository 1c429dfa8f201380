/*
 * Feeds small layouts to NativeAppView and checks the nodes it makes of them: their place, hit
 * box, text look, input rules and reuse between languages. Show is the common path: it mounts a
 * picture and one layout per language, then builds the view, renders the state and steps the host.
 * The layouts are written with single quotes, which Layout turns into the double quotes of JSON.
 * Commands raised by the view are gathered in a list from the constructor on.
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Platform;
using Zelk.Screens;
using Zelk.Tests.UiToolkit;

namespace Zelk.Tests.Screens;

/// <summary>The renderer of page layouts, tried on small layouts that take the place of the language page.</summary>
public sealed class PageRendererTests : IDisposable
{
    const string Box = "'x':20,'y':100,'width':100,'height':40";
    /// <summary>
    /// The hit box reaches 10 units beyond Box on every side, so a test can tap the button without
    /// touching its picture.
    /// </summary>
    const string Art = "'resource':'App/Source/plate','hit':{'x':10,'y':90,'width':120,'height':60}";

    readonly Stage stage = new(new HeadlessOptions { Size = new Vector2(360, 780) });
    readonly List<string> commands = [];
    readonly NativeAppState state;
    readonly NativeAppView view;

    public PageRendererTests()
    {
        state = new NativeAppState(Host.Engine.Clock);
        view = new Node("App").Add<NativeAppView>();
        view.Command += commands.Add;
    }

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_sheet_that_must_be_given_refuses_a_missing_one_by_its_name()
    {
        // Each name must equal the parameter name of its Attach method, so renaming such a
        // parameter breaks this test.
        var attachers = new (string Name, Action<NativeAppView> Attach)[]
        {
            ("store", view => view.AttachStore(null!)), ("vip", view => view.AttachVip(null!)),
            ("social", view => view.AttachSocial(null!)), ("chat", view => view.AttachChat(null!)),
            ("alliance", view => view.AttachAlliance(null!)), ("support", view => view.AttachSupport(null!)),
            ("ranking", view => view.AttachRanking(null!)), ("settings", view => view.AttachSettings(null!)),
            ("rewards", view => view.AttachRewards(null!)), ("competitive", view => view.AttachCompetitive(null!)),
            ("profile", view => view.AttachProfile(null!)),
        };

        Assert.All(attachers, attacher => Assert.Equal(attacher.Name, Assert.Throws<ArgumentNullException>(() => attacher.Attach(view)).ParamName));
    }

    [Fact]
    public void A_narrow_layout_is_scaled_to_the_canvas_and_a_button_is_touched_by_its_hit_box()
    {
        Show(persian: $"{{'id':'go','kind':'button','command':'new',{Box},{Art}}}");

        // The layout is 360 wide and the canvas 411, a scale of 1.1417: the hit box at 10, 90 goes
        // to 11.42, 102.75, and its 120 by 60 becomes 137 by 68.5.
        AssertPlaced(Shown("go"), 11.42f, 102.75f, 137, 68.5f);
        // The picture is placed relative to the button's node: 20 less 10 is 10 units, scaled to
        // 11.42 both ways.
        AssertPlaced(Shown("go/Artwork"), 11.42f, 11.42f, 114.17f, 45.67f);
        // Scene coordinates count from the bottom, hence the subtraction. The point 13, 93 lies in
        // the hit box but outside the picture, which starts at 20, 100.
        Host.TapAt(new Vector2(13, 780 - 93));
        Assert.Equal(["new"], commands);
    }

    [Fact]
    public void Another_language_reuses_nodes_with_their_commands_and_hides_those_that_it_lacks()
    {
        Show(
            persian: $"{{'id':'only','kind':'sprite',{Box},{Art}}},{{'id':'go','kind':'button','command':'new',{Box},{Art}}}",
            english: "{'id':'go','kind':'hit','command':'other','x':0,'y':360,'width':36,'height':36}");
        var button = Shown("go");

        state.ChooseLanguage("en");
        // The page is opened again after the choice, since the test layouts exist only for the
        // language page.
        state.Open(NativeAppRoute.Language);
        view.Render(state);
        Host.Tap("go");

        Assert.Same(button, Shown("go"));
        AssertPlaced(button, 0, 411, 41.1f, 41.1f);
        Assert.Null(Host.Find("only"));
        // The English layout says "other", but the reused node keeps the command it was made with.
        Assert.Equal(["new"], commands);
    }

    /// <summary>
    /// Bold starts at weight 700. "start" means right only when the direction is rtl, and a missing
    /// alignment centres. A colour with too few parts falls back to the same default as no colour.
    /// </summary>
    [Theory]
    [InlineData("'fontWeight':700,'textAlign':'start','direction':'rtl','color':'rgb(9, 8,7)'", true, Alignment.MiddleRight, 0x090807)]
    [InlineData("'fontWeight':699,'textAlign':'start','color':'rgba(0,0,255,0.5)'", false, Alignment.MiddleLeft, 0x0000FF)]
    [InlineData("'fontWeight':400,'textAlign':'right','color':'rgb(1,2)'", false, Alignment.MiddleRight, 0xFFF3D0)]
    [InlineData("'fontWeight':400", false, Alignment.MiddleCenter, 0xFFF3D0)]
    public void A_text_takes_its_look_from_the_layout(string look, bool bold, Alignment alignment, int color)
    {
        Show(persian: $"{{'id':'words','kind':'text','fontSize':14,{look},{Box}}}");

        var label = Assert.IsType<Label>(Shown("words").Get<Label>());
        // The font size is scaled like the boxes: 14 times 1.1417 is 15.98, rounded to 16.
        Assert.Equal((16, bold, alignment), (label.FontSize, label.Bold, label.Alignment));
        Assert.Equal(Color.Hex(color).ToPixel(), label.Color.ToPixel());
    }

    /// <summary>
    /// The number fields drop everything but digits before they cut: "1a2b345" becomes 12345 and
    /// then 123. The name is cut at ten characters even where that leaves a blank at its end.
    /// </summary>
    [Theory]
    [InlineData("age", "1a2b345", "123")]
    [InlineData("gathering-code", "12-345678901", "1234567890")]
    [InlineData("name", "Alexander the Great", "Alexander ")]
    [InlineData("referral", "K7M2QX9A77", "K7M2QX9A")]
    [InlineData("recovery", "abcd-efgh-jklm-npqr", "abcd-efgh-jklm-npqr")]
    public void An_input_takes_what_its_id_allows(string id, string typed, string kept)
    {
        Show(persian: $"{{'id':'{id}','kind':'input',{Box}}}");

        Host.Fill(id, typed);

        Assert.Equal(kept, view.InputValue(id));
    }

    [Fact]
    public void A_layout_whose_art_is_absent_stops_with_its_path()
    {
        var node = $"{{'id':'go','kind':'sprite',{Box},{Art.Replace("plate", "gone", StringComparison.Ordinal)}}}";

        var failure = Assert.Throws<InvalidOperationException>(() => Show(persian: node));

        Assert.Equal("Source component missing: App/Source/gone", failure.Message);
    }

    static PackedFile Layout(string locale, string nodes) =>
        Stage.Text($"App/Source/{locale}-360-Language", $"{{'width':360,'height':700,'nodes':[{nodes}]}}".Replace('\'', '"'));

    /// <summary>
    /// Layouts count y downwards and nodes count it upwards, so the sign is turned before
    /// comparing.
    /// </summary>
    static void AssertPlaced(Node node, params float[] box) =>
        Assert.Equal(box, [node.Position.X, -node.Position.Y, node.Size.X, node.Size.Y], (a, b) => Math.Abs(a - b) < 0.01f);

    /// <summary>
    /// Fails on two matches as well as on none, so a node that was doubled instead of reused is
    /// noticed.
    /// </summary>
    Node Shown(string path) => Assert.Single(Host.FindAll(path));

    void Show(string persian, string? english = null)
    {
        // Without an English layout the Persian one serves for both, so that each language has its
        // file.
        Stage.Mount(Stage.Picture("App/Source/plate", 8, 8), Layout("fa", persian), Layout("en", english ?? persian));
        view.Build();
        view.Render(state);
        Host.Step();
    }
}
