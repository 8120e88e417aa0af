/*
 * Does the arithmetic of ValueTween for a generic T: Lerp gives each frame's value, Add the end of
 * a relative tween and Round the snapped value. Each method compares T with the known types and
 * reinterprets the values through As, which avoids boxing. The factor t is not clamped, so eases
 * that overshoot carry values past the end, except in colour channels, which stop at 0 and 255.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Tweening;

/// <summary>Interpolation, addition and rounding for the value types a tween can drive, without boxing.</summary>
internal static class ValueMath
{
    /// <summary>
    /// ValueTween's constructor refuses any T that fails here. A type added to this list also needs
    /// a branch in Lerp and in Add, or it throws once the tween runs.
    /// </summary>
    public static bool IsSupported<T>() =>
        typeof(T) == typeof(float) || typeof(T) == typeof(double) || typeof(T) == typeof(int) || typeof(T) == typeof(Vector2)
        || typeof(T) == typeof(Vector3) || typeof(T) == typeof(Vector4) || typeof(T) == typeof(Quaternion) || typeof(T) == typeof(Color);

    public static T Lerp<T>(T a, T b, float t)
    {
        // For value types the JIT settles these typeof tests when it compiles the method, so just
        // the matching branch remains.
        if (typeof(T) == typeof(float))
        {
            var r = As<T, float>(a) + (As<T, float>(b) - As<T, float>(a)) * t;
            return As<float, T>(r);
        }
        if (typeof(T) == typeof(double))
        {
            var r = As<T, double>(a) + (As<T, double>(b) - As<T, double>(a)) * t;
            return As<double, T>(r);
        }
        if (typeof(T) == typeof(int))
        {
            // The difference is taken in double because it may not fit an int: from -2,000,000,000
            // to 2,000,000,000 it is 4,000,000,000. Halves round away from zero, so 0 to 5 at 0.5
            // gives 3.
            var r = (int)Math.Round(As<T, int>(a) + (As<T, int>(b) - (double)As<T, int>(a)) * t, MidpointRounding.AwayFromZero);
            return As<int, T>(r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            return As<Vector2, T>(Vector2.Lerp(As<T, Vector2>(a), As<T, Vector2>(b), t));
        }
        if (typeof(T) == typeof(Vector3))
        {
            return As<Vector3, T>(Vector3.Lerp(As<T, Vector3>(a), As<T, Vector3>(b), t));
        }
        if (typeof(T) == typeof(Vector4))
        {
            return As<Vector4, T>(Vector4.Lerp(As<T, Vector4>(a), As<T, Vector4>(b), t));
        }
        if (typeof(T) == typeof(Quaternion))
        {
            return As<Quaternion, T>(SlerpUnclamped(As<T, Quaternion>(a), As<T, Quaternion>(b), t));
        }
        if (typeof(T) == typeof(Color))
        {
            var ca = As<T, Color>(a);
            var cb = As<T, Color>(b);
            var r = new Color(Channel(ca.R, cb.R, t), Channel(ca.G, cb.G, t), Channel(ca.B, cb.B, t), Channel(ca.A, cb.A, t));
            return As<Color, T>(r);
        }
        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
    }

    public static T Add<T>(T a, T b)
    {
        if (typeof(T) == typeof(float))
        {
            return As<float, T>(As<T, float>(a) + As<T, float>(b));
        }
        if (typeof(T) == typeof(double))
        {
            return As<double, T>(As<T, double>(a) + As<T, double>(b));
        }
        if (typeof(T) == typeof(int))
        {
            return As<int, T>(As<T, int>(a) + As<T, int>(b));
        }
        if (typeof(T) == typeof(Vector2))
        {
            return As<Vector2, T>(As<T, Vector2>(a) + As<T, Vector2>(b));
        }
        if (typeof(T) == typeof(Vector3))
        {
            return As<Vector3, T>(As<T, Vector3>(a) + As<T, Vector3>(b));
        }
        if (typeof(T) == typeof(Vector4))
        {
            return As<Vector4, T>(As<T, Vector4>(a) + As<T, Vector4>(b));
        }
        if (typeof(T) == typeof(Quaternion))
        {
            // Order matters: the product b * a turns by a first and then by b, so a relative tween
            // applies its end setting on top of the start rotation.
            return As<Quaternion, T>(As<T, Quaternion>(b) * As<T, Quaternion>(a));
        }
        if (typeof(T) == typeof(Color))
        {
            var ca = As<T, Color>(a);
            var cb = As<T, Color>(b);
            var r = new Color(Sum(ca.R, cb.R), Sum(ca.G, cb.G), Sum(ca.B, cb.B), Sum(ca.A, cb.A));
            return As<Color, T>(r);
        }
        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
    }

    /// <summary>Whole numbers in every component (snapping); other types are left as they are.</summary>
    public static T Round<T>(T value)
    {
        if (typeof(T) == typeof(float))
        {
            return As<float, T>(MathF.Round(As<T, float>(value), MidpointRounding.AwayFromZero));
        }
        if (typeof(T) == typeof(double))
        {
            return As<double, T>(Math.Round(As<T, double>(value), MidpointRounding.AwayFromZero));
        }
        if (typeof(T) == typeof(Vector2))
        {
            var v = As<T, Vector2>(value);
            return As<Vector2, T>(new Vector2(R(v.X), R(v.Y)));
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v = As<T, Vector3>(value);
            return As<Vector3, T>(new Vector3(R(v.X), R(v.Y), R(v.Z)));
        }
        if (typeof(T) == typeof(Vector4))
        {
            var v = As<T, Vector4>(value);
            return As<Vector4, T>(new Vector4(R(v.X), R(v.Y), R(v.Z), R(v.W)));
        }
        // Ints are whole already; quaternions and colours pass through unchanged.
        return value;
    }

    /// <summary>
    /// Rounds 2.5 to 3 and -2.5 to -3, where the default rounding to even would give 2 and -2.
    /// </summary>
    private static float R(float x) => MathF.Round(x, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The clamp keeps an overshoot from wrapping in the byte cast: 200 to 250 at 1.2 gives 260,
    /// stored as 255 rather than 4.
    /// </summary>
    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp((int)MathF.Round(a + (b - a) * t), 0, 255);

    /// <summary>
    /// The bytes are added as ints, so 200 + 100 is 300 and is cut to 255 instead of wrapping.
    /// </summary>
    private static byte Sum(byte a, byte b) => (byte)Math.Min(255, a + b);

    // Slerp that follows overshooting eases past the end instead of clamping there.
    private static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var cos = Quaternion.Dot(a, b);
        // A quaternion and its negative are the same rotation; flipping b when the dot product is
        // negative takes the shorter way round.
        if (cos < 0f)
        {
            b = -b;
            cos = -cos;
        }
        // Nearly equal rotations have a sine close to zero, which would make the divisions below
        // unstable, so they are blended linearly and normalised.
        if (cos > 0.9995f)
        {
            return Quaternion.Normalize(new Quaternion(
                a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));
        }
        var angle = MathF.Acos(cos);
        var sin = MathF.Sin(angle);
        // The weights are 1 and 0 at t = 0, and 0 and 1 at t = 1. At t = 1.1 the weight of a turns
        // negative, which carries the rotation beyond b.
        var wa = MathF.Sin((1f - t) * angle) / sin;
        var wb = MathF.Sin(t * angle) / sin;
        return Quaternion.Normalize(new Quaternion(
            a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb));
    }

    /// <summary>
    /// Reinterprets the bits without a conversion or a size check, so it holds only when TFrom and
    /// TTo are the same type; callers test typeof(T) first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static TTo As<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
}
