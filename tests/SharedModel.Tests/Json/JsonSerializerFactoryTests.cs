/*
 * Pins the JSON text and read behaviour of the serializers that the Preset values build, using
 * small nested record types as data. Most tests call Make to turn a preset into a serializer wired
 * to the shared _loggers recorder, then compare exact text, values read back, or the lines that
 * were logged. The last two tests go beneath the presets: one checks settings from
 * SettingsBuilder, the other constructs LibraryJsonSerializer directly.
 */
using System.ComponentModel;
using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;

namespace SharedModel.Tests.Json;

public class JsonSerializerFactoryTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the recorder starts empty.
    /// The Assert.Single checks on its lines depend on that.
    /// </summary>
    private readonly RecordingLoggerFactory _loggers = new();

    private IJsonSerializer Make(Preset preset) => preset.Make(_loggers);

    public sealed class Sample
    {
        /// <summary>
        /// The constructor value 7 differs from both the declared default -1 and the CLR default 0,
        /// so a test can tell which of the three supplied the number it sees.
        /// </summary>
        public Sample()
        {
            Ordinal = 7;
        }

        /// <summary>
        /// The attribute is metadata and assigns nothing. A new Sample holds 7, and -1 matters just
        /// to a serializer that compares with declared defaults or fills them in.
        /// </summary>
        [DefaultValue(-1)]
        public int Ordinal { get; set; }

        public BoosterType Booster { get; set; }

        public string? Note { get; set; }

        public double Ratio { get; set; }

        public Inner? Inner { get; set; }
    }

    public sealed class Inner
    {
        public int Value { get; set; }
    }

    // The board engine's records carry the standard library's attributes only, with or without a data contract.
    public sealed class EngineRecord
    {
        /// <summary>
        /// The class has no DataContract attribute, and Json.NET by itself ignores DataMember names
        /// in that case. Seeing "w" in the text therefore shows that the preset adds this
        /// behaviour.
        /// </summary>
        [DataMember(Name = "w")]
        public int Width { get; set; }

        /// <summary>
        /// The setter is private, so reading "h" back also proves that an annotated member is
        /// filled through a non-public setter.
        /// </summary>
        [DataMember(Name = "h")]
        public int Height { get; private set; }

        /// <summary>
        /// Initializer and declared default agree on 2, so leaving the member out of the text loses
        /// nothing, while 0 is a real value that has to be written.
        /// </summary>
        [DataMember(Name = "gravity")]
        [DefaultValue(2)]
        public int Gravity { get; set; } = 2;

        [DataMember(Name = "seed")]
        public SeedPair Seed;

        [DataMember(Name = "MaxMoves")]
        public int MaxMoves;

        [IgnoreDataMember]
        public int Cache { get; set; }

        public SwitcherColor Color { get; set; }

        /// <summary>
        /// Needed because the enclosing test class cannot reach the private setter of a nested
        /// type.
        /// </summary>
        public void SetHeight(int height) => Height = height;
    }

    public struct SeedPair
    {
        public bool isSet;
        public int value;
    }

    /// <summary>
    /// With this attribute Json.NET takes members by opt-in, so NotAMember stays out without any
    /// ignore attribute.
    /// </summary>
    [DataContract]
    public sealed class ContractRecord
    {
        [DataMember(Name = "n")]
        public int Number { get; set; }

        [DataMember(Name = "MovesLeft")]
        public int Moves { get; set; }

        public int NotAMember { get; set; }
    }

    [Theory]
    [InlineData(Preset.IncludeDefaults, true)]
    [InlineData(Preset.IncludeDefaultsCamelCasing, true)]
    [InlineData(Preset.IgnoreAndPopulateDefaults, false)]
    [InlineData(Preset.Switcher, false)]
    public void MemberAtItsDeclaredDefaultIsWrittenOnlyByIncludingPresets(Preset preset, bool written)
    {
        var text = Make(preset).Serialize(new Sample { Ordinal = -1 });

        // The search drops the first letter so that one string matches both "Ordinal" and the
        // camel-cased "ordinal".
        Assert.Equal(written, text.Contains("rdinal", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reading "{}" separates the two outcomes: a populating preset overwrites the constructor's 7
    /// with -1, while the other leaves 7 in place.
    /// </summary>
    [Theory]
    [InlineData(Preset.IgnoreAndPopulateDefaults, -1)]
    [InlineData(Preset.Switcher, -1)]
    [InlineData(Preset.IncludeDefaults, 7)] // what the constructor set
    public void MissingMemberIsFilledWithItsDeclaredDefaultOnlyByPopulatingPresets(Preset preset, int expected)
    {
        Assert.Equal(expected, Make(preset).Deserialize<Sample>("{}").Ordinal);
    }

    /// <summary>
    /// Hammer is 4 and Bomb is 6. The presets differ in how they write an enumeration, yet all four
    /// accept a number on reading, and the camel-casing one also finds "Booster" although it writes
    /// "booster".
    /// </summary>
    [Theory]
    [InlineData(Preset.IncludeDefaults, "\"Booster\":\"Hammer\"")]
    [InlineData(Preset.IgnoreAndPopulateDefaults, "\"Booster\":\"Hammer\"")]
    [InlineData(Preset.IncludeDefaultsCamelCasing, "\"booster\":\"Hammer\"")]
    [InlineData(Preset.Switcher, "\"Booster\": 4")]
    public void EnumerationsAreNamesExceptInTheLevelPreset(Preset preset, string expected)
    {
        var serializer = Make(preset);

        Assert.Contains(expected, serializer.Serialize(new Sample { Booster = BoosterType.Hammer }));
        Assert.Equal(BoosterType.Bomb, serializer.Deserialize<Sample>("{\"Booster\":6}").Booster);
    }

    [Theory]
    [InlineData(Preset.IncludeDefaults)]
    [InlineData(Preset.IgnoreAndPopulateDefaults)]
    [InlineData(Preset.IncludeDefaultsCamelCasing)]
    public void EnumerationNamesAreReadInAnyCase(Preset preset)
    {
        Assert.Equal(BoosterType.Hammer, Make(preset).Deserialize<Sample>("{\"Booster\":\"hAMMER\"}").Booster);
    }

    [Fact]
    public void CamelCasingCoversPropertiesAndDeclaredNamesButKeepsDictionaryKeys()
    {
        // Dictionary keys are data and must survive unchanged, so "LevelOrdinal" appears in both
        // casings in the expected text. Names given by DataMember are still cased: "MovesLeft"
        // becomes "movesLeft".
        var text = Make(Preset.IncludeDefaultsCamelCasing).Serialize(new
        {
            LevelOrdinal = 3,
            Keys = new Dictionary<string, int> { ["LevelOrdinal"] = 1 },
            Engine = new ContractRecord { Number = 5, Moves = 2 },
        });

        Assert.Equal("{\"levelOrdinal\":3,\"keys\":{\"LevelOrdinal\":1},\"engine\":{\"n\":5,\"movesLeft\":2}}", text);
        // Repeats the casing check for a type without a data contract. The field is at 0 and still
        // appears because this preset writes defaults.
        Assert.Contains("\"maxMoves\":0", Make(Preset.IncludeDefaultsCamelCasing).Serialize(new EngineRecord()));
    }

    [Theory]
    [InlineData(Preset.IncludeDefaults)]
    [InlineData(Preset.Switcher)]
    public void NumbersAreCultureIndependentAndNullsAreOmitted(Preset preset)
    {
        var original = CultureInfo.CurrentCulture;
        // German uses a decimal comma, so a serializer that followed the current culture would
        // write 1,5 and fail the check for "1.5".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var serializer = Make(preset);
            var text = serializer.Serialize(new Sample { Ratio = 1.5 });

            Assert.Contains("1.5", text);
            Assert.DoesNotContain("Note", text);
            Assert.DoesNotContain("Inner", text);
            Assert.Equal(2.25, serializer.Deserialize<Sample>("{\"Ratio\":2.25}").Ratio);
        }
        finally
        {
            // Restored even when an assertion throws, so that the German culture cannot leak into
            // code that runs afterwards.
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void OnlyTheLevelPresetIndents()
    {
        // The indented writer uses the platform's newline, so line endings are normalised before
        // the exact comparison.
        Assert.Equal("{\n  \"Value\": 1\n}", Make(Preset.Switcher).Serialize(new Inner { Value = 1 }).ReplaceLineEndings("\n"));
        Assert.Equal("{\"Value\":1}", Make(Preset.IncludeDefaults).Serialize(new Inner { Value = 1 }));
    }

    [Fact]
    public void LevelPresetReadsStandardLibraryAttributesWithoutADataContract()
    {
        var serializer = Make(Preset.Switcher);
        var record = new EngineRecord { Width = 9, Cache = 99, Color = SwitcherColor.Blue, Seed = new SeedPair { isSet = true, value = 5 } };
        record.SetHeight(8);

        var text = serializer.Serialize(record);
        var back = serializer.Deserialize<EngineRecord>(text);
        // Gravity is given as 0 here, which must be kept. The declared default 2 replaces a
        // missing member, as the "{}" case at the end shows, but not a zero that is present.
        var defaults = serializer.Deserialize<EngineRecord>("{\"w\":1,\"h\":2,\"gravity\":0}");

        Assert.Contains("\"w\": 9", text);
        Assert.Contains("\"h\": 8", text);
        Assert.Contains("\"Color\": 2", text);
        Assert.DoesNotContain("gravity", text); // at its declared default
        Assert.DoesNotContain("Cache", text);
        // Proves that the declared name replaces the property name instead of being written beside
        // it.
        Assert.DoesNotContain("Width", text);
        // Cache went in as 99 and comes back as 0 because it never reached the text. Gravity was
        // left out as well, but returns as 2.
        Assert.Equal((9, 8, 2, true, 5, 0), (back.Width, back.Height, back.Gravity, back.Seed.isSet, back.Seed.value, back.Cache));
        Assert.Equal((1, 2, 0), (defaults.Width, defaults.Height, defaults.Gravity));
        Assert.Equal(2, serializer.Deserialize<EngineRecord>("{}").Gravity);
    }

    [Fact]
    public void DataContractRecordsTakeOnlyTheirDataMembers()
    {
        var serializer = Make(Preset.Switcher);

        Assert.Equal("{\n  \"n\": 4,\n  \"MovesLeft\": 1\n}", serializer.Serialize(new ContractRecord { Number = 4, Moves = 1, NotAMember = 3 }).ReplaceLineEndings("\n"));
        // The text does carry NotAMember, so the expected 0 shows that reading skips it too.
        var back = serializer.Deserialize<ContractRecord>("{\"n\":6,\"NotAMember\":1}");
        Assert.Equal((6, 0), (back.Number, back.NotAMember));
    }

    /// <summary>
    /// The cases cover a wrong nested value, truncated text, a wrong top-level value, an array in
    /// place of the object, and trailing content. The last two log "object: null" with an empty
    /// path, since no object is being filled when they fail.
    /// </summary>
    [Theory]
    [InlineData("{\"Inner\":{\"Value\":\"x\"}}", "object: Inner path: Inner.Value : ")]
    [InlineData("{\"Inner\":{\"Value\":1,", "object: Inner path: Inner.Value : Unexpected end")]
    [InlineData("{\"Ordinal\":true}", "object: Sample path: Ordinal : ")]
    [InlineData("[1]", "object: null path:  : ")]
    [InlineData("{} {}", "object: null path:  : Additional text")]
    public void MalformedTextLogsOneLineForTheInnermostObjectAndThrows(string text, string expectedStart)
    {
        var serializer = Make(Preset.IncludeDefaults);

        Assert.ThrowsAny<JsonException>(() => serializer.Deserialize<Sample>(text));

        // Json.NET can raise its error event again for each enclosing object as a failure unwinds.
        // A bad Inner.Value must still leave one line, naming Inner and not Sample.
        var line = Assert.Single(_loggers.Lines);
        Assert.True(line.StartsWith("[ERROR] SharedModel.Json.LibraryJsonSerializer: " + expectedStart, StringComparison.Ordinal), line);
    }

    /// <summary>
    /// Json.NET on its own returns null for these three texts. Here a non-nullable target makes
    /// that an error, which is logged as well as thrown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    public void TextWithoutAValueIsAnErrorNotANull(string text)
    {
        var error = Assert.Throws<JsonSerializationException>(() => Make(Preset.IgnoreAndPopulateDefaults).Deserialize<Sample>(text));

        Assert.Equal("The JSON text holds no Sample.", error.Message);
        Assert.Equal("[ERROR] SharedModel.Json.LibraryJsonSerializer: object: null path:  : The JSON text holds no Sample.", Assert.Single(_loggers.Lines));
        // For a nullable target null is a legitimate value, so the same text is accepted.
        Assert.Null(Make(Preset.IncludeDefaults).Deserialize<int?>("null"));
    }

    [Fact]
    public void BuiltSettingsDoNotFollowLaterChangesToTheBuilder()
    {
        var builder = new SettingsBuilder();
        // Build runs before the later With calls. If the result shared state with the builder, it
        // would show indentation and ignored defaults below.
        var built = builder.Build();

        builder.WithIndentation().WithDefaultHandling(DefaultValueHandling.Ignore);

        Assert.Equal(Formatting.None, built.Formatting);
        Assert.Equal(DefaultValueHandling.Include, built.DefaultValueHandling);
        Assert.Equal(CultureInfo.InvariantCulture, built.Culture);
        Assert.Equal(NullValueHandling.Ignore, built.NullValueHandling);
    }

    [Fact]
    public void ConverterGivenTwiceIsAddedOnceWithAWarning()
    {
        var converter = new Newtonsoft.Json.Converters.StringEnumConverter();
        var settings = new SettingsBuilder().Build();

        // The new object is discarded because the effects under test lie elsewhere: the
        // constructor adds converters to the settings it is given and warns through the logger
        // factory.
        new LibraryJsonSerializer(settings, [converter, converter], _loggers);

        Assert.Single(settings.Converters);
        Assert.Equal("[WARN] SharedModel.Json.LibraryJsonSerializer: Converter already added: StringEnumConverter", Assert.Single(_loggers.Lines));
    }
}
