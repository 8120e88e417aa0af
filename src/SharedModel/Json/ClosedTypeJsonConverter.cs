using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace SharedModel.Json;

/// <summary>
/// Reads a polymorphic record by its "SerializedTypeName" from a fixed list of known kinds, so a name in the text can
/// never choose which type is built. Writing is left to the library, which writes each record's own members.
/// </summary>
internal abstract class ClosedTypeJsonConverter<TBase> : JsonConverter
    where TBase : class
{
    public const string DISCRIMINATOR = "SerializedTypeName";

    // Long enough for any real kind name, short enough that a damaged file cannot flood the log.
    private const int MAX_QUOTED_NAME = 64;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(TBase).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var source = JsonObjectReader.LoadObject(reader);
        var value = Read(source);
        if (!objectType.IsInstanceOfType(value))
        {
            throw new JsonSerializationException(
                $"Expected a {objectType.Name} at '{JsonObjectReader.PathOf(source)}' but the text holds a {value.GetType().Name}.");
        }

        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("The library writes these records itself.");

    protected abstract TBase Read(JObject source);

    protected static TBase ReadKnown(JObject source, IReadOnlyDictionary<string, Func<JObject, TBase>> readers, string kind)
    {
        var name = JsonObjectReader.ReadString(source, DISCRIMINATOR);
        if (!readers.TryGetValue(name, out var read))
        {
            var quoted = name.Length > MAX_QUOTED_NAME ? name[..MAX_QUOTED_NAME] + "…" : name;
            throw new JsonSerializationException($"Unknown {kind} type \"{quoted}\" at '{JsonObjectReader.PathOf(source)}'.");
        }

        return read(source);
    }
}
