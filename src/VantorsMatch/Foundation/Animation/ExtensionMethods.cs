/*
 * Converts grid points to vectors with z at 0, unscaled.
 */
using System.Numerics;
using SharedModel.Grid;

namespace VantorsMatch.Foundation.Animation;

public static class ExtensionMethods
{
    public static Vector3 ToVector3(this Point point) => new(point.x, point.y, 0f);
}
