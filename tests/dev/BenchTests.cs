/*
 * Checks how the bench tool reports figures when some of them cannot be measured. The first test
 * sends scripted benchmarks through BenchCommand.Measure and reads what lands in its two writers;
 * the second feeds samples to Turns and asks it for medians and ratios. In both, the message of a
 * MeasureException has to come back as the reason beside the figures it spoilt.
 */
using Zelk.Dev;

namespace Zelk.Tests.Dev;

public sealed class BenchTests
{
    [Fact]
    public void A_figure_that_could_not_be_measured_is_named_with_its_reason_and_the_benchmarks_after_it_still_run()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        // The third benchmark measures 9 against a target of 5, so it is printed as a figure and
        // also named among the errors.
        var status = BenchCommand.Measure(
            [
                new Giving(new Figure("a.seconds", 1.5, "s"), Figure.Failed("a.ratio", "the program ended with exit code 3.")),
                new Stopping(new Figure("b.seconds", 2, "s"), new MeasureException("the folder could not be published.")),
                new Giving(new Figure("c.seconds", 9, "s", AtMost: 5)),
            ],
            output,
            errors);

        Assert.Equal(1, status);
        Assert.Equal(["a.seconds 1.5 s", "b.seconds 2 s", "c.seconds 9 s"], Lines(output));
        Assert.Equal(
            [
                "a.ratio failed: the program ended with exit code 3.",
                "Stopping stopped before its remaining figures: the folder could not be published.",
                "c.seconds misses its target of 5.",
            ],
            Lines(errors));
    }

    [Fact]
    public void A_measure_that_fails_takes_its_reason_to_every_figure_made_from_it_and_to_no_other()
    {
        var turns = new Turns();
        var tries = 0;
        for (var turn = 0; turn < 3; turn++)
        {
            // The lambda reads the loop variable, so it has to run inside Take: the samples are
            // then 1, 2 and 3 with a median of 2. Run after the loop, each would give 4.
            turns.Take(["fast", "fast_mb"], () => [turn + 1, 10]);
            // The second call throws and the third turn does not call it again, which is why tries
            // stays at 2.
            turns.Take(["slow"], () => ++tries == 2 ? throw new MeasureException("it did not show Home.") : [4]);
        }

        Assert.Equal(2, tries);
        Assert.Equal(new Figure("fast", 2, "s"), turns.Median("fast", "s"));
        Assert.Equal("it did not show Home.", turns.Median("slow", "s").Failure);
        Assert.Equal("it did not show Home.", turns.Ratio("slow_ratio", "slow", "fast").Failure);
        Assert.Equal("it was never sampled.", turns.Median("absent", "s").Failure);

        // A failed need outweighs samples already taken: fast had a sound median a moment ago.
        turns.Need(() => throw new MeasureException("the account could not be made."));
        Assert.Equal("the account could not be made.", turns.Median("fast", "s").Failure);
    }

    static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    sealed class Giving(params Figure[] figures) : Benchmark
    {
        public override IEnumerable<Figure> Measure() => figures;
    }

    sealed class Stopping(Figure first, Exception failure) : Benchmark
    {
        public override IEnumerable<Figure> Measure()
        {
            // The figure is handed out before the exception, so a reader that takes figures one by
            // one has it already.
            yield return first;
            throw failure;
        }
    }
}
