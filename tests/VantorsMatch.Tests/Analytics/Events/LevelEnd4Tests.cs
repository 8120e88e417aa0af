/*
 * Tests the stored form of LevelEnd4, the record with the longest constructor here, in the cases
 * where argument order, empty texts and floats matter. ForcedQuit and Ended build the samples by
 * position; the tests write them to compact JSON and look for a fragment or read the text back
 * into an empty record.
 */
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class LevelEnd4Tests
{
    [Fact]
    public void TheScrapLeftIsWrittenMidObjectThoughTheConstructorTakesItLast()
    {
        var record = ForcedQuit(25);

        var text = JsonExtensions.ToCompactJson(record.WriteEvent);

        Assert.Contains("\"objective\":\"\",\"sc_left\":480,\"total_number_of_specials_created\":0", text, StringComparison.Ordinal);
        // Null removes the key and leaves its neighbours side by side. The position matters
        // because reading expects the keys in the written order.
        record.ScLeft = null;
        Assert.Contains("\"objective\":\"\",\"total_number_of_specials_created\":0", JsonExtensions.ToCompactJson(record.WriteEvent), StringComparison.Ordinal);
    }

    [Fact]
    public void TheStoredForcedQuitFormReadsBackIntoAnEmptyRecord()
    {
        var stored = JsonExtensions.ToCompactJson(ForcedQuit(25).WriteEvent);

        var restored = new LevelEnd4();
        restored.ReadEvent(JsonExtensions.NewReader(stored));

        Assert.Equal(ForcedQuit(25), restored);
        Assert.Equal("Quit", restored.LevelEndStatus);
        // Empty text comes back as empty text and not as null.
        Assert.Equal(string.Empty, restored.SpecialsCombined);
        Assert.Equal(0f, restored.AverageCascades);
    }

    /// <summary>
    /// Widened to double, 0.1f would be written as 0.10000000149011612; the text must stay 0.1.
    /// Zero keeps its fraction so that it reads back as a float.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(0f, "0.0")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    public void TheAverageIsAThirtyTwoBitFloatInItsOwnShortestText(float average, string written)
    {
        var record = Ended(average);
        var text = JsonExtensions.ToCompactJson(record.WriteEvent);

        var read = new LevelEnd4();
        read.ReadEvent(JsonExtensions.NewReader(text));

        Assert.Contains("\"average_cascades\":" + written + ",", text, StringComparison.Ordinal);
        Assert.Equal(average, read.AverageCascades);
        Assert.Equal(record, read);
    }

    /// <summary>
    /// Arguments go by position: movesLeft is the ninth, and the final 480 is the scrap left.
    /// </summary>
    private static LevelEnd4 ForcedQuit(int movesLeft) =>
        new("Quit", 1714638645, 12, 1, 5, 1, 2, 1, movesLeft, 0, 0, 0, 0, 0, string.Empty, 0, 0, 0, 0, 0, 0, 0f, 0, 0, string.Empty, 480);

    private static LevelEnd4 Ended(float average) =>
        new("Complete", 1714638645, 12, 1, 5, 1, 0, 0, 4, 61, 0, 0, 0, 1, "brick,20,0", 2, 1, 1, 0, 0, 0, average, 0, 1, "BombBomb,1", 480);
}
