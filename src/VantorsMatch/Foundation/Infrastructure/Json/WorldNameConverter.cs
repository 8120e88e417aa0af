/*
 * Wraps Json.NET's StringEnumConverter and adds one rule: a null or empty value does not reach it
 * when reading. Everything else is delegated in both directions, so renaming a member of WorldName
 * changes the JSON.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace VantorsMatch.Foundation.Infrastructure.Json;

/// <summary>Writes a <see cref="WorldName"/> as its name; reads null or an empty text as <see cref="WorldName.None"/>.</summary>
public sealed class WorldNameConverter : JsonConverter<WorldName>
{
    private readonly StringEnumConverter _names = new();

    public override WorldName ReadJson(JsonReader reader, Type objectType, WorldName existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // The inner converter throws on null for a non-nullable enum, so null is caught first;
        // "Forest" passes on and gives WorldName.Forest.
        if (reader.TokenType == JsonToken.Null || (reader.TokenType == JsonToken.String && string.IsNullOrEmpty((string?)reader.Value)))
        {
            return WorldName.None;
        }
        return (WorldName)_names.ReadJson(reader, typeof(WorldName), existingValue, serializer)!;
    }

    public override void WriteJson(JsonWriter writer, WorldName value, JsonSerializer serializer) =>
        _names.WriteJson(writer, value, serializer);
}
