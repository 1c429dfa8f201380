/*
 * Feeds command lines to CommandLine.Run and checks the exit code, the text written and the
 * options handed to the launch callback. The callback only stores the options in launched, so a
 * null there afterwards means that nothing was started. The test framework makes a new instance
 * for each case, which is why the writers begin empty.
 */
using SkiaSharp;
using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

public sealed class CommandLineTests
{
    readonly StringWriter output = new();
    readonly StringWriter errors = new();
    LaunchOptions? launched;

    [Fact]
    public void The_options_reach_the_launch()
    {
        Assert.Equal(0, Run("--data-dir here --size 360x780 --reduced-motion --stand-in-faults"));
        Assert.Equal(
            ("here", new SKSizeI(360, 780), true, true),
            (launched?.DataFolder, launched?.WindowSize, launched?.Client.ReducedMotion, launched?.Client.StandInFaults));
        // The second run replaces launched, and shows that the switch is off when it is not given.
        Assert.Equal(0, Run("--data-dir here"));
        Assert.False(launched?.Client.StandInFaults);
    }

    /// <summary>
    /// The second value is what the message must contain: the bad value, the option at fault, or
    /// what is lacking. 99999999999 is too large for an int, and 65536 is one above the highest
    /// port.
    /// </summary>
    [Theory]
    [InlineData("--size 411", "411")]
    [InlineData("--size 0x869", "0x869")]
    [InlineData("--size 411x99999999999", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--colour red", "--colour")]
    [InlineData("--profile ../elsewhere", "--profile")]
    [InlineData("--port 65536", "--port")]
    [InlineData("--server https://game.example", "--instance")]
    [InlineData("--server http://game.example --instance 7b0c1f0e-5a57-4d1b-9a55-0d6c1f3b2a10", "https://")]
    [InlineData("--server https://game.example --instance 7b0c1f0e-5a57-4d1b-9a55-0d6c1f3b2a10 --serve", "--serve")]
    public void A_bad_option_is_named_in_one_line_and_nothing_starts(string line, string named)
    {
        Assert.NotEqual(0, Run(line));
        Assert.Null(launched);
        Assert.Contains(named, Assert.Single(errors.ToString().Trim().Split('\n')), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--data-dir here", true)]
    [InlineData("--data-dir here --serve", false)]
    public void A_refusal_to_start_is_told_in_one_line_and_to_the_player_unless_only_the_server_runs(string line, bool shown)
    {
        var told = new List<string>();

        // The callback throws in place of a launch, and told collects what would be shown to the
        // player.
        var code = CommandLine.Run(line.Split(' '), _ => throw new LaunchException("The folder cannot be used."), output, errors, told.Add);

        Assert.Equal(1, code);
        Assert.Equal("The folder cannot be used.", Assert.Single(errors.ToString().Trim().Split('\n')));
        Assert.Equal(shown ? ["The folder cannot be used."] : [], told);
    }

    [Fact]
    public void Help_starts_nothing()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Null(launched);
        Assert.Contains("--reduced-motion", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("--stand-in-faults", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Splits at single spaces, so a value in these lines cannot contain one.
    /// </summary>
    int Run(string line) => CommandLine.Run(line.Split(' '), options => launched = options, output, errors);
}
