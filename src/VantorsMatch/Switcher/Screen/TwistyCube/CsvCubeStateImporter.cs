using System.Globalization;
using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// Reads the state text of <see cref="CsvCubeStateExporter"/> back into a cube. The whole text is read and checked
/// before any piece moves: a text that does not describe every piece of this cube, once each, on its cells and at
/// quarter turns is refused with a <see cref="FormatException"/> naming the record, and the cube stays as it was.
/// </summary>
public sealed class CsvCubeStateImporter : ICubeStateImporter
{
    public const string TWISTS_ACTIVE = "Not in a loadable state, twists active";

    private const int FIELD_COUNT = 7;
    private const int SHOWN_RECORD_LENGTH = 40;

    public void LoadState(TimedCubeLayer cube, string saveString)
    {
        ArgumentNullException.ThrowIfNull(cube);
        ArgumentNullException.ThrowIfNull(saveString);
        // A layer half-way through a turn would carry the loaded pieces off their cells when it finishes.
        if (cube.HasActiveTwist())
        {
            throw new InvalidOperationException(TWISTS_ACTIVE);
        }
        var pimblets = cube.Pimblets;
        var records = saveString.Split(',');
        if (records.Length != pimblets.Count)
        {
            throw new FormatException("The cube state has " + records.Length + " records; the cube has " + pimblets.Count + " pieces.");
        }
        var positions = new Vector3[pimblets.Count];
        var rotations = new Quaternion[pimblets.Count];
        var read = new bool[pimblets.Count];
        var fields = new int[FIELD_COUNT];
        for (var r = 0; r < records.Length; r++)
        {
            var record = records[r];
            ReadFields(record, r, fields);
            var index = fields[0];
            if (index < 0 || index >= pimblets.Count)
            {
                throw Refuse(r, record, "the piece " + index + " is not one of the cube's 0 to " + (pimblets.Count - 1) + ".");
            }
            if (read[index])
            {
                throw Refuse(r, record, "the piece " + index + " was already given.");
            }
            for (var f = 1; f <= 3; f++)
            {
                if (fields[f] < 0 || fields[f] >= cube.Size)
                {
                    throw Refuse(r, record, "the position " + fields[f] + " lies outside 0 to " + (cube.Size - 1) + ".");
                }
            }
            for (var f = 4; f <= 6; f++)
            {
                if (fields[f] is < 0 or > 360 || fields[f] % 90 != 0)
                {
                    throw Refuse(r, record, "the angle " + fields[f] + " is not a quarter turn from 0 to 360.");
                }
            }
            read[index] = true;
            positions[index] = new Vector3(fields[1], fields[2], fields[3]);
            rotations[index] = HostMath.Euler(fields[4], fields[5], fields[6]);
        }
        for (var i = 0; i < pimblets.Count; i++)
        {
            pimblets[i].Position = positions[i];
            pimblets[i].Rotation = rotations[i];
        }
    }

    private static void ReadFields(string record, int r, int[] fields)
    {
        var parts = record.Split(':');
        if (parts.Length != FIELD_COUNT)
        {
            throw Refuse(r, record, "it has " + parts.Length + " fields, not " + FIELD_COUNT + ".");
        }
        for (var f = 0; f < FIELD_COUNT; f++)
        {
            if (!int.TryParse(parts[f], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out fields[f]))
            {
                throw Refuse(r, record, "its field " + f + " is not a whole number.");
            }
        }
    }

    private static FormatException Refuse(int r, string record, string problem)
    {
        var shown = record.Length > SHOWN_RECORD_LENGTH ? record[..SHOWN_RECORD_LENGTH] + "..." : record;
        return new FormatException("The cube state's record " + (r + 1) + " (\"" + shown + "\") is refused: " + problem);
    }
}
