/*
 * Builds the content sets and then the trust step into an output folder, and reports through the
 * exit code: 0 for success, 1 for a ContentException and 2 for a wrong number of arguments.
 */
using Zelk.Content;

if (args.Length != 3)
{
    Console.Error.WriteLine("Usage: Zelk.Content REPOSITORY_ROOT OUTPUT_FOLDER KEY_FILE");
    return 2;
}

string[] sharedInputs =
[
    "content/Pipeline",
    "content/Kit",
    "content/Fonts",
    "src/platform/Text/Font.cs",
    "src/ui_toolkit/Text/OnlinePersianText.cs",
    "src/ui_toolkit/Text/BidiLine.cs",
    "src/ui_toolkit/Text/BidiLookup.cs",
    "src/ui_toolkit/Text/BidiData.cs",
    "src/ui_toolkit/Text/PersianLetters.cs",
    "Directory.Packages.props",
];

try
{
    var output = Path.GetFullPath(args[1]);
    // An empty variable counts as unset, and the cache then lies beside the output: "out" gets
    // "out-cache".
    var cache = Environment.GetEnvironmentVariable("ZELK_CONTENT_CACHE") is { Length: > 0 } moved ? moved : output + "-cache";
    var sources = new SourceTree(Path.GetFullPath(args[0]), sharedInputs);
    new ContentBuild(sources, new SetCache(cache), output, Console.Out).Run([.. ContentSource.FindAll(), TrustStep.For(args[2])]);
    return 0;
}
catch (ContentException failure)
{
    // MSBuild shows a line of this shape as a build error.
    foreach (var line in failure.Message.Split('\n'))
    {
        // The prefix is repeated so that every line of a message counts as an error.
        Console.Error.WriteLine($"content : error CONTENT: {line}");
    }

    return 1;
}
