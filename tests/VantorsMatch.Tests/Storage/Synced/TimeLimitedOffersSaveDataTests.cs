/*
 * Checks how a device's record of time-limited offers and the backend's are merged into one, and
 * when two records count as equal. Each test builds its records through the Offers and Offer
 * helpers, runs the static Merge and inspects the returned record, its inputs, or both. Versions
 * decide first: the higher one takes the whole offer, and only a tie is settled number by number.
 */
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class TimeLimitedOffersSaveDataTests
{
    [Fact]
    public void AHigherVersionReplacesTheOfferAndOffersKnownOnOneSideAreKept()
    {
        var local = Offers(Offer("A", version: 2, end: 500));
        var remote = Offers(Offer("A", version: 3, end: 100), Offer("B", version: 1, end: 9));

        var merged = TimeLimitedOffersSaveData.Merge(local, remote);

        // The key order is checked too: the shared offer comes first, then the one only the remote
        // side has.
        Assert.Equal(["A", "B"], merged.Offers.Keys);
        // Version 3 brings its own end time of 100 although the local 500 is later, so a newer
        // version is not mixed with the older offer's numbers.
        Assert.Equal((3L, 100L), (merged.Offers["A"].Version, merged.Offers["A"].EndTime));
        Assert.Equal(remote.Offers["B"], merged.Offers["B"]);
        var lower = TimeLimitedOffersSaveData.Merge(local, Offers(Offer("A", version: 1, end: 0))).Offers["A"];
        Assert.Equal((2L, 500L), (lower.Version, lower.EndTime));
    }

    [Fact]
    public void EqualVersionsTakeTheLargerOfEachNumberSoASetValueWinsOverAnUnsetOne()
    {
        // Both sides hold version 2 and -1 means unset. The first number merges as max(10, -1) =
        // 10, the second as max(-1, 900) = 900 and the third as max(300, 200) = 300.
        var local = Offers(new TimeLimitedOfferSaveData("A", 10, -1, 300, -1, 4, -1, 2));
        var remote = Offers(new TimeLimitedOfferSaveData("A", -1, 900, 200, 50, -1, 7, 2));

        var merged = TimeLimitedOffersSaveData.Merge(local, remote).Offers["A"];

        Assert.Equal(new TimeLimitedOfferSaveData("A", 10, 900, 300, 50, 4, 7, 2), merged);
    }

    [Fact]
    public void WithoutABackendRecordTheResultCopiesTheDevicesOffersAndSharesNoObject()
    {
        var local = Offers(Offer("A", version: 1, end: 5), Offer("B", version: 1, end: 6));

        // A missing record and a record whose map is null must give the same result: equal to the
        // local record, but with offer objects of its own.
        foreach (var remote in new[] { null, new TimeLimitedOffersSaveData { Offers = null! } })
        {
            var merged = TimeLimitedOffersSaveData.Merge(local, remote);
            Assert.Equal(local, merged);
            Assert.NotSame(local.Offers["A"], merged.Offers["A"]);
        }

        var both = TimeLimitedOffersSaveData.Merge(local, Offers(Offer("C", version: 1, end: 0)));
        Assert.DoesNotContain(both.Offers.Values, offer => ReferenceEquals(offer, local.Offers["A"]));
        Assert.Equal(["A", "B"], local.Offers.Keys);
    }

    [Theory]
    [InlineData("A", 1, "A", 1, true)]
    [InlineData("A", 1, "A", 2, false)]
    [InlineData("A", 1, "B", 1, false)]
    public void OfferRecordsAreEqualWhenEveryKeyHoldsAnEqualOffer(string localKey, long localVersion, string remoteKey, long remoteVersion, bool equal)
    {
        var first = Offers(Offer(localKey, localVersion, 0));
        var second = Offers(Offer(remoteKey, remoteVersion, 0));
        Assert.Equal(equal, first.Equals(second));
        Assert.Equal(equal, second.Equals(first));
        Assert.False(first.Equals(new TimeLimitedOffersSaveData { Offers = null! }));
        Assert.True(new TimeLimitedOffersSaveData { Offers = null! }.Equals(new TimeLimitedOffersSaveData { Offers = null! }));
    }

    [Fact]
    public void ANewOfferHasEveryTimeAndLevelUnset()
    {
        // The id constructor starts the six middle numbers at -1 and the version at 0, while the
        // parameterless one leaves zeros, which the merge would not read as unset.
        Assert.Equal(new TimeLimitedOfferSaveData("A", -1, -1, -1, -1, -1, -1, 0), new TimeLimitedOfferSaveData("A"));
        Assert.Equal(new TimeLimitedOfferSaveData(null, 0, 0, 0, 0, 0, 0, 0), new TimeLimitedOfferSaveData());
    }

    private static TimeLimitedOfferSaveData Offer(string id, long version, long end) => new(id, 1, end, 2, 3, 4, 5, version);

    private static TimeLimitedOffersSaveData Offers(params TimeLimitedOfferSaveData[] offers)
    {
        var data = new TimeLimitedOffersSaveData();
        foreach (var offer in offers)
        {
            // Offers are keyed by product id, so a second offer with the same id would replace the
            // first.
            data.Offers[offer.ProductId!] = offer;
        }

        return data;
    }
}
