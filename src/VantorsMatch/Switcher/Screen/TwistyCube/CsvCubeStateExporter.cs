using System.Globalization;
using System.Text;
using Host.Drawing;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// The state text: one record "index:x:y:z:ax:ay:az" per piece, in piece order, joined by ","; positions in cells
/// and Euler angles in degrees (0 to 360), all rounded to whole numbers, halves to even.
/// </summary>
public sealed class CsvCubeStateExporter : ICubeStateExporter
{
    public const string TWISTS_ACTIVE = "Not in a saveable state, twists active";

    public string GetCubeState(TimedCubeLayer cube)
    {
        ArgumentNullException.ThrowIfNull(cube);
        if (cube.HasActiveTwist())
        {
            throw new InvalidOperationException(TWISTS_ACTIVE);
        }
        var text = new StringBuilder();
        foreach (var pimblet in cube.Pimblets)
        {
            if (text.Length > 0)
            {
                text.Append(',');
            }
            var position = pimblet.Position;
            var angles = HostMath.ToEuler(pimblet.Rotation);
            text.Append(CultureInfo.InvariantCulture, $"{pimblet.Index}:{Round(position.X)}:{Round(position.Y)}:{Round(position.Z)}:{Round(angles.X)}:{Round(angles.Y)}:{Round(angles.Z)}");
        }
        return text.ToString();
    }

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
