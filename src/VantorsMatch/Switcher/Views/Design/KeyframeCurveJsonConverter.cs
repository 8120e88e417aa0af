/*
 * Converts a curve between its JSON array form and a KeyframeCurve whenever a serializer holding
 * this converter meets one. Reading checks the shape of each key before building the curve, so a
 * malformed curve fails at load with its JSON path in the message. Writing puts out the
 * four-number form for each key, which reading accepts again.
 */
using Host.Tweening;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Switcher.Views.Design;

/// <summary>
/// A designer curve in a design file: an array of keys, each [time, value] (flat) or [time, value, inTangent,
/// outTangent]. An empty array or a key of another length is an error.
/// </summary>
public sealed class KeyframeCurveJsonConverter : JsonConverter<KeyframeCurve>
{
    public override KeyframeCurve? ReadJson(JsonReader reader, Type objectType, KeyframeCurve? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A JSON null gives a null curve, unlike an empty array, which is refused below.
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        var keys = JArray.Load(reader);
        if (keys.Count == 0)
        {
            throw new JsonSerializationException("A curve needs at least one key (at " + reader.Path + ").");
        }
        var frames = new Keyframe[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            // Only lengths 2 and 4 pass: [0, 1] is a flat key, [0, 1, 2, 2] carries both tangents,
            // while [0, 1, 2] throws, as does a bare number in place of a key.
            if (keys[i] is not JArray { Count: 2 or 4 } key)
            {
                throw new JsonSerializationException("A curve key is [time, value] or [time, value, inTangent, outTangent] (at " + keys[i].Path + ").");
            }
            var time = key[0].Value<float>();
            var value = key[1].Value<float>();
            frames[i] = key.Count == 4 ? new Keyframe(time, value, key[2].Value<float>(), key[3].Value<float>()) : new Keyframe(time, value);
        }
        return new KeyframeCurve(frames);
    }

    public override void WriteJson(JsonWriter writer, KeyframeCurve? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var key in value.Keys)
        {
            writer.WriteStartArray();
            // The order must match the indexes ReadJson uses: time, value, in-tangent,
            // out-tangent.
            writer.WriteValue(key.Time);
            writer.WriteValue(key.Value);
            writer.WriteValue(key.InTangent);
            writer.WriteValue(key.OutTangent);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }
}
