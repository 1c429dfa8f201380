using System.Security.Cryptography;
using System.Text;

namespace Zelk.Content;

/// <summary>The repository's files, and the stamps that tell whether a set's sources have changed.</summary>
/// <param name="sharedInputs">The files and folders that every set depends on.</param>
public sealed class SourceTree(string root, IReadOnlyList<string> sharedInputs)
{
    const int StampLength = 24;

    readonly Dictionary<string, string> hashes = [];
    readonly DateTime compiledAt = File.GetLastWriteTimeUtc(typeof(SourceTree).Assembly.Location);

    public string Stamp(ContentSource source) => Combine(sharedInputs.Concat(source.Inputs).Select(Hash));

    public static string Combine(IEnumerable<string> parts)
    {
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))))[..StampLength];
    }

    string Hash(string input)
    {
        if (!hashes.TryGetValue(input, out var hash))
        {
            hash = hashes[input] = Combine(Files(input).Select(HashFile).Order(StringComparer.Ordinal));
        }

        return hash;
    }

    IEnumerable<string> Files(string input)
    {
        var path = Path.Combine(root, input);
        if (File.Exists(path))
        {
            return [path];
        }

        return Directory.Exists(path)
            ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            : throw new ContentException($"the input \"{input}\" does not exist");
    }

    string HashFile(string file)
    {
        var name = Path.GetRelativePath(root, file).Replace('\\', '/');
        var line = $"{name} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))}";

        // Code saved after this program was compiled is not the code that runs: its output must not be cached as that code's.
        var isOwnCode = name.StartsWith("content/", StringComparison.Ordinal) && name.EndsWith(".cs", StringComparison.Ordinal);
        return isOwnCode && File.GetLastWriteTimeUtc(file) > compiledAt ? $"{line} {compiledAt.Ticks}" : line;
    }
}
