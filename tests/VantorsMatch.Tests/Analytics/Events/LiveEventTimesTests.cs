/*
 * Checks that minutes left and challenge timestamps are computed from the low 32 bits of a 64-bit
 * count of seconds, while the SkytrialPlayerStart record writes its time whole.
 */
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class LiveEventTimesTests
{
    /// <summary>
    /// 4,294,967,296 is 2^32, so the last case narrows to 120 seconds and gives 2. Flooring would
    /// turn -59 into -1, where division toward zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(119L, 1)]
    [InlineData(-59L, 0)]
    [InlineData(-61L, -1)]
    [InlineData(4_294_967_296L + 120, 2)]
    public void MinutesAreTheThirtyTwoBitSecondsDividedTowardZero(long seconds, int minutes)
    {
        Assert.Equal(minutes, LiveEventTimes.MinutesLeft(seconds));
    }

    [Fact]
    public void TheChallengeRecordsCarryTheLowThirtyTwoBitsWhereZivEredorKeepsTheWholeTime()
    {
        const long now = 4_294_967_296L + 1_714_638_600L;

        var opened = new ChallengeOpened(ChallengeEventRecord.CHALLENGE_NAME, LiveEventTimes.ChallengeTimestamp(now), 0, 1, 1);
        var start = new SkytrialPlayerStart(skytrialStartTimestamp: now);

        Assert.Equal(1_714_638_600, opened.ChallengeStartTimestamp);
        Assert.Equal("{\"skytrial_start_timestamp\":" + now + "}", JsonExtensions.ToCompactJson(start.WriteEvent));
    }
}
