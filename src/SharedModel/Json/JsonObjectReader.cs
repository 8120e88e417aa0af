using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace SharedModel.Json;

/// <summary>
/// Reads members of a loaded JSON object into known types, for records that are built by hand from a closed list
/// instead of by a type named in the text. Member names match in any letter case, so camel-cased bodies read too;
/// a member that is missing or null reads as its zero value, as the presets do for members without a declared default.
/// </summary>
internal static class JsonObjectReader
{
    /// <summary>Loads the object at the reader, keeping text that merely looks like a date as text.</summary>
    public static JObject LoadObject(JsonReader reader)
    {
        var dateParseHandling = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            if (reader.TokenType != JsonToken.StartObject)
            {
                throw new JsonSerializationException($"Expected an object at '{reader.Path}' but found {reader.TokenType}.");
            }

            var basePath = reader.Path;
            var loaded = JObject.Load(reader);
            loaded.AddAnnotation(new LoadedAt(basePath));
            return loaded;
        }
        finally
        {
            reader.DateParseHandling = dateParseHandling;
        }
    }

    public static int ReadInt(JObject source, string memberName)
    {
        var token = Find(source, memberName);
        if (token == null)
        {
            return 0;
        }

        if (token.Type == JTokenType.Integer)
        {
            var value = token.Value<long>();
            if (value is >= int.MinValue and <= int.MaxValue)
            {
                return (int)value;
            }
        }
        else if (token.Type == JTokenType.String
            && int.TryParse(token.Value<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
        {
            return parsed;
        }

        throw Unexpected(token, "a 32-bit integer");
    }

    public static bool ReadBool(JObject source, string memberName)
    {
        var token = Find(source, memberName);
        if (token == null)
        {
            return false;
        }

        if (token.Type == JTokenType.Boolean)
        {
            return token.Value<bool>();
        }

        if (token.Type == JTokenType.String && bool.TryParse(token.Value<string>(), out var parsed))
        {
            return parsed;
        }

        throw Unexpected(token, "true or false");
    }

    /// <summary>A member name in any letter case, or a number, as the presets' enumeration handling reads them.</summary>
    public static TEnum ReadEnum<TEnum>(JObject source, string memberName, TEnum whenMissing = default)
        where TEnum : struct, Enum
    {
        var token = Find(source, memberName);
        if (token == null)
        {
            return whenMissing;
        }

        if (token.Type == JTokenType.Integer)
        {
            var value = token.Value<long>();
            if (value is >= int.MinValue and <= int.MaxValue)
            {
                return (TEnum)Enum.ToObject(typeof(TEnum), (int)value);
            }
        }
        else if (token.Type == JTokenType.String)
        {
            var text = token.Value<string>();
            foreach (var name in Enum.GetNames<TEnum>())
            {
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                {
                    return Enum.Parse<TEnum>(name);
                }
            }
        }

        throw Unexpected(token, "a " + typeof(TEnum).Name);
    }

    /// <summary>Text members are required: a record never stores a missing one.</summary>
    public static string ReadString(JObject source, string memberName)
    {
        var token = Find(source, memberName);
        if (token == null)
        {
            throw new JsonSerializationException($"The object at '{PathOf(source)}' has no \"{memberName}\".");
        }

        if (token.Type != JTokenType.String)
        {
            throw Unexpected(token, "text");
        }

        return token.Value<string>()!;
    }

    /// <summary>A required object member.</summary>
    public static JObject ReadObject(JObject source, string memberName)
    {
        var token = Find(source, memberName);
        if (token == null)
        {
            throw new JsonSerializationException($"The object at '{PathOf(source)}' has no \"{memberName}\".");
        }

        return token as JObject ?? throw Unexpected(token, "an object");
    }

    /// <summary>An array member whose items are objects; missing or null reads as no items.</summary>
    public static List<JObject> ReadObjectArray(JObject source, string memberName)
    {
        var items = new List<JObject>();
        var token = Find(source, memberName);
        if (token == null)
        {
            return items;
        }

        if (token is not JArray array)
        {
            throw Unexpected(token, "an array");
        }

        foreach (var item in array)
        {
            items.Add(item as JObject ?? throw Unexpected(item, "an object"));
        }

        return items;
    }

    /// <summary>The token's path in the whole text, not just in the object loaded on its own.</summary>
    public static string PathOf(JToken token)
    {
        var basePath = token.Root.Annotation<LoadedAt>()?.Path ?? string.Empty;
        var path = token.Path;
        if (basePath.Length == 0)
        {
            return path;
        }

        if (path.Length == 0)
        {
            return basePath;
        }

        return path[0] == '[' ? basePath + path : basePath + "." + path;
    }

    private static JToken? Find(JObject source, string memberName)
    {
        var token = source.GetValue(memberName, StringComparison.OrdinalIgnoreCase);
        return token == null || token.Type == JTokenType.Null ? null : token;
    }

    private static JsonSerializationException Unexpected(JToken token, string expected)
    {
        // Only plain values are quoted back: a hostile text could hold an object of any size here.
        var found = token is JValue ? token.Type + " " + token.ToString(Formatting.None) : token.Type.ToString();
        return new JsonSerializationException($"Expected {expected} at '{PathOf(token)}' but found {found}.");
    }

    private sealed record LoadedAt(string Path);
}
