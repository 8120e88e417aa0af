using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Economy.Design;

/// <summary>
/// Reads a design record of one of a closed list of kinds, named by its "kind" member, so that no text can choose a
/// type outside the list.
/// </summary>
internal sealed class KindJsonConverter<TBase> : JsonConverter
    where TBase : class
{
    public const string KIND_MEMBER = "kind";

    // Long enough for any real kind name, short enough that a damaged file cannot flood the log.
    private const int MAX_QUOTED_NAME = 64;

    private readonly IReadOnlyDictionary<string, Type> _kinds;

    public KindJsonConverter(IReadOnlyDictionary<string, Type> kinds)
    {
        _kinds = kinds;
    }

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(TBase);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"Expected a {typeof(TBase).Name} object at '{reader.Path}' but found {reader.TokenType}.");
        }

        var path = reader.Path;
        var source = JObject.Load(reader);
        var kind = source[KIND_MEMBER];
        if (kind is not { Type: JTokenType.String } || !_kinds.TryGetValue(kind.Value<string>()!, out var type))
        {
            var name = kind?.ToString(Formatting.None) ?? "none";
            var quoted = name.Length > MAX_QUOTED_NAME ? name[..MAX_QUOTED_NAME] + "…" : name;
            throw new JsonSerializationException(
                $"Unknown {typeof(TBase).Name} kind {quoted} at '{path}'; the kinds are {string.Join(", ", _kinds.Keys)}.");
        }

        source.Remove(KIND_MEMBER);
        using var inner = source.CreateReader();
        try
        {
            return serializer.Deserialize(inner, type);
        }
        catch (JsonException exception)
        {
            // The record is read on its own, so its errors know only paths inside it.
            throw new JsonSerializationException($"{exception.Message} (in the {typeof(TBase).Name} at '{path}')", exception);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Design records are written by hand.");
}
