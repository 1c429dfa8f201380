using System.CommandLine;
using Zelk.Desktop;

namespace Zelk.Dev;

/// <summary>
/// Runs a command of the tool. A command that cannot start, such as one that needs a display where there is none, tells why in
/// one line and a non-zero exit code, as the game itself does.
/// </summary>
public static class DevTool
{
    const int CannotStart = 1;

    public static RootCommand Commands() => new("Tools for looking at Zelk and measuring it.")
    {
        GalleryCommand.Create(),
        BenchCommand.Create(),
        ControlsCommand.Create(),
        PackCommand.Create(),
        SimulateCommand.Create(),
        SimulateCommand.CreateWorker(),
        WindowProbe.Create(),
        BidiTableCommand.Create(),
        ShapeCommand.Create(),
    };

    public static int Run(RootCommand commands, string[] arguments, TextWriter output, TextWriter errors)
    {
        try
        {
            return commands.Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException failure)
        {
            errors.WriteLine(failure.Message);
            return CannotStart;
        }
        catch (Exception failure)
        {
            // As the command line's own handler tells it: a fault in the tool, whose stack is what its developer needs.
            errors.WriteLine($"Unhandled exception: {failure}");
            return CannotStart;
        }
    }
}
