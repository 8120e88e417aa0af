/*
 * Checks WorldNameConverter in both directions through Json.NET, on a private Record whose
 * property carries the converter attribute. An empty string and null both read as None, while a
 * name that is no world must throw instead of quietly becoming None.
 */
using Newtonsoft.Json;
using VantorsMatch.Foundation.Infrastructure.Json;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Json;

public sealed class WorldNameConverterTests
{
    [Theory]
    [InlineData("{\"World\":\"\"}", WorldName.None)]
    [InlineData("{\"World\":null}", WorldName.None)]
    [InlineData("{\"World\":\"Western\"}", WorldName.Western)]
    [InlineData("{\"World\":\"PenAndPaper\"}", WorldName.PenAndPaper)]
    public void WorldNamesReadByNameAndEmptyIsNone(string json, WorldName expected) =>
        Assert.Equal(expected, JsonConvert.DeserializeObject<Record>(json)!.World);

    [Fact]
    public void WorldNamesAreWrittenAsNames() =>
        Assert.Equal("{\"World\":\"ToyFactory\"}", JsonConvert.SerializeObject(new Record { World = WorldName.ToyFactory }));

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException, so the converter may throw a more
    /// specific one.
    /// </summary>
    [Fact]
    public void AnUnknownNameIsRefused() =>
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<Record>("{\"World\":\"Atlantis\"}"));

    private sealed class Record
    {
        [JsonConverter(typeof(WorldNameConverter))]
        public WorldName World { get; set; }
    }
}
