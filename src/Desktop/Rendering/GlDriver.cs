using System.Runtime.InteropServices;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// What the window's OpenGL driver is: raylib does not say, so the name is read from the system's GL library,
/// whose entry points act on the context current on the calling thread (the window's).
/// </summary>
internal static unsafe class GlDriver
{
    private const uint GlRenderer = 0x1F01;

    // Drivers that shade every pixel on the processor: their frame costs what its pixels cost.
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "lavapipe", "gdi generic", "microsoft basic render", "apple software renderer"];

    /// <summary>The renderer's name as the driver reports it, or null when the GL library cannot be reached.</summary>
    public static string? RendererName()
    {
        if (Entry("glGetString") is not { } address)
        {
            return null;
        }

        var text = ((delegate* unmanaged<uint, byte*>)address)(GlRenderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>Whether a renderer of this name rasterises on the processor.</summary>
    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareNames.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks the driver once, on the window's thread, and logs what it found.</summary>
    public static bool DetectSoftware()
    {
        var name = RendererName();
        var software = IsSoftware(name);
        Log.Info(name is null
            ? "Graphics: the driver's name could not be read; drawing the 3D scene at full resolution"
            : $"Graphics: {name}{(software ? " (software rasteriser: the 3D scene may be drawn smaller and scaled up)" : string.Empty)}");
        return software;
    }

    private static nint? Entry(string function)
    {
        foreach (var library in LibraryNames())
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var address))
            {
                return address;
            }
        }

        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
