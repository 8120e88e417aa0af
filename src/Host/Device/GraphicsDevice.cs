using Host.RenderPasses;

namespace Host.Device;

/// <summary>The graphics driver as the open window reports it; "Unknown" without a window (a headless host).</summary>
public static class GraphicsDevice
{
    public const string UNKNOWN = "Unknown";

    /// <summary>The renderer's name, such as the GPU's or the software rasteriser's.</summary>
    public static string Name => Gl.GetString(Gl.RENDERER) ?? UNKNOWN;

    /// <summary>The driver's OpenGL version string.</summary>
    public static string Version => Gl.GetString(Gl.VERSION) ?? UNKNOWN;

    public static string Vendor => Gl.GetString(Gl.VENDOR) ?? UNKNOWN;
}
