using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Tests.Economy.Levels;

/// <summary>
/// Makes broken copies of a level text the way files and backends break them: cut short, nulls in lists, values of the
/// wrong type, numbers far out of range, archetypes no one knows and weights that are not numbers. Every draw comes from
/// the random source it is given, so a seed names a case for ever.
/// </summary>
internal static class LevelMutator
{
    public enum Kind
    {
        Truncated,
        NullInList,
        WrongType,
        HugeNumber,
        UnknownArchetype,
        BadWeight,
    }

    private static readonly string[] ArchetypeKeys = { "archetype", "archetypeType", "SpawnerType", "SpawnedTileType", "TileArchetypeType" };

    private static readonly long[] HugeNumbers = { int.MaxValue, int.MinValue, -1, 0, 1L << 40, -(1L << 40), 99_999, 1_000_000_000 };

    private static readonly int[] UnknownArchetypes = { -1, 3, 5, 9999, 250, 2, 0, 100_000, int.MaxValue };

    private static readonly JToken[] BadWeights =
    {
        new JValue(double.NaN), new JValue(double.PositiveInfinity), new JValue(double.NegativeInfinity), new JValue(-1.0),
        new JValue(0.0), new JValue(3.4e38), new JValue(1e-45), new JValue("NaN"),
    };

    /// <summary>The broken copy, and what was done to it.</summary>
    public static (string Text, string Change) Mutate(string text, Kind kind, Random random)
    {
        if (kind == Kind.Truncated)
        {
            int length = random.Next(text.Length);
            return (text[..length], "cut to " + length.ToString(CultureInfo.InvariantCulture) + " characters");
        }

        var root = JToken.Parse(text);
        string change = kind switch
        {
            Kind.NullInList => NullInList(root, random),
            Kind.WrongType => WrongType(root, random),
            Kind.HugeNumber => HugeNumber(root, random),
            Kind.UnknownArchetype => UnknownArchetype(root, random),
            _ => BadWeight(root, random),
        };
        return (root.ToString(), change);
    }

    private static string NullInList(JToken root, Random random)
    {
        var list = PickSpread(root.SelectTokens("$..*").OfType<JArray>().Where(list => list.Count > 0), random);
        int index = random.Next(list.Count);
        list[index] = JValue.CreateNull();
        return "null at " + list[index].Path;
    }

    private static string WrongType(JToken root, Random random)
    {
        var target = PickSpread(root.SelectTokens("$..*").Where(token => token.Parent is JProperty or JArray), random);
        JToken replacement = random.Next(6) switch
        {
            0 => new JValue("text"),
            1 => new JObject(),
            2 => new JArray(1, 2),
            3 => new JValue(true),
            4 => new JValue(1.5),
            _ => new JArray(),
        };
        string path = target.Path;
        target.Replace(replacement);
        return replacement.Type + " at " + path;
    }

    private static string HugeNumber(JToken root, Random random)
    {
        var target = PickSpread(root.SelectTokens("$..*").OfType<JValue>().Where(value => value.Type is JTokenType.Integer or JTokenType.Float), random);
        long number = HugeNumbers[random.Next(HugeNumbers.Length)];
        target.Value = number;
        return number.ToString(CultureInfo.InvariantCulture) + " at " + target.Path;
    }

    private static string UnknownArchetype(JToken root, Random random)
    {
        var archetypes = root.SelectTokens("$..*").OfType<JValue>().Where(v => v.Parent is JProperty p && ArchetypeKeys.Contains(p.Name)).ToList();
        if (archetypes.Count == 0)
        {
            return "no archetype to change";
        }

        var target = PickSpread(archetypes, random);
        int archetype = random.Next(3) == 0 ? random.Next(0, 300) : UnknownArchetypes[random.Next(UnknownArchetypes.Length)];
        target.Value = archetype;
        return archetype.ToString(CultureInfo.InvariantCulture) + " at " + target.Path;
    }

    private static string BadWeight(JToken root, Random random)
    {
        var entries = root.SelectTokens("$.SpawnerSettings[*]").OfType<JObject>()
            .Concat(root.SelectTokens("$..*").OfType<JObject>().Where(entry => entry.ContainsKey("SpawnRate")))
            .ToList();
        if (entries.Count == 0)
        {
            return "no weight to change";
        }

        var entry = entries[random.Next(entries.Count)];
        var weight = BadWeights[random.Next(BadWeights.Length)].DeepClone();
        string key = entry.ContainsKey("SpawnRate") ? "SpawnRate" : "weight";
        entry[key] = weight;
        return weight.ToString(Newtonsoft.Json.Formatting.None) + " as " + entry[key]!.Path;
    }

    /// <summary>
    /// A token drawn so that every kind of place (the path with its list positions left out) is as likely as any other:
    /// a level's thousand tile entries must not drown its one spawn table.
    /// </summary>
    private static T PickSpread<T>(IEnumerable<T> tokens, Random random)
        where T : JToken
    {
        var kinds = tokens.GroupBy(token => Regex.Replace(token.Path, @"\[\d+\]", "[]")).OrderBy(kind => kind.Key, StringComparer.Ordinal).ToList();
        var kind = kinds[random.Next(kinds.Count)].ToList();
        return kind[random.Next(kind.Count)];
    }
}
