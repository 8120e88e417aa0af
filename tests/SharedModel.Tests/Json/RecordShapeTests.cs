/*
 * Checks that DeserializeRecord rejects nulls inside collections whose element type does not allow
 * them, and reports where they are. One theory lists refused texts with the expected path, the
 * other lists texts that must pass. Shaped provides matching members with and without nullable
 * elements, and plain Deserialize serves as the contrast that does no such check.
 */
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;

namespace SharedModel.Tests.Json;

/// <summary>A record read from outside is refused when it holds null where its type declares none.</summary>
public class RecordShapeTests
{
    private readonly RecordingLoggerFactory _loggers = new();

    /// <summary>
    /// Each access builds another serializer, but they all log to the same recorder.
    /// </summary>
    private IJsonSerializer Serializer => new JsonSerializerFactory(_loggers).IncludeDefaultsSerializer();

    /// <summary>
    /// Paths start at "the record" and add a member name, list index or dictionary key per level.
    /// In {"Grid":[["a"],[null]]} the null is element 0 of inner list 1, giving Grid[1][0].
    /// </summary>
    [Theory]
    [InlineData("{\"Names\":[\"a\",null]}", "the record.Names[1]")]
    [InlineData("{\"Children\":[{\"Names\":[null]}]}", "the record.Children[0].Names[0]")]
    [InlineData("{\"Scores\":{\"a\":null}}", "the record.Scores[a]")]
    [InlineData("{\"Grid\":[[\"a\"],[null]]}", "the record.Grid[1][0]")]
    [InlineData("{\"Grid\":[null]}", "the record.Grid[0]")]
    [InlineData("{\"Fixed\":[null]}", "the record.Fixed[0]")]
    public void ANullWhereTheTypeHasNoneIsRefusedWithItsPath(string json, string path)
    {
        var error = Assert.Throws<JsonSerializationException>(() => Serializer.DeserializeRecord<Shaped>(json));

        Assert.Equal("The JSON text holds a Shaped of the wrong shape: " + path + " is null where a value is required.", error.Message);
        Assert.Contains(_loggers.Errors, line => line.Contains(path, StringComparison.Ordinal));
    }

    [Theory]
    // The reader passes over a member that is null outright: it keeps its default.
    [InlineData("{\"Names\":null}")]
    [InlineData("{\"Note\":null,\"Notes\":[null],\"Optional\":{\"a\":null},\"Maybe\":[null]}")]
    [InlineData("{\"Names\":[\"a\"],\"Children\":[{}],\"Scores\":{\"a\":{}}}")]
    public void NullsTheTypeAllowsAndWholeRecordsPass(string json)
    {
        var record = Serializer.DeserializeRecord<Shaped>(json);

        Assert.NotNull(record.Names);
        Assert.Empty(_loggers.Errors);
        // The plain read does not look at the shape at all.
        Assert.NotNull(Serializer.Deserialize<Shaped>("{\"Names\":[null]}"));
    }

    /// <summary>
    /// At run time List&lt;string&gt; and List&lt;string?&gt; are the same type, so Names and Notes
    /// differ just in their nullability annotations. Changing a question mark here changes what the
    /// tests expect.
    /// </summary>
    public sealed class Shaped
    {
        /// <summary>
        /// The initializer is what keeps Names non-null when the text leaves it out or gives null.
        /// </summary>
        public List<string> Names { get; set; } = new();

        public string? Note { get; set; }

        public List<string?> Notes { get; set; } = new();

        public List<Shaped> Children { get; set; } = new();

        public Dictionary<string, Shaped> Scores { get; set; } = new();

        public Dictionary<string, int?> Optional { get; set; } = new();

        public List<List<string>> Grid { get; set; } = new();

        public string[] Fixed { get; set; } = [];

        public List<int?> Maybe { get; set; } = new();
    }
}
