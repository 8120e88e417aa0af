using System.Numerics;
using Host.Drawing;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

/// <summary>Slabs as rectangles of the screen: a point lies under every slab whose rectangle holds it.</summary>
internal sealed class FakeSliceLocator : ISliceLocator
{
    public List<(Rect Area, SliceInfo Slice)> Slabs { get; } = new();

    public void GetSlicesAt(Vector3 screenPosition, List<SliceInfo> results)
    {
        foreach (var (area, slice) in Slabs)
        {
            if (area.Contains(new Vector2(screenPosition.X, screenPosition.Y)))
            {
                results.Add(slice);
            }
        }
    }
}
