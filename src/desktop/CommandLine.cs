/*
 * Turns the arguments into LaunchOptions, passes them to a launch callback and turns the outcome
 * into an exit code. Run registers the options here and those of ConnectionArguments on one root
 * command, then parses. Parsers and validators only record errors, which Run reports before
 * anything is launched. Invoking the command then calls Read and the callback in turn, so a
 * LaunchException from either reaches the same catch.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using SkiaSharp;
using Zelk.Connection;

namespace Zelk.Desktop;

/// <summary>
/// The program's options. Whatever goes wrong before the game runs is told in one line and a non-zero exit code; a refusal to
/// start is also told to the player in a window, unless only the server was to run.
/// </summary>
public sealed class CommandLine
{
    const int CannotStart = 1;
    const int BadUsage = 2;
    /// <summary>
    /// The upper limit for width and height alike; the lower limits come from
    /// WindowGeometry.Smallest.
    /// </summary>
    const int LongestSide = 8192;

    readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "Where sign-ins, settings and the local server's data are kept",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolders.Default,
    };

    /// <summary>
    /// Nullable, so that a missing --size reads as null and not as a size of 0x0.
    /// </summary>
    readonly Option<SKSizeI?> size = new("--size")
    {
        Description = "The window's size, such as 411x869; otherwise it fits the screen",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    readonly Option<bool> reducedMotion = new("--reduced-motion") { Description = "Show the end of each animation of the menus at once; cards still move at the table" };

    readonly Option<bool> standInFaults = new("--stand-in-faults")
    {
        Description = "For development: give the pretend video a button that makes it fail",
    };

    readonly Option<bool> offline = new("--offline")
    {
        Description = "Play hands against three bots, with no server (keys: R replay, A automatic play, F frame rate)",
    };

    // The record holds a session cookie, which must not stand on a command line that other users can list.
    readonly Option<string?> tableEntry = new("--table-entry")
    {
        Description = "Open the online table without the app: in the game of a hand-off record (- reads standard input), or at its lab panel",
        HelpName = "RECORD_FILE",
        Arity = ArgumentArity.ZeroOrOne,
    };

    /// <summary>
    /// Any other word is a parse error, so it ends in BadUsage before the launch.
    /// </summary>
    readonly Option<string> openScreen = new Option<string>("--open") { Description = "Open a screen, as a tapped notification would" }
        .AcceptOnlyFromAmong("home", "rewards", "shop", "support");

    readonly Option<int> versionCode = new("--version-code")
    {
        Description = "The version that the server's minimum is compared with",
        HelpName = "N",
        DefaultValueFactory = _ => ClientOptions.InstalledVersionCode,
    };

    readonly ConnectionArguments connection = new();

    CommandLine()
    {
    }

    /// <summary>
    /// An option must be listed here to be registered; one that is only declared as a field would
    /// be rejected as unknown.
    /// </summary>
    IEnumerable<Option> Options => [dataFolder, size, reducedMotion, standInFaults, offline, tableEntry, openScreen, versionCode, .. connection.Options];

    /// <summary>Reads the arguments and, unless they are wrong or ask for help, launches. Gives the exit code.</summary>
    /// <param name="tell">Shows the player why the program cannot start, once the line is written.</param>
    public static int Run(string[] arguments, Action<LaunchOptions> launch, TextWriter output, TextWriter errors, Action<string>? tell = null)
    {
        var line = new CommandLine();
        var command = new RootCommand("Zelk, a trick-taking card game for two partnerships.");
        line.Options.ToList().ForEach(command.Add);
        // Runs within Parse, so a wrong combination of options shows up in result.Errors like a
        // malformed value.
        command.Validators.Add(line.connection.Validate);
        // The action runs only on Invoke, and --help runs its own action instead, so neither reads
        // the hand-off record nor launches before the arguments have passed.
        command.SetAction(parsed => launch(line.Read(parsed)));
        var result = command.Parse(arguments);
        // Only the first error is told, which keeps the report to one line.
        if (result.Errors is [var first, ..])
        {
            errors.WriteLine($"{first.Message} See --help.");
            return BadUsage;
        }

        try
        {
            // Gives 0 once the action returns. The library's own exception handler is off, as it
            // would swallow the LaunchException that the catch below needs; exceptions of other
            // types leave Run.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException failure)
        {
            errors.WriteLine(failure.Message);
            if (!line.connection.ServesOnly(result))
            {
                tell?.Invoke(failure.Message);
            }

            return CannotStart;
        }
    }

    static SKSizeI? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        var least = WindowGeometry.Smallest;
        // "411x869" splits into 411 and 869, while "411" and "4x1x1" give one part and three, so
        // they fall through to the error.
        if (text.Split('x', 'X') is [var across, var down]
            && Side(across, least.Width) is { } width
            && Side(down, least.Height) is { } height)
        {
            return new SKSizeI(width, height);
        }

        argument.AddError($"--size takes WxH from {least.Width}x{least.Height} to {LongestSide}x{LongestSide}, not \"{text}\".");
        return null;
    }

    /// <summary>
    /// Only plain digits pass: a sign, a space or a number too large for an int gives null, as does
    /// a side outside the limits. Both limits are themselves allowed.
    /// </summary>
    static int? Side(string text, int least) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side >= least && side <= LongestSide
            ? side
            : null;

    /// <summary>
    /// A null path stands for an option that is absent or has no value, and gives null without
    /// touching any input. An empty path makes StreamReader throw an ArgumentException, which
    /// becomes a LaunchException here.
    /// </summary>
    static string? ReadRecord(string? path)
    {
        try
        {
            if (path is null)
            {
                return null;
            }

            // A record longer than the table reads is refused all the same.
            using var file = path == "-" ? null : new StreamReader(path);
            // For "-" the file is null, so standard input is read and left undisposed. Asking for
            // one more than the limit lets an overlong record still show as too long, where a cut
            // at the limit could hide it.
            return BoundedRead.Text(file ?? Console.In, LabJson.MaxLength + 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The hand-off record \"{path}\" cannot be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// Runs after parsing has succeeded. GetResult tells a bare --table-entry, which gives
    /// TableEntry true and no record, from an absent one, which gives false and no record.
    /// </summary>
    LaunchOptions Read(ParseResult parsed) => new(
        DataFolder: parsed.GetRequiredValue(dataFolder),
        WindowSize: parsed.GetValue(size),
        Client: new ClientOptions
        {
            ReducedMotion = parsed.GetValue(reducedMotion),
            StandInFaults = parsed.GetValue(standInFaults),
            Offline = parsed.GetValue(offline),
            TableEntry = parsed.GetResult(tableEntry) is not null,
            HandoffRecord = ReadRecord(parsed.GetValue(tableEntry)),
            OpenScreen = parsed.GetValue(openScreen),
            VersionCode = parsed.GetValue(versionCode),
            OpenLink = link => SDL.SDL3.SDL_OpenURL(link),
        },
        Connection: connection.Read(parsed));
}
