using System.Security.Cryptography;
using System.Text;
using Zelk.Features.Commerce;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Stands in for a native vault: one file per key in a folder, readable by its owner only and replaced in one step.</summary>
public sealed class FileVault(IDisk disk, string folder) : ILabAdmissionVault, ILabPaymentVault
{
    readonly Lock gate = new();

    public string? Read(string binding)
    {
        lock (gate)
        {
            return disk.ReadText(PathOf(binding));
        }
    }

    public void Write(string binding, string text)
    {
        lock (gate)
        {
            disk.WriteAtomic(PathOf(binding), text);
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            foreach (var name in disk.FileNames(folder))
            {
                disk.Delete($"{folder}/{name}");
            }
        }
    }

    // A key may hold line feeds and slashes.
    string PathOf(string binding) => $"{folder}/{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(binding)))}";
}
