using System.Diagnostics.CodeAnalysis;

namespace Zelk.TableCore;

/// <summary>The error of a table part that is used after it was disposed. It names the part by its type alone.</summary>
static class Disposal
{
    [SuppressMessage("Maintainability", "CA1513", Justification = "The framework's helper names the type with its namespace.")]
    public static void ThrowIf(bool disposed, string name)
    {
        if (disposed)
        {
            throw new ObjectDisposedException(name);
        }
    }
}
