/*
 * Checks how DevTool.Run turns an exception from a command into an exit status and error text. Run
 * builds a root command with one failing subcommand, invokes it and splits the error writer into
 * lines; the tests differ in the exception they pass. A LaunchException is shown as its bare
 * message, while another exception keeps its type and stack.
 */
using System.CommandLine;
using Zelk.Desktop;
using Zelk.Dev;

namespace Zelk.Tests.Dev;

public sealed class DevToolTests
{
    [Fact]
    public void A_command_that_cannot_start_tells_why_in_one_line()
    {
        var (status, errors) = Run(new LaunchException("There is no display to open a window on: x11 not available"));

        Assert.Equal(1, status);
        Assert.Equal("There is no display to open a window on: x11 not available", Assert.Single(errors));
    }

    [Fact]
    public void A_fault_in_the_tool_keeps_its_stack_and_fails()
    {
        var (status, errors) = Run(new InvalidOperationException("broken"));

        Assert.Equal(1, status);
        Assert.StartsWith("Unhandled exception: System.InvalidOperationException: broken", errors[0], StringComparison.Ordinal);
        // Stack frames are indented, hence the trim before looking for "at ".
        Assert.Contains(errors, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    static (int Status, string[] Errors) Run(Exception failure)
    {
        var failing = new Command("fail");
        failing.SetAction(_ => Throw(failure));
        var errors = new StringWriter();
        // Ordinary output is discarded, so the tests see just what reaches the error writer.
        var status = DevTool.Run(new RootCommand { failing }, ["fail"], TextWriter.Null, errors);
        return (status, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // Thrown from a frame of its own, so that the exception carries a stack.
    static void Throw(Exception failure) => throw failure;
}
