/*
 * Checks that members typed as an interface keep their concrete class through JSON when the owning
 * record lists that class in KnownType attributes. Route is the owner, with Walk and Jump listed
 * and Unlisted left out. One test sends a Route through write and read under three presets, and
 * the other shows that an unlisted class fails in both directions.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using SharedModel.Tests.TestSupport;

namespace SharedModel.Tests.Json;

public class KnownTypeJsonConverterTests
{
    public interface IStep
    {
        int At { get; }
    }

    public sealed class Walk : IStep
    {
        /// <summary>
        /// Walk has no setters and no parameterless constructor, so reading has to pass "At" and
        /// "Cells" to these parameters, matched by name without regard to case.
        /// </summary>
        public Walk(int at, int cells)
        {
            At = at;
            Cells = cells;
        }

        public int At { get; }

        public int Cells { get; }
    }

    public sealed class Jump : IStep
    {
        public int At { get; set; }

        public bool High { get; set; }
    }

    public sealed class Unlisted : IStep
    {
        public int At { get; set; }
    }

    [KnownType(typeof(Walk))]
    [KnownType(typeof(Jump))]
    public sealed class Route
    {
        /// <summary>
        /// There is no setter, so reading must add to the list that already exists.
        /// </summary>
        public List<IStep> Steps { get; } = new();

        public IStep? Last { get; set; }
    }

    [Theory]
    [InlineData(Preset.Switcher)]
    [InlineData(Preset.IncludeDefaults)]
    [InlineData(Preset.IncludeDefaultsCamelCasing)]
    public void ListedKindsTravelWithTheirTypeNameAndReadBackAsThemselves(Preset preset)
    {
        var serializer = preset.Make(new RecordingLoggerFactory());
        var route = new Route { Last = new Jump { At = 9, High = true } };
        route.Steps.Add(new Walk(1, 3));
        route.Steps.Add(new Jump { At = 4 });

        var json = serializer.Serialize(route);
        var read = serializer.Deserialize<Route>(json);

        // Removing spaces lets one expected string fit indented and compact output. It also
        // removes the space after the comma inside the type name.
        Assert.Contains("\"$type\":\"SharedModel.Tests.Json.KnownTypeJsonConverterTests+Walk,SharedModel.Tests\"", json.Replace(" ", string.Empty));
        var walk = Assert.IsType<Walk>(read.Steps[0]);
        Assert.Equal((1, 3), (walk.At, walk.Cells));
        Assert.Equal(4, Assert.IsType<Jump>(read.Steps[1]).At);
        Assert.True(Assert.IsType<Jump>(read.Last).High);
    }

    [Fact]
    public void AKindTheRecordDoesNotListIsRefusedBothWays()
    {
        var serializer = Preset.Switcher.Make(new RecordingLoggerFactory());
        var route = new Route();
        route.Steps.Add(new Unlisted());

        Assert.Throws<JsonSerializationException>(() => serializer.Serialize(route));
        // Written by hand because the serializer has just refused to produce such text.
        var text = "{\"Steps\":[{\"$type\":\"SharedModel.Tests.Json.KnownTypeJsonConverterTests+Unlisted, SharedModel.Tests\",\"At\":1}]}";
        var error = Assert.Throws<JsonSerializationException>(() => serializer.Deserialize<Route>(text));
        Assert.Contains("Unknown IStep type", error.Message);
    }
}
