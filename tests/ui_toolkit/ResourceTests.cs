/*
 * Checks where NativeResources finds a resource: in a mounted bundle if that lists the path and
 * kind, otherwise in the packaged archive, with texture aliases resolved on the way. This state
 * belongs to the current engine, so the host made for each test starts unmounted and unfrozen.
 * Stage builds the archives in memory, and the differing picture sizes show which source answered.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// "App/logo" exists both as a picture and as a text, so a lookup that ignored the kind would
    /// return the wrong one. The alias makes "App/twin" the same texture as the logo.
    /// </summary>
    readonly HeadlessHost host = new(new HeadlessOptions
    {
        Resources = Stage.Archive(
            Stage.Text("NativeContent/texture-aliases", """{"schema":1,"aliases":{"App/twin":"App/logo"}}"""),
            Stage.Picture("App/logo", width: 4, height: 4),
            Stage.Picture("App/single", width: 5, height: 5),
            Stage.Text("App/logo", "packaged")),
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Aliases_share_one_texture_which_no_caller_can_unload()
    {
        // The odd case is deliberate: paths match whatever their case.
        var (twin, single) = (LoadTexture("app/TWIN"), LoadTexture("App/single"));
        twin.Decode();
        single.Decode();

        // Unloading through an alias must leave the shared pixels decoded, since other callers
        // hold the same texture. The unaliased one does lose its pixels.
        NativeResources.UnloadTexture(twin);
        NativeResources.UnloadTexture(single);

        Assert.Same(LoadTexture("App/logo"), twin);
        Assert.True(twin.IsDecoded);
        Assert.False(single.IsDecoded);
    }

    [Fact]
    public void The_alias_file_is_let_go_once_its_map_is_built_and_other_resources_stay_held()
    {
        const string Aliases = "NativeContent/texture-aliases";
        var packaged = host.Engine.Resources;
        var (aliases, text) = (packaged.Load<TextResource>(Aliases), packaged.Load<TextResource>("App/logo"));

        // This first texture load builds the alias map. Afterwards the packaged store makes a new
        // object for the alias file, while the text loaded earlier is still the held one.
        Assert.Same(LoadTexture("App/logo"), LoadTexture("App/twin"));

        Assert.NotSame(aliases, packaged.Load<TextResource>(Aliases));
        Assert.Same(text, packaged.Load<TextResource>("App/logo"));
    }

    [Fact]
    public void A_bundle_replaces_only_the_path_and_kind_that_it_lists_until_it_is_reset()
    {
        // Three bytes that form no picture, listed under a path that the package also has. The
        // packaged picture, 5 wide, must answer in its place.
        var damaged = new PackedFile(new NativeContentAsset("App/single", "Texture2D"), [1, 2, 3]);
        // "App/Twin" is an alias in the package, yet the bundle's own picture wins for that path:
        // 9 wide, while the logo stays 4. The text replaces the packaged text but not the picture
        // of the same path.
        Stage.Mount(Stage.Picture("App/Twin", width: 9, height: 9), Stage.Text("App/logo", "replaced"), damaged);
        var replaced = LoadTexture("App/twin");

        Assert.Equal("abc", NativeResources.ActiveHash);
        Assert.Equal((9, 4, 5), (replaced.Width, LoadTexture("App/logo").Width, LoadTexture("App/single").Width));
        Assert.Equal("replaced", NativeResources.Load<TextResource>("App/Logo")?.Text);

        NativeResources.Reset();

        Assert.Null(NativeResources.ActiveHash);
        // Reset destroys the bundle's textures, so one kept from before it is no longer usable.
        Assert.True(replaced.IsDestroyed);
        Assert.Equal("packaged", NativeResources.Load<TextResource>("App/logo")?.Text);
    }

    [Fact]
    public void Freezing_binds_one_client_for_good_and_no_other()
    {
        NativeResources.Freeze();
        Assert.Equal("Content is frozen until process restart", Assert.Throws<InvalidOperationException>(NativeResources.Reset).Message);

        // The new host becomes the current engine while the first is still alive, which shows that
        // freezing is not shared across the process.
        using var other = new HeadlessHost();
        Assert.False(NativeResources.Frozen);
    }

    /// <summary>
    /// One bad entry refuses the whole file. Schema 1.0 fails although it equals 1 as a number.
    /// Names are compared without case, so "App/a" to "App/A" points at itself, and "App/a" to
    /// "App/B" beside "App/b" forms a chain. Keys that differ only in case are an alias error, but
    /// an exact repeat is malformed JSON.
    /// </summary>
    [Theory]
    [InlineData(null, "Invalid texture map length")]
    [InlineData("""{"schema":1.0,"aliases":{}}""", "Invalid texture map schema")]
    [InlineData("""{"schema":1,"aliases":[]}""", "Invalid texture map schema")]
    [InlineData("""{"schema":1,"aliases":{"App/a":7}}""", "Invalid texture target")]
    [InlineData("""{"schema":1,"aliases":{"App/a":"App/A"}}""", "Invalid texture alias")]
    [InlineData("""{"schema":1,"aliases":{"App/a":"App/../b"}}""", "Invalid texture alias")]
    [InlineData("""{"schema":1,"aliases":{"Other/a":"App/b"}}""", "Invalid texture alias")]
    [InlineData("""{"schema":1,"aliases":{"App/a":"App/b","App/A":"App/c"}}""", "Invalid texture alias")]
    [InlineData("""{"schema":1,"aliases":{"App/a":"App/B","App/b":"App/c"}}""", "Texture alias chains are forbidden")]
    [InlineData("""{"schema":1,"aliases":{"App/a":"App/b","App/a":"App/c"}}""", "Malformed bundled texture map")]
    [InlineData("[]", "Malformed bundled texture map")]
    public void A_faulty_alias_file_is_refused_as_a_whole(string? json, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => new NativeTextureAliases(json)).Message);

    /// <summary>
    /// IsType also fails on null, so a missing texture is reported here and not at a later use.
    /// </summary>
    static Texture LoadTexture(string path) => Assert.IsType<Texture>(NativeResources.Load<Texture>(path));
}
