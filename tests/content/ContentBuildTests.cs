/*
 * Builds small content packages in a temporary folder and checks caching, aliases and error
 * reports. The constructor lays down the source files, Edit changes them, and Build runs the red
 * and blue sets plus any further sources and returns the bytes of the finished zip. Both sets call
 * Note when they really run, so the list made tells a rebuild from a cache hit; tests clear it
 * after the first build. Output folders differ between builds, but the cache folder is the same
 * within a test.
 */
using SkiaSharp;
using Zelk.Content;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Content;

public sealed class ContentBuildTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("zelk-content-");
    readonly List<string> made = [];

    public ContentBuildTests()
    {
        foreach (var file in (string[])["shared/kit.txt", "content/Red/own.txt", "content/Blue/own.txt", "borrowed.txt"])
        {
            Edit(file, "first");
        }
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// A set depends on the folder of its own name, on the files it declares and on the shared
    /// folder. So borrowed.txt touches only Blue, a new file in a set's folder counts as a change,
    /// and shared/kit.txt remakes both.
    /// </summary>
    [Theory]
    [InlineData("unrelated.txt", "")]
    [InlineData("content/Red/own.txt", "Red")]
    [InlineData("content/Blue/added.txt", "Blue")]
    [InlineData("borrowed.txt", "Blue")]
    [InlineData("shared/kit.txt", "Blue Red")]
    public void Only_the_sets_whose_inputs_changed_are_made_again(string edited, string remade)
    {
        Build("out");
        made.Clear();

        Edit(edited, "second");
        Build("out");

        // Sorted because the order in which the sets run is not fixed: "Blue Red" must match
        // either way.
        Assert.Equal(remade, string.Join(' ', made.Order()));
    }

    [Fact]
    public void A_second_checkout_gets_the_same_package_from_the_cache_and_a_damaged_cache_is_made_again()
    {
        var first = Build("first");
        made.Clear();

        Assert.Equal(first, Build("second"));
        Assert.Empty(made);

        // The cache entry is named after the class RedSet, not the set name. Single also makes
        // sure there is just one entry to damage.
        File.WriteAllText(root.GetFiles("cache/RedSet-*").Single().FullName, "damaged");
        Assert.Equal(first, Build("third"));
        Assert.Equal(["Red"], made);
    }

    /// <summary>
    /// Both sets draw the same teal square, so one stored texture has to serve two paths. Archive
    /// names are lower case, hence the lowering before each lookup.
    /// </summary>
    [Fact]
    public void Identical_pictures_are_stored_once_behind_aliases_that_the_client_accepts()
    {
        using var package = new ResourceArchive(new MemoryStream(Build("out", new CountingStep())));

        var aliases = new NativeTextureAliases(ReadText(package, "NativeContent/texture-aliases"));

        Assert.Single(package.Names, name => name.StartsWith("texture2d/", StringComparison.Ordinal));
        Assert.All(["App/Red", "App/Blue"], path => Assert.True(package.Contains($"texture2d/{aliases.Resolve(path)}".ToLowerInvariant())));
        // The step counts both pictures although one is stored, and does not count the text it is
        // writing itself.
        Assert.Equal("2 resources", ReadText(package, "App/count"));
    }

    [Fact]
    public void A_failed_build_names_every_fault_and_leaves_the_last_package_alone()
    {
        var good = Build("out");

        // Both faulty sets run in one build, so the message can list both faults only if the build
        // goes on after the first.
        var failure = Assert.Throws<ContentException>(() => Build("out", new CrampedSet(), new UnreadableSet()));

        Assert.Contains("App/cramped: \"Too long for this box\" does not fit", failure.Message, StringComparison.Ordinal);
        Assert.Contains("App/unreadable: no font has U+4E2D", failure.Message, StringComparison.Ordinal);
        Assert.Equal(good, File.ReadAllBytes(PathOf("out/resources.zip")));
    }

    [Fact]
    public void Two_sets_cannot_write_one_path_in_any_letter_case()
    {
        var failure = Assert.Throws<ContentException>(() => Build("out", new ClashingSet()));

        Assert.Contains("\"app/red\" is written twice", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing entry reads as empty text, so the assertion fails on the difference and not on a
    /// null.
    /// </summary>
    static string ReadText(ResourceArchive package, string path) =>
        System.Text.Encoding.UTF8.GetString(package.Read(ResourceArchive.NameOf("TextAsset", path)) ?? []);

    static void Square(ContentWriter output, string path) => output.Picture(path, 4, 4, canvas => canvas.Clear(SKColors.Teal));

    static void Words(ContentWriter output, string path, string text) =>
        output.Picture(path, 40, 14, canvas => canvas.Words(text, Box.Sized(40, 14), WordStyle.Body(12)));

    string PathOf(string file) => Path.Combine(root.FullName, file);

    void Edit(string file, string text)
    {
        new FileInfo(PathOf(file)).Directory?.Create();
        File.WriteAllText(PathOf(file), text);
    }

    /// <summary>
    /// Run throws when a set fails, so the zip is read only after a good build. A test that wants
    /// the earlier package after a failure must read the file itself.
    /// </summary>
    byte[] Build(string output, params ContentSource[] further)
    {
        var sources = new SourceTree(root.FullName, ["shared"]);
        var build = new ContentBuild(sources, new SetCache(PathOf("cache")), PathOf(output), TextWriter.Null);
        build.Run([new RedSet(Note), new BlueSet(Note), .. further]);
        return File.ReadAllBytes(PathOf($"{output}/resources.zip"));
    }

    void Note(string set)
    {
        // Sets may be built on several threads at once, and List is not safe for concurrent Add.
        lock (made)
        {
            made.Add(set);
        }
    }

    sealed class RedSet(Action<string> note) : ContentSet("Red")
    {
        public override void Build(ContentWriter output)
        {
            note("Red");
            Square(output, "App/Red");
        }
    }

    sealed class BlueSet(Action<string> note) : ContentSet("Blue", "borrowed.txt")
    {
        public override void Build(ContentWriter output)
        {
            note("Blue");
            Square(output, "App/Blue");
        }
    }

    /// <summary>
    /// Collides with the "App/Red" of RedSet, which Build always includes, by differing only in
    /// case.
    /// </summary>
    sealed class ClashingSet() : ContentSet("Red")
    {
        public override void Build(ContentWriter output) => Square(output, "app/red");
    }

    sealed class CrampedSet() : ContentSet("Red")
    {
        public override void Build(ContentWriter output) => Words(output, "App/cramped", "Too long for this box");
    }

    sealed class UnreadableSet() : ContentSet("Red")
    {
        public override void Build(ContentWriter output) => Words(output, "App/unreadable", "中");
    }

    /// <summary>
    /// Runs after the sets, since the inventory it is given must already hold their pictures.
    /// </summary>
    sealed class CountingStep() : FinishingStep("Red")
    {
        public override void Finish(Inventory inventory, ContentWriter output) =>
            output.Text("App/count", $"{inventory.All.Count} resources");
    }
}
