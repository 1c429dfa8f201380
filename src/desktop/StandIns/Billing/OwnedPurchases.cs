using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>The receipts that the pretend store has issued and that nobody has consumed yet. A change is on disk when it returns.</summary>
public sealed class OwnedPurchases(IDisk disk)
{
    const string File = "pretend-store/owned.json";

    /// <exception cref="IOException">The list cannot be read, or is damaged.</exception>
    public JsonArray Read() => disk.ReadText(File) is { } text
        ? LabJson.TryParse(text).FindArray("purchases")?.DeepClone().AsArray() ?? throw new IOException($"{File} is damaged.")
        : [];

    public void Add(JsonObject receipt)
    {
        var receipts = Read();
        receipts.Add((JsonNode)receipt.Copy());
        Write(receipts);
    }

    /// <summary>False when the store holds no such receipt.</summary>
    public bool Remove(string? purchaseToken)
    {
        var receipts = Read();
        var found = receipts.RemoveAll(receipt => receipt.FindText("purchaseToken") == purchaseToken) > 0;
        if (found)
        {
            Write(receipts);
        }

        return found;
    }

    void Write(JsonArray receipts) => disk.WriteAtomic(File, LabJson.Write(new JsonObject { ["purchases"] = receipts }));
}
