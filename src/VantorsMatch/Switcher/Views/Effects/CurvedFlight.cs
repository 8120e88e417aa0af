using System.Numerics;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The closed-form path of the board's flights (pyramids, specials flying in, generated pieces): along the line by
/// the movement value, out to one side by the offset value, and towards the camera by the height value.
/// </summary>
public static class CurvedFlight
{
    /// <param name="along">The movement curve's value: 0 at the start, 1 at the end.</param>
    /// <param name="sideways">The offset curve's value times the bulge's size and side (+1 or -1).</param>
    /// <param name="height">The height curve's value, lifting the piece towards the camera (-z).</param>
    public static Vector3 At(Vector3 start, Vector3 end, float along, float sideways, float height)
    {
        var delta = end - start;
        var length = delta.Length();
        // A flight of no length has no side to bulge to.
        var direction = length <= 0.00001f ? Vector3.Zero : delta / length;
        var bulge = new Vector3(direction.Y, -direction.X, 0f) * sideways;
        var flat = start * (1f - along) + end * along + bulge;
        return new Vector3(flat.X, flat.Y, start.Z * (1f - along) + end.Z * along - height);
    }
}
