/*
 * Covers value equality, the display text and the declared JSON defaults of LevelMetaData, with
 * the Level helper building instances from its four fields. The JSON test uses plain Json.NET
 * settings, so it depends on the attributes of the class alone.
 */
using Newtonsoft.Json;
using SharedModel.Levels;

namespace SharedModel.Tests.Levels;

public class LevelMetaDataTests
{
    private static LevelMetaData Level(int progression, int ordinal, long version, int mapping) => new()
    {
        ProgressionId = progression,
        LevelOrdinal = ordinal,
        Version = version,
        MappingId = mapping,
    };

    [Fact]
    public void EqualityCoversEveryFieldAndNulls()
    {
        var a = Level(1, 12, 3, 1);
        Assert.True(a == Level(1, 12, 3, 1));
        Assert.Equal(a.GetHashCode(), Level(1, 12, 3, 1).GetHashCode());
        // Each inequality changes one field, so a field dropped from the comparison fails its own
        // line.
        Assert.True(a != Level(1, 12, 4, 1));
        Assert.True(a != Level(1, 13, 3, 1));
        Assert.True(a != Level(9000, 12, 3, 1));
        Assert.True(a != Level(1, 12, 3, 2));
        Assert.True(a != null);
        // The cast gives the null a type, so the class's own operator is chosen and must cope with
        // null on both sides.
        Assert.True((LevelMetaData?)null == null);
        Assert.Equal(a, a.Clone());
        Assert.NotSame(a, a.Clone());
    }

    [Fact]
    public void TextNamesProgressionOrdinalVersionAndMapping()
    {
        Assert.Equal("1-12, version: 3, mappingId: 1", Level(1, 12, 3, 1).ToString());
    }

    [Fact]
    public void MissingMembersReadBackAsTheirDeclaredDefaults()
    {
        var settings = new JsonSerializerSettings { DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate };
        var read = JsonConvert.DeserializeObject<LevelMetaData>("{}", settings)!;
        Assert.Equal(Level(-1, -1, 0, -1), read);
        Assert.Equal("{}", JsonConvert.SerializeObject(Level(-1, -1, 0, -1), settings));
        // The -1 defaults apply during JSON handling only; a directly constructed instance starts
        // at zero.
        Assert.Equal(Level(0, 0, 0, 0), new LevelMetaData());
    }
}
