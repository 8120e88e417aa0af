/*
 * Covers how a device's score and memory turn into a level, and how switching a level reaches the
 * named values. QualityFixture supplies three levels, and some tests change their thresholds in
 * Data after construction, which works because the detector reads the same object. Detection is
 * checked as a score and level pair, switching through the frame rate value.
 */
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

public sealed class QualityLevelDetectorTests
{
    /// <summary>
    /// Both limits are inclusive. At 6400 points, 3500 MB misses the 4000 of High and falls to
    /// Medium, and 100 MB leaves Low; 2999 points miss Medium by one, while 3000 with 3000 MB just
    /// meets it.
    /// </summary>
    [Theory]
    [InlineData(6400f, 8000, 2)]
    [InlineData(6400f, 3500, 1)]
    [InlineData(6400f, 100, 0)]
    [InlineData(2999f, 8000, 0)]
    [InlineData(3000f, 3000, 1)]
    public void TheLastLevelWhoseScoreAndMemoryTheDeviceMeetsIsChosen(float score, int memory, int level)
    {
        var fixture = new QualityFixture(new QualityLevelDevice("x", "y", memory, false, false));
        Assert.Equal(level, fixture.Detector.CalculateDeviceScore(new ChipInfo { Score = score }));
    }

    [Fact]
    public void AnEntrySkippedForMemoryDoesNotStopALaterOneFromQualifying()
    {
        var fixture = new QualityFixture(new QualityLevelDevice("x", "y", 3500, false, false));
        fixture.Data.QualityLevels[1].MinimumMBRam = 9000;
        fixture.Data.QualityLevels[2].MinimumMBRam = 1000;
        Assert.Equal(2, fixture.Detector.CalculateDeviceScore(new ChipInfo { Score = 7000 }));
    }

    /// <summary>
    /// The table's nearest chip for the A15 scores 0. iPhone14,5 is lifted to 5800, which with 3500
    /// MB gives level 1, while iPhone12,1 keeps 0 and level 0. No match at all gives -1 for both,
    /// and the name becomes UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("iPhone14,5", "Apple A15 GPU", 5800f, 1)]
    [InlineData("iPhone12,1", "Apple A15 GPU", 0f, 0)]
    [InlineData("Unknown", "Unknown", -1f, -1)]
    public void DetectionGivesTheScoreAndLevelWithNewerPhonesOfNoScoreAtTheirFloor(string model, string gpu, float score, int level)
    {
        var fixture = new QualityFixture(new QualityLevelDevice(model, gpu, 3500, false, false));
        Assert.Equal(new DeviceQualityData(score, level), fixture.Detector.GetDeviceQualityLevel());
        Assert.Equal(level < 0 ? QualityLevelDetector.UNKNOWN : fixture.Data.QualityLevels[level].Name, fixture.Detector.DeviceQualityName);
    }

    [Fact]
    public void WithoutLevelsEveryDeviceIsLevelZero()
    {
        var fixture = new QualityFixture();
        fixture.Data.QualityLevels.Clear();
        // The same unknown names give -1 and -1 when levels exist, so the empty list must be
        // handled before the lookup result counts.
        Assert.Equal(new DeviceQualityData(0f, 0), fixture.Detector.GetDeviceQualityLevel("Unknown", "Unknown"));
    }

    [Fact]
    public void SwitchingToTheCurrentLevelForAChangeDoesNothingAndAnUnknownNameWarns()
    {
        var fixture = new QualityFixture();
        // The name differs from the table's "Application.TargetFrameRate" in case, and the default
        // of 99 shows whether a table has been applied yet.
        var frameRate = fixture.Values.Get("application.targetFrameRate", 99);
        fixture.Detector.SetQualityLevel(2, ChangeReasons.QualityLevelChanged);
        Assert.Equal("99", frameRate.Value);
        Assert.Empty(fixture.Logs.Lines);

        // The level is the same as before, but this reason applies the table anyway; without that,
        // the starting level's values would not be set.
        fixture.Detector.SetQualityLevel(2, ChangeReasons.QualityLevelAssetLoaded);
        Assert.Equal("60", frameRate.Value);
        fixture.Detector.SetQualityLevel("LOW", ChangeReasons.QualityLevelChanged);
        Assert.Equal("30", frameRate.Value);
        fixture.Detector.SetQualityLevel("Ultra", ChangeReasons.QualityLevelChanged);
        Assert.Equal("[WARN] QualityLevelDetector: Could not find quality level with name Ultra", fixture.Logs.Lines[^1]);
    }

    [Fact]
    public void LevelsLowMidAndHighGiveHighAtScore1200With2500MegabytesForMidIsSkippedForMemory()
    {
        var fixture = new QualityFixture(new QualityLevelDevice("x", "y", 2500, false, false));
        fixture.Data.QualityLevels[1].MinimumScore = 500;
        fixture.Data.QualityLevels[1].MinimumMBRam = 3000;
        fixture.Data.QualityLevels[2].MinimumScore = 1000;
        fixture.Data.QualityLevels[2].MinimumMBRam = 2000;

        // The device has 2500 MB: Medium asks for 3000 and is passed over, High asks for 2000 and
        // 1000 points and is met, so the search must go on past a failed level.
        Assert.Equal(2, fixture.Detector.CalculateDeviceScore(new ChipInfo { Score = 1200 }));
    }
}
