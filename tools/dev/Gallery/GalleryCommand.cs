/*
 * Turns the catalogue into a flat list of walks, one for each scene, locale and screen, and keeps
 * those whose name matches the filter. The walks run in parallel, each with a Shoot of its own,
 * while the scene instance is shared. Once all have ended, their problems, picture counts and
 * readings are gathered and printed, and the problems decide the exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace Zelk.Dev;

/// <summary>Photographs every screen, and fails when one of them lacks a resource or a glyph or logs an error.</summary>
static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to write <screen>.<locale>.<width>.png, or <width>x<height> for a short window" };
        var filter = Catalog.Filter("Pieces of <scene>.<locale>.<width>, such as \"store\" or \"store.fa.360\"");
        var contrast = new Option<FileInfo?>("--contrast")
        {
            Description = "Also measure every text against what is drawn behind it, and write the readings to this file",
        };
        var command = new Command("gallery", "Draw every screen in every language and width.") { folder, filter, contrast };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetRequiredValue(filter), line.GetValue(contrast)));
        return command;
    }

    static int Run(DirectoryInfo folder, string filter, FileInfo? contrast)
    {
        // A scene with the default three locales, two widths and no short windows gives 3 * 2 = 6
        // walks.
        var walks = Catalog.Of<GalleryScene>()
            .SelectMany(scene => scene.Locales.SelectMany(locale => Screens(scene).Select(screen => new SceneWalk(scene, locale, screen, contrast is not null))))
            .Where(walk => Catalog.Matches(walk.Name, filter))
            .ToList();
        if (walks.Count == 0)
        {
            Console.Error.WriteLine($"No scene matches \"{filter}\".");
            return 1;
        }

        folder.Create();
        // Each walk writes only the slot of its own index, so the threads need no lock and the
        // report keeps the order of the walks, whichever ends first.
        var shoots = new Shoot[walks.Count];
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(0, walks.Count, cores, index => shoots[index] = walks[index].Run(folder));

        var problems = walks.Zip(shoots).SelectMany(run => run.Second.Problems.Select(problem => $"{run.First.Name}: {problem}")).ToList();
        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{shoots.Sum(shoot => shoot.Pictures)} pictures in {folder.FullName}, {problems.Count} problems");
        if (contrast is not null)
        {
            var readings = shoots.SelectMany(shoot => shoot.Readings).ToList();
            File.WriteAllLines(contrast.FullName, [Legibility.Reading.Header, .. readings.Select(reading => reading.ToString())]);
            Console.WriteLine($"{readings.Count} texts measured, {readings.Count(reading => reading.Fails)} below their contrast, in {contrast.FullName}");
        }

        // Texts below their contrast are counted in the output above but do not enter this result.
        return problems.Count == 0 ? 0 : 1;
    }

    static IEnumerable<(int Width, Window? Window)> Screens(GalleryScene scene) =>
        scene.Widths.Select(width => (width, (Window?)null)).Concat(scene.ShortWindows.Select(window => (window.Width, (Window?)window)));

    sealed record SceneWalk(GalleryScene Scene, string Locale, (int Width, Window? Window) Screen, bool Measures)
    {
        /// <summary>
        /// For example "AllianceHomeScene.fa.411", or "AllianceHomeScene.fa.360x640" for a short
        /// window. The filter is matched against this.
        /// </summary>
        public string Name => $"{Scene.GetType().Name}.{Locale}.{Screen.Window?.ToString() ?? Screen.Width.ToString(CultureInfo.InvariantCulture)}";

        public Shoot Run(DirectoryInfo folder)
        {
            // The shoot is disposed when this method returns it, so its problems, pictures and
            // readings must stay readable after disposal.
            using var shoot = new Shoot(folder, Locale, Screen.Width, Screen.Window, Measures);
            try
            {
                Scene.Walk(shoot);
            }
            catch (Exception error)
            {
                // A scene that throws becomes a problem of its own walk, and the other walks go
                // on.
                shoot.Report(error.ToString());
            }

            return shoot;
        }
    }
}
