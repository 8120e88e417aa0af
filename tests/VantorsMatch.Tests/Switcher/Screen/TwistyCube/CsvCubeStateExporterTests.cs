/*
 * Checks the text a 3 by 3 by 3 cube is exported to: when fresh, after a quarter turn, and when a
 * layer is still turning. Records are separated by commas and their seven fields by colons: the
 * piece's index, its x, y and z cell, then three angles.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Screen.TwistyCube;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class CsvCubeStateExporterTests
{
    private readonly TimedCubeLayer _cube = new(new CubeFactory(new RecordingLoggerFactory()), new CubeSizeProvider(3));
    private readonly CsvCubeStateExporter _exporter = new();

    [Fact]
    public void AFreshCubeExportsOneRecordPerPieceWithZeroAngles()
    {
        var records = _exporter.GetCubeState(_cube).Split(',');

        // 3 * 3 * 3 cells less the hidden centre leave 26 pieces, indexed 0 to 25.
        Assert.Equal(26, records.Length);
        Assert.StartsWith("0:0:0:0:0:0:0,1:1:0:0:0:0:0,2:2:0:0:0:0:0,3:0:0:1:0:0:0,", _exporter.GetCubeState(_cube));
        Assert.Equal("25:2:2:2:0:0:0", records[^1]);
        Assert.All(records, r => Assert.EndsWith(":0:0:0", r));
    }

    [Theory]
    [InlineData(90f, 90)]
    [InlineData(-90f, 270)]
    public void AfterAQuarterTurnTheTurnedPiecesReadTheTurnOnXAtWholeCells(float turn, int angle)
    {
        _cube.TwistAxis(Axis.X, 0, turn);
        // The export refuses a cube with an active twist, so the turn has to be finished first.
        _cube.FinishActiveTwists();

        var records = _exporter.GetCubeState(_cube).Split(',').Select(r => r.Split(':').Select(int.Parse).ToArray()).ToList();

        // Turning about X keeps a piece's x cell, so x = 0 still picks the nine turned pieces; a
        // turn of -90 is written as 270.
        var turned = records.Where(r => r[1] == 0).ToList();
        Assert.Equal(9, turned.Count);
        Assert.All(turned, r => Assert.Equal([angle, 0, 0], r[4..]));
        Assert.All(records.Where(r => r[1] != 0), r => Assert.Equal([0, 0, 0], r[4..]));
        // The corner from (0, 0, 0) is now on a cell of the left face.
        Assert.Contains(records[0][1..4], new[] { new[] { 0, 2, 0 }, new[] { 0, 0, 2 } });
    }

    [Fact]
    public void ACubeWithALayerTurningCannotBeExported()
    {
        // 20 degrees is left unfinished on purpose, which keeps the twist active.
        _cube.TwistAxis(Axis.Y, 1, 20f);

        var error = Assert.Throws<InvalidOperationException>(() => _exporter.GetCubeState(_cube));
        Assert.Equal("Not in a saveable state, twists active", error.Message);
    }
}
