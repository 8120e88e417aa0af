/*
 * Checks that the device id is the SHA-256 of the host's identifier in lower-case hex, and that
 * repeated calls agree.
 */
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class DeviceIdProviderTests
{
    [Theory]
    [InlineData("device-1")]
    [InlineData(null)]
    public void TheHashedIdIsStableLowerCaseHexAndTheTrackersOwn(string? identifier)
    {
        var host = new FakeTrackerHost("/data", identifier);
        var provider = new DeviceIdProvider(host);

        var hashed = provider.GetDeviceIdHashed();

        Assert.Matches("^[0-9a-f]{64}$", hashed);
        Assert.Equal(hashed, provider.GetDeviceIdHashed());
        // A null identifier is hashed like an empty string, so it too gives 64 hex digits.
        Assert.Equal(VantorsMatch.Analytics.Tracker.Tracker.HexSHA256(identifier ?? string.Empty), hashed);
    }

    [Fact]
    public void TheIdIsTheSha256OfTheIdentifiersUtf8Bytes()
    {
        // A fixed digest of "hello" pins the algorithm and encoding independently of the tracker's
        // own HexSHA256.
        Assert.Equal(
            "2cf24dba5fb0a30e26e83b2ac5b9e29e1b161e5c1fa7425e73043362938b9824",
            new DeviceIdProvider(new FakeTrackerHost("/data", "hello")).GetDeviceIdHashed());
    }
}
