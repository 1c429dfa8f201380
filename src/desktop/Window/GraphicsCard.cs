namespace Zelk.Desktop;

/// <summary>Whether a graphics card can draw the window, or OpenGL would only be drawn on the processor.</summary>
public static class GraphicsCard
{
    static readonly string[] Devices = ["/dev/dri", "/dev/nvidia0", "/dev/dxg"];

    static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "Software Rasterizer", "SwiftShader", "GDI Generic", "Basic Render Driver", "Apple Software Renderer"];

    /// <summary>
    /// False on a Linux that shows no device of a graphics card, where OpenGL could only be drawn on the processor. Loading its
    /// driver alone would then cost tens of megabytes for nothing.
    /// </summary>
    public static bool MayBeReached() =>
        !OperatingSystem.IsLinux()
        || Array.Exists(Devices, path => Directory.Exists(path) ? Directory.EnumerateFileSystemEntries(path).Any() : File.Exists(path));

    /// <summary>Whether the OpenGL driver of this name draws on the processor rather than on a graphics card.</summary>
    public static bool IsEmulated(string? renderer) =>
        renderer is not null && Array.Exists(Emulators, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
