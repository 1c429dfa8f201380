/*
 * Declares the options about the player and the server, checks them and builds ConnectionOptions.
 * CommandLine registers Options and Validate on its root command, so single values and their
 * combinations are checked while parsing. Read comes later and relies on those checks; an address
 * that ServerAddress rejects fails only then, as a LaunchException.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Zelk.Connection;
using Zelk.LocalServer;

namespace Zelk.Desktop;

/// <summary>The part of the command line that becomes <see cref="ConnectionOptions"/>.</summary>
sealed class ConnectionArguments
{
    /// <summary>
    /// Naming this profile outright is the same as leaving --profile out.
    /// </summary>
    const string DefaultProfile = "default";
    const int LongestProfileName = 32;

    readonly Option<string> profile = new("--profile")
    {
        Description = "A sign-in and settings of their own, for a further window",
        HelpName = "NAME",
        CustomParser = ParseProfile,
    };

    /// <summary>
    /// Nullable, so that Read can tell a missing port and put the default in its place.
    /// </summary>
    readonly Option<int?> port = new("--port")
    {
        Description = $"The local server's port, if not {ServerOptions.DefaultPort}",
        HelpName = "N",
        CustomParser = ParsePort,
    };

    readonly Option<bool> serve = new("--serve") { Description = "Run only the local server, until Ctrl+C" };
    readonly Option<string> server = new("--server") { Description = "Play against this server and start none", HelpName = "URL" };
    readonly Option<string> instance = new("--instance") { Description = "The instance id that --server must report", HelpName = "ID" };
    readonly Option<string> certificate = new("--certificate") { Description = "The one certificate to trust", HelpName = "FILE" };

    public IEnumerable<Option> Options => [profile, port, serve, server, instance, certificate];

    public void Validate(CommandResult command)
    {
        // A result that the parser made up from a default is implicit and does not count as given.
        bool Given(Option option) => command.GetResult(option) is { Implicit: false };

        // --server alone fails the first test, as true differs from false. --certificate alone
        // passes it, since both are absent, and is caught by the second.
        if (Given(server) != Given(instance) || (Given(certificate) && !Given(server)))
        {
            command.AddError("--server and --instance go together, and --certificate needs both.");
        }
        else if (Given(server) && (Given(serve) || Given(port)))
        {
            command.AddError("--server starts no local server, so it goes with neither --serve nor --port.");
        }
    }

    /// <summary>Whether the command runs the local server alone, with no window.</summary>
    public bool ServesOnly(ParseResult parsed) => parsed.GetValue(serve);

    /// <summary>
    /// Remote stays null without --server, which makes ServerConnection.Open start or join the
    /// local server. Validate has already required --instance beside --server.
    /// </summary>
    public ConnectionOptions Read(ParseResult parsed) => new(
        Profile: parsed.GetValue(profile) ?? DefaultProfile,
        Port: parsed.GetValue(port) ?? ServerOptions.DefaultPort,
        ServeOnly: ServesOnly(parsed),
        Remote: parsed.GetValue(server) is { } origin ? ReadAddress(origin, parsed.GetValue(instance) ?? "") : null,
        CertificateFile: parsed.GetValue(certificate));

    static ServerAddress ReadAddress(string origin, string instanceId)
    {
        try
        {
            return new ServerAddress(origin, instanceId);
        }
        catch (ArgumentException error)
        {
            // Run catches only LaunchException, so the constructor's complaint is wrapped to be
            // told in one line.
            throw new LaunchException(error.Message, error);
        }
    }

    // The name becomes that of a folder.
    static string ParseProfile(ArgumentResult argument)
    {
        var name = argument.Tokens[0].Value;
        // Letters of any alphabet pass, but no dot or path separator does, so the name stays a
        // single folder below "profiles".
        if (name.Length is 0 or > LongestProfileName || !name.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_'))
        {
            argument.AddError($"--profile takes up to {LongestProfileName} letters, digits, hyphens and underscores, not \"{name}\".");
        }

        return name;
    }

    static int? ParsePort(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // 65536 overflows a ushort and fails to parse, as do "+80" and " 80"; 0 parses, so it is
        // refused separately.
        if (!ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number == 0)
        {
            argument.AddError($"--port takes a number from 1 to {ushort.MaxValue}, not \"{text}\".");
        }

        // Returned even after an error, but Run then stops before Read could use it.
        return number;
    }
}
