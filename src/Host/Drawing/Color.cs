/*
 * Holds a colour as four bytes and compares it by value; integer channels are clamped before they
 * reach the byte constructor, and the named colours take that path too.
 */
using System.Runtime.InteropServices;

namespace Host.Drawing;

/// <summary>An 8-bit RGBA colour, laid out as the GPU side expects so the renderer hands it over without conversion.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Color : IEquatable<Color>
{
    /// <summary>
    /// Sequential layout makes declaration order the memory order, so reordering these fields would
    /// swap channels for whoever reads the raw bytes.
    /// </summary>
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Channels given as integers are clamped to 0..255.</summary>
    public Color(int r, int g, int b, int a)
        : this(Clamp(r), Clamp(g), Clamp(b), Clamp(a))
    {
    }

    public static Color White => new(255, 255, 255, 255);
    public static Color Black => new(0, 0, 0, 255);
    /// <summary>Fully transparent black.</summary>
    public static Color Blank => new(0, 0, 0, 0);
    public static Color Gray => new(130, 130, 130, 255);
    public static Color Red => new(230, 41, 55, 255);
    public static Color Gold => new(255, 203, 0, 255);
    public static Color SkyBlue => new(102, 191, 255, 255);

    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <summary>
    /// Each channel fills its own byte of the int, so unequal colours never share a hash; alpha of
    /// 128 or more makes it negative (White gives -1).
    /// </summary>
    public override readonly int GetHashCode() => R | (G << 8) | (B << 16) | (A << 24);

    public static bool operator ==(Color left, Color right) => left.Equals(right);

    public static bool operator !=(Color left, Color right) => !left.Equals(right);

    public override readonly string ToString() => $"Color(R {R}, G {G}, B {B}, A {A})";

    /// <summary>
    /// Clamping comes before the cast, which alone would wrap 300 to 44 instead of giving 255.
    /// </summary>
    private static byte Clamp(int channel) => (byte)Math.Clamp(channel, 0, 255);
}
