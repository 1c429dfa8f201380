/*
 * Turns a list of content sources into one package, doing only the work that their stamps call
 * for. Run compares a combined stamp with the one left by the last complete build; if they differ,
 * Gather obtains the sets in parallel, from the cache or through Make, and the finishing steps
 * then run one by one on the filled inventory. Stamps are written after the files they vouch for,
 * so an interrupted build is noticed next time.
 */
using System.Diagnostics;

namespace Zelk.Content;

/// <summary>Makes the sets whose sources changed and packs all of them into <c>resources.zip</c>, with loose copies to look at.</summary>
public sealed class ContentBuild(SourceTree sources, SetCache cache, string outputFolder, TextWriter log)
{
    const string StampFile = ".stamp";

    string PackageFile => Path.Combine(outputFolder, "resources.zip");

    public void Run(IReadOnlyList<ContentSource> all)
    {
        var stamps = all.ToDictionary(source => source, sources.Stamp);
        // The name is part of each entry, so adding, removing or renaming a source changes the
        // package stamp even where the input hashes stay the same.
        var packageStamp = SourceTree.Combine(all.Select(source => source.Name + stamps[source]));
        if (File.Exists(PackageFile) && IsStamped(outputFolder, packageStamp))
        {
            return;
        }

        // Without its stamp, a package that is replaced by a build that is then cut short counts as out of date.
        Directory.CreateDirectory(outputFolder);
        File.Delete(Path.Combine(outputFolder, StampFile));

        var inventory = Gather(all.OfType<ContentSet>(), stamps);
        foreach (var step in all.OfType<FinishingStep>().OrderBy(step => step.Order))
        {
            var made = Make(step, output => step.Finish(inventory, output));
            // A step may read anything in the inventory, so its loose copies carry the stamp of
            // the whole package. Its output is made anew each time and does not go through the
            // cache.
            WriteLoose(step, packageStamp, made);
            inventory.Add(step.Name, made);
        }

        Package.Write(PackageFile, inventory);
        File.WriteAllText(Path.Combine(outputFolder, StampFile), packageStamp);
    }

    Inventory Gather(IEnumerable<ContentSet> sets, Dictionary<ContentSource, string> stamps)
    {
        // ToList starts every task before the first wait. The stamps were computed beforehand, and
        // the inventory is filled on this thread alone, since neither it nor the source tree locks
        // its dictionary.
        var running = sets.Select(set => (set.Name, Work: Task.Run(() => Obtain(set, stamps[set])))).ToList();
        var inventory = new Inventory();
        var failures = new List<string>();
        foreach (var (name, work) in running)
        {
            try
            {
                inventory.Add(name, work.GetAwaiter().GetResult());
            }
            catch (ContentException failure)
            {
                // Collecting the messages lets one build report all failing sets; an exception of
                // another type ends the loop at once.
                failures.Add(failure.Message);
            }
        }

        return failures.Count == 0 ? inventory : throw new ContentException(string.Join('\n', failures));
    }

    IReadOnlyList<Resource> Obtain(ContentSet set, string stamp)
    {
        var resources = cache.Load(set.Name, stamp);
        if (resources is null)
        {
            resources = Make(set, set.Build);
            cache.Store(set.Name, stamp, resources);
        }

        WriteLoose(set, stamp, resources);
        return resources;
    }

    IReadOnlyList<Resource> Make(ContentSource source, Action<ContentWriter> describe)
    {
        var clock = Stopwatch.StartNew();
        var output = new ContentWriter();
        describe(output);
        var made = output.MakeAll();
        var kilobytes = made.Sum(resource => resource.Bytes.LongLength) / 1024;
        // Sets reach this line from several tasks, so the log has to accept concurrent writes.
        log.WriteLine($"{source.Name}: {made.Count} resources, {kilobytes} KB, {clock.ElapsedMilliseconds} ms");
        return made;
    }

    void WriteLoose(ContentSource source, string stamp, IReadOnlyList<Resource> resources)
    {
        var folder = Path.Combine(outputFolder, source.Name);
        if (IsStamped(folder, stamp))
        {
            return;
        }

        // Deleting the whole folder also removes copies of resources that the source no longer
        // makes.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        foreach (var resource in resources)
        {
            var file = new FileInfo(Path.Combine(folder, resource.Path + resource.Extension));
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, resource.Bytes);
        }

        File.WriteAllText(Path.Combine(folder, StampFile), stamp);
    }

    static bool IsStamped(string folder, string stamp)
    {
        var file = Path.Combine(folder, StampFile);
        return File.Exists(file) && File.ReadAllText(file) == stamp;
    }
}
