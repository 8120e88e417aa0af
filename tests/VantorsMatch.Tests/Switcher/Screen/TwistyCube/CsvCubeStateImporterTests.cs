/*
 * Checks that the importer restores what the exporter wrote and refuses bad text without touching
 * the cube. The exporter serves as the measure throughout: a cube's state is compared by exporting
 * it before and after a load. Spoil turns a keyword from the test data into a fresh cube's text
 * with one bad record, so the expected message can name that record.
 */
using System.Numerics;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class CsvCubeStateImporterTests
{
    private readonly CsvCubeStateExporter _exporter = new();
    private readonly CsvCubeStateImporter _importer = new();

    private static TimedCubeLayer NewCube() => new(new CubeFactory(new RecordingLoggerFactory()), new CubeSizeProvider(3));

    [Fact]
    public void ImportingAnExportGivesEveryPieceBackItsPlaceAndTurn()
    {
        var source = NewCube();
        // Turns about all three axes, a middle layer among them, so that pieces end up with
        // combined rotations and not just a turn about one axis.
        foreach (var (axis, index, turn) in new[] { (Axis.X, 0, 90f), (Axis.Y, 2, -90f), (Axis.Z, 1, 180f), (Axis.X, 2, 270f), (Axis.Y, 0, 90f) })
        {
            source.TwistAxis(axis, index, turn);
            source.FinishActiveTwists();
        }
        var text = _exporter.GetCubeState(source);
        var target = NewCube();

        _importer.LoadState(target, text);

        Assert.Equal(text, _exporter.GetCubeState(target));
        foreach (var (from, to) in source.Pimblets.Zip(target.Pimblets))
        {
            Assert.True((from.Position - to.Position).Length() < 0.001f, "Piece " + from.Index + " is not in its place");
            // A quaternion and its negative stand for the same rotation, so the dot product may be
            // near 1 or -1 and its size is what counts.
            Assert.True(MathF.Abs(Quaternion.Dot(from.Rotation, to.Rotation)) > 0.9999f, "Piece " + from.Index + " is not turned as it was");
            // The faces point where they pointed, which is what a player sees.
            foreach (var face in from.Faces)
            {
                Assert.True((from.GetRotationFor(face.Face) - to.GetRotationFor(face.Face)).Length() < 0.001f);
            }
        }
    }

    /// <summary>
    /// Messages count records from 1 but fields from 0: in "4:1:0:x:0:0:0", the fifth record, the x
    /// is field 3.
    /// </summary>
    [Theory]
    [InlineData("", "has 1 records")]
    [InlineData("0:0:0:0:0:0:0,1:1:0:0:0:0:0", "has 2 records")]
    [InlineData("DUPLICATE", "record 2 (\"0:1:0:0:0:0:0\") is refused: the piece 0 was already given")]
    [InlineData("INDEX", "record 1 (\"26:0:0:0:0:0:0\") is refused: the piece 26 is not one of the cube's 0 to 25")]
    [InlineData("NUMBER", "record 5 (\"4:1:0:x:0:0:0\") is refused: its field 3 is not a whole number")]
    [InlineData("FRACTION", "record 5 (\"4:1:0:1.5:0:0:0\") is refused: its field 3 is not a whole number")]
    [InlineData("FIELDS", "record 26 (\"25:2:2:2:0:0\") is refused: it has 6 fields, not 7")]
    [InlineData("POSITION", "record 3 (\"2:3:0:0:0:0:0\") is refused: the position 3 lies outside 0 to 2")]
    [InlineData("ANGLE", "record 4 (\"3:0:0:1:45:0:0\") is refused: the angle 45 is not a quarter turn from 0 to 360")]
    [InlineData("NEGATIVE", "record 4 (\"3:0:0:1:0:-90:0\") is refused: the angle -90 is not a quarter turn from 0 to 360")]
    public void ABadTextIsRefusedNamingTheRecordAndTheCubeIsLeftAsItWas(string text, string message)
    {
        var cube = NewCube();
        // The cube is turned first so that it differs from the fresh state in the text. A load
        // that wrote records as it read them would show: the FIELDS case fails only at record 26,
        // after 25 good ones.
        cube.TwistAxis(Axis.Z, 2, 90f);
        cube.FinishActiveTwists();
        var before = _exporter.GetCubeState(cube);

        var error = Assert.Throws<FormatException>(() => _importer.LoadState(cube, Spoil(text)));

        Assert.Contains(message, error.Message);
        Assert.Equal(before, _exporter.GetCubeState(cube));
    }

    [Fact]
    public void ACubeWithALayerTurningCannotBeLoaded()
    {
        var cube = NewCube();
        // Taken before the twist starts, because a cube with a turning layer cannot be exported.
        var text = _exporter.GetCubeState(cube);
        cube.TwistAxis(Axis.X, 1, 10f);

        Assert.Throws<InvalidOperationException>(() => _importer.LoadState(cube, text));
        // The refused load leaves the twist in progress at its 10 degrees.
        Assert.Equal(10f, cube.GetRotatedDegreeOnActiveTwist(Axis.X, 1));
    }

    [Fact]
    public void RecordsMayComeInAnyOrderAndAngleOf360IsAQuarterTurnAccepted()
    {
        var fresh = _exporter.GetCubeState(NewCube()).Split(',');
        // Piece 0 now comes last and carries 360 on two angles, which is the same as no turn.
        var reversed = string.Join(",", fresh.Reverse().Select(r => r == "0:0:0:0:0:0:0" ? "0:0:0:0:360:0:360" : r));
        var cube = NewCube();

        _importer.LoadState(cube, reversed);

        // The export is back in index order and writes 0 where 360 was read.
        Assert.Equal(string.Join(",", fresh), _exporter.GetCubeState(cube));
    }

    // A fresh cube's text with one record spoilt, so that each case breaks exactly one rule.
    private string Spoil(string text)
    {
        var records = _exporter.GetCubeState(NewCube()).Split(',');
        switch (text)
        {
            case "DUPLICATE":
                // Piece 0 is already in the first record, so the repeat is found at the second.
                records[1] = "0:1:0:0:0:0:0";
                break;
            case "INDEX":
                records[0] = "26:0:0:0:0:0:0";
                break;
            case "NUMBER":
                records[4] = "4:1:0:x:0:0:0";
                break;
            case "FRACTION":
                records[4] = "4:1:0:1.5:0:0:0";
                break;
            case "FIELDS":
                records[25] = "25:2:2:2:0:0";
                break;
            case "POSITION":
                records[2] = "2:3:0:0:0:0:0";
                break;
            case "ANGLE":
                records[3] = "3:0:0:1:45:0:0";
                break;
            case "NEGATIVE":
                records[3] = "3:0:0:1:0:-90:0";
                break;
            default:
                return text;
        }
        return string.Join(",", records);
    }
}
