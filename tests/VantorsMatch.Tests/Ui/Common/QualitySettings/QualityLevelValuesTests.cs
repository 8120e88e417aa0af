/*
 * Exercises the store of named quality values: how tables overwrite them, how defaults come back,
 * how handles listen and how text is read as numbers or flags. A name is matched without regard to
 * case, and one value object serves all requests for it. ChangeToTable is the driving call, and a
 * value missing from the new table returns to its default.
 */
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

public sealed class QualityLevelValuesTests
{
    private readonly QualityFixture _fixture = new();

    private QualityLevelValues Values => _fixture.Values;

    [Fact]
    public void AHandleHearsTheValueAtOnceAndOnEveryChangeUntilItIsDestroyed()
    {
        var heard = new List<(string? Value, ChangeReasons Reason)>();
        // The name is trimmed and lowercased, and the listener is called during construction with
        // the default, which gives the first "30".
        var handle = new QualityLevelHandle(Values, "  RT.Rate ", 30, (value, reason) => heard.Add((value.Value, reason)));
        Assert.Equal("rt.rate", handle.Name);

        Values.ChangeToTable(Table(("rt.rate", "15")), ChangeReasons.QualityLevelChanged);
        // The second "15" changes nothing, so it is not heard. The empty table after it brings
        // back the default of 30, and the "5" comes after Destroy and is not heard either.
        Values.ChangeToTable(Table(("rt.rate", "15")), ChangeReasons.QualityLevelChanged);
        Values.ChangeToTable(Table(), ChangeReasons.QualityLevelChanged);
        handle.Destroy();
        Values.ChangeToTable(Table(("rt.rate", "5")), ChangeReasons.QualityLevelChanged);

        Assert.Equal([("30", ChangeReasons.ListenerAdded), ("15", ChangeReasons.QualityLevelChanged), ("30", ChangeReasons.QualityLevelChanged)], heard);
        Assert.Null(handle.Get());
    }

    [Fact]
    public void ATableNamingANewValueMakesItAndAValueFirstMadeWithoutADefaultTakesTheFirstOneGiven()
    {
        Values.ChangeToTable(Table(("Shadows", "True")), ChangeReasons.QualityLevelAssetLoaded);
        var shadows = Values.Get("shadows");
        Assert.True(shadows.AsBool());
        Assert.Null(shadows.DefaultValue);

        // The value already exists without a default, so this call supplies it and returns the
        // same object. The next call with true conflicts, logs an error and leaves False in place,
        // which the default table then shows.
        Assert.Same(shadows, Values.Get("SHADOWS", false));
        Assert.Equal("False", shadows.DefaultValue);
        Values.Get("shadows", true);
        Assert.Equal(["[ERROR] QualityLevelValues: Different default values given for shadows, given True, was False "], _fixture.Logs.Lines);

        Values.ChangeToDefaultTable(ChangeReasons.QualityLevelChanged);
        Assert.False(shadows.AsBool());
    }

    /// <summary>
    /// A null in the last three columns means that reading is not checked for the row, not that
    /// null is expected. Missing and empty text read as 0 and false.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0f, false)]
    [InlineData("", 0, 0f, false)]
    [InlineData("15", 15, 15f, null)]
    [InlineData("0.5", null, 0.5f, null)]
    [InlineData("TRUE", null, null, true)]
    public void ValuesReadInTheInvariantCultureWithNothingAsZero(string? text, int? asInt, float? asFloat, bool? asBool)
    {
        var value = Values.Get("x", text);
        if (asInt is { } i)
        {
            Assert.Equal(i, value.AsInt());
        }
        if (asFloat is { } f)
        {
            Assert.Equal(f, value.AsFloat());
        }
        if (asBool is { } b)
        {
            Assert.Equal(b, value.AsBool());
        }
    }

    private static QualityLevelValueTable Table(params (string Name, string Value)[] rows) =>
        new() { Options = rows.Select(row => new QualityLevelTableRow { Name = row.Name, Value = row.Value }).ToList() };
}
