using System.Runtime.CompilerServices;

namespace Host.Drawing;

/// <summary>Hands the host's own value types to the window layer; the layouts match, so no channel is copied one by one.</summary>
internal static class RaylibInterop
{
    public static Raylib_cs.Color ToRaylib(this Color color) => Unsafe.BitCast<Color, Raylib_cs.Color>(color);

    public static Color FromRaylib(this Raylib_cs.Color color) => Unsafe.BitCast<Raylib_cs.Color, Color>(color);
}
