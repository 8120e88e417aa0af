using System.Numerics;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Finds the twist slabs under a screen point.</summary>
public interface ISliceLocator
{
    /// <summary>Adds the slabs under the point (screen pixels, y up; z unused) to <paramref name="results"/>.</summary>
    void GetSlicesAt(Vector3 screenPosition, List<SliceInfo> results);
}
