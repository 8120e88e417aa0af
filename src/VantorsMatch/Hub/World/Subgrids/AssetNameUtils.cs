using System.Globalization;
using System.Text;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>What the names of set pieces and their models say: a readable name, and the footprint from a "_WxD" ending.</summary>
public static class AssetNameUtils
{
    public const string CLONE_SUFFIX = "(Clone)";

    /// <summary>The second part of the id, split before its capitals: "forest_BigHouse" gives "Big House".</summary>
    public static string GetSetPieceName(string setPieceId)
    {
        ArgumentNullException.ThrowIfNull(setPieceId);
        var parts = setPieceId.Split('_');
        if (parts.Length < 2)
        {
            throw new ArgumentException("A set piece id has at least one \"_\": " + setPieceId, nameof(setPieceId));
        }
        var part = parts[1];
        var name = new StringBuilder(part.Length + 4);
        for (var i = 0; i < part.Length; i++)
        {
            if (i > 0 && char.IsUpper(part[i]))
            {
                name.Append(' ');
            }
            name.Append(part[i]);
        }
        return name.ToString();
    }

    /// <summary>The footprint of a model named "..._WxD" (a clone's suffix ignored), turned with the rotation; (1, 1) otherwise.</summary>
    public static (int Width, int Depth) GetSizeFromName(string name, float rotation)
    {
        ArgumentNullException.ThrowIfNull(name);
        var last = name.Split('_')[^1];
        var clone = last.IndexOf(CLONE_SUFFIX, StringComparison.Ordinal);
        if (clone >= 0)
        {
            last = last[..clone];
        }
        var sizes = last.Split('x');
        if (sizes.Length < 2
            || !int.TryParse(sizes[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(sizes[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var depth))
        {
            return (1, 1);
        }
        return GetSize(width, depth, rotation);
    }

    /// <summary>The footprint (x, y), turned to (y, x) at a quarter or three quarters of a turn either way.</summary>
    public static (int Width, int Depth) GetSize(int x, int y, float rotation)
    {
        var turn = MathF.Abs(rotation);
        return Approximately(turn, 90f) || Approximately(turn, 270f) ? (y, x) : (x, y);
    }

    /// <summary>The name without a trailing "(Clone)".</summary>
    public static string RemoveCloneTrailOnName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.EndsWith(CLONE_SUFFIX, StringComparison.Ordinal) ? name[..^CLONE_SUFFIX.Length] : name;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
