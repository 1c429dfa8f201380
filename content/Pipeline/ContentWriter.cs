using System.Collections.Concurrent;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Zelk.Content;

/// <summary>
/// Collects a set's resources by path. Pictures and sounds are only described here and made later, side by side, so their
/// delegates must share nothing that changes.
/// </summary>
public sealed class ContentWriter
{
    /// <summary>Pictures are drawn at twice the reference size.</summary>
    public const float PixelsPerUnit = 2;

    static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly List<Job> jobs = [];
    readonly PictureEncoder encoder = new();

    /// <summary>A picture drawn in reference units, y down, on a clear canvas; it has <paramref name="scale"/> pixels per unit.</summary>
    public void Picture(string path, float width, float height, Action<SKCanvas> draw, float scale = PixelsPerUnit, bool lossless = false)
    {
        Bitmap(path, () => Render(width, height, scale, draw), lossless);
    }

    /// <summary>A picture made pixel by pixel. The writer disposes of the bitmap.</summary>
    public void Bitmap(string path, Func<SKBitmap> make, bool lossless = false)
    {
        Add(ContentKind.Texture2D, path, () =>
        {
            using var bitmap = make();
            return encoder.Encode(bitmap, lossless);
        });
    }

    public void Text(string path, string text) => Add(ContentKind.TextAsset, path, () => Encoding.UTF8.GetBytes(text));

    /// <summary>A JSON text from a record, an anonymous object or a node: members in camel case, nulls left out.</summary>
    public void Json(string path, object value) => Text(path, JsonSerializer.Serialize(value, JsonOptions));

    /// <summary>A sound from samples in -1..1, interleaved when there are two channels.</summary>
    public void Sound(string path, int sampleRate, Func<float[]> synthesise, int channels = 1)
    {
        Add(ContentKind.AudioClip, path, () => WaveFile.Encode(synthesise(), sampleRate, channels));
    }

    /// <summary>A second path for something that this set has already written.</summary>
    public void Repeat(ContentKind kind, string path, string original)
    {
        var job = jobs.Find(job => job.Kind == kind && job.Path == original)
            ?? throw new ContentException($"\"{path}\" repeats \"{original}\", which is not written yet");
        jobs.Add(job with { Path = path });
    }

    public void Add(ContentKind kind, string path, Func<byte[]> make) => jobs.Add(new Job(kind, path, new Lazy<byte[]>(make)));

    /// <summary>Makes everything that was described, and reports every failure rather than the first.</summary>
    public IReadOnlyList<Resource> MakeAll()
    {
        var made = new Resource[jobs.Count];
        var failures = new ConcurrentBag<string>();
        var oneAtATime = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, index =>
        {
            var job = jobs[index];
            try
            {
                made[index] = new Resource(job.Kind, job.Path, job.Bytes.Value);
            }
            catch (ContentException failure)
            {
                failures.Add($"{job.Path}: {failure.Message}");
            }
        });

        return failures.IsEmpty ? made : throw new ContentException(string.Join('\n', failures.Order(StringComparer.Ordinal)));
    }

    static SKBitmap Render(float width, float height, float scale, Action<SKCanvas> draw)
    {
        var size = new SKImageInfo(Pixels(width), Pixels(height), SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size.Width / width, size.Height / height);
        draw(canvas);
        return bitmap;

        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * scale));
    }

    sealed record Job(ContentKind Kind, string Path, Lazy<byte[]> Bytes);
}
