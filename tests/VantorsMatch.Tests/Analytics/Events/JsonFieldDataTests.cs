/*
 * Tests the typed getters of JsonFieldData, which holds one expected key, its token kind and the
 * value read for it. A getter first checks that the kind suits it, then that a value was set, and
 * only then converts. One test tries getters on fields of the wrong kind, the other an unset field
 * and the conversions.
 */
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class JsonFieldDataTests
{
    public static TheoryData<JsonToken, Func<JsonFieldData, object>, string> WrongKinds() => new()
    {
        { JsonToken.String, f => f.GetIntValue(), "Field data k is of type String not int." },
        { JsonToken.String, f => f.GetLongValue(), "Field data k is of type String not long." },
        { JsonToken.String, f => f.GetTimestampValue(), "Field data k is of type String not timestamp." },
        { JsonToken.Integer, f => f.GetDoubleValue(), "Field data k is of type Integer not double." },
        { JsonToken.Integer, f => f.GetFloatValue(), "Field data k is of type Integer not float." },
        { JsonToken.Integer, f => f.GetStringValue(), "Field data k is of type Integer not string." },
        { JsonToken.Integer, f => f.GetDateValue(), "Field data k is of type Integer not date." },
        { JsonToken.Integer, f => f.GetJsonValue(), "Field data k is of type Integer not json." },
        { JsonToken.Integer, f => f.GetBooleanValue(), "Field data k is of type Integer not bool." },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void AGetterOfAnotherKindIsRefusedBeforeTheSetTest(JsonToken kind, Func<JsonFieldData, object> get, string message)
    {
        // The field is of the wrong kind and also unset, so both checks would fail. The message
        // about the kind shows which one runs first.
        var error = Assert.Throws<InvalidOperationException>(() => get(new JsonFieldData("k", kind, false)));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void AnUnsetFieldIsRefusedAndValuesConvertAsTheirMembersNeed()
    {
        var unset = new JsonFieldData("k", JsonToken.Integer, true);
        Assert.Equal("Field data k has not been set", Assert.Throws<InvalidOperationException>(() => unset.GetIntValue()).Message);

        var single = new JsonFieldData("f", JsonToken.Float, false);
        // The value is kept as a double and narrowed only by GetFloatValue, so GetDoubleValue
        // still returns the full 0.1d.
        single.SetValue(0.1d);
        Assert.Equal(0.1f, single.GetFloatValue());
        Assert.Equal(0.1d, single.GetDoubleValue());

        var large = new JsonFieldData("n", JsonToken.Integer, false);
        large.SetValue(5_000_000_000L);
        Assert.Equal(5_000_000_000L, large.GetLongValue());
        // 5,000,000,000 is above int.MaxValue, 2,147,483,647. The getter must throw, as an
        // unchecked cast would quietly give 705,032,704.
        Assert.Throws<OverflowException>(() => large.GetIntValue());
    }
}
