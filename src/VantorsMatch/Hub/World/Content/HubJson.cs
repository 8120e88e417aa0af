/*
 * Turns a JSON file below the hub folder into a typed object, or throws a HubContentException that
 * names the file. Read checks the size and loads the text; Parse deserializes it with a serializer
 * made from one shared settings object. Those settings bring in the nested converters for vectors
 * and colours. A converter knows only the JSON path, so it throws a JsonSerializationException,
 * which Parse catches as a JsonException and wraps with the file's name.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using SharedModel.Json;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// How the hub's content files are read: a misspelt member is an error, enumerations go by name, vectors are arrays
/// of numbers and colours are "#RRGGBB" or "#RRGGBBAA". Files are read whole from a fixed place and capped in size.
/// </summary>
public static class HubJson
{
    public const string FOLDER_NAME = "Hub";

    /// <summary>Larger than any file the hub ships; a file above it is refused rather than read.</summary>
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;

    /// <summary>
    /// Built once and shared by each serializer made here, so a later change to it would reach
    /// every read that follows.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = BuildSettings();

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);

    /// <summary>Reads one file below the hub folder; anything unreadable or malformed throws, naming the file.</summary>
    public static T Read<T>(string hubFolder, string relativePath)
        where T : class
    {
        var path = Path.Combine(hubFolder, relativePath);
        string text;
        try
        {
            var info = new FileInfo(path);
            // Length throws for a missing file, so Exists is asked first and ReadAllText is left
            // to fail, which the catch below reports. A file of exactly 4,194,304 bytes still
            // passes.
            if (info.Exists && info.Length > MAX_FILE_BYTES)
            {
                throw new HubContentException(relativePath, "it is larger than " + MAX_FILE_BYTES + " bytes");
            }
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new HubContentException(relativePath, "it cannot be read: " + exception.Message, exception);
        }
        return Parse<T>(relativePath, text);
    }

    /// <summary>
    /// The file argument is used only to name the source in errors; nothing is opened here.
    /// </summary>
    public static T Parse<T>(string file, string text)
        where T : class
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            // Empty text or a bare JSON null deserializes to null, which is refused here so that
            // callers never receive null.
            return CreateSerializer().Deserialize<T>(reader) ?? throw new HubContentException(file, "it holds no " + typeof(T).Name);
        }
        catch (JsonException exception)
        {
            throw new HubContentException(file, exception.Message, exception);
        }
    }

    private static JsonSerializerSettings BuildSettings()
    {
        var settings = new SettingsBuilder().WithDefaultHandling(DefaultValueHandling.Include).Build();
        settings.MissingMemberHandling = MissingMemberHandling.Error;
        // Without this Json.NET would add to a collection the object already holds, mixing its
        // default entries with the file's.
        settings.ObjectCreationHandling = ObjectCreationHandling.Replace;
        // A number in place of an enumeration's name throws, so reordering the members cannot
        // change what a file means.
        settings.Converters.Add(new StringEnumConverter { AllowIntegerValues = false });
        settings.Converters.Add(new Vector3Converter());
        settings.Converters.Add(new Vector2Converter());
        settings.Converters.Add(new ColorConverter());
        return settings;
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where Json.NET
    /// expects a converter to stop.
    /// </summary>
    private static float[] ReadNumbers(JsonReader reader, int count, string what)
    {
        if (reader.TokenType != JsonToken.StartArray)
        {
            throw new JsonSerializationException($"A {what} is an array of {count} numbers (at {reader.Path}).");
        }
        var values = new float[count];
        var read = 0;
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            // The count is tested before the store: for a 2D vector, [1, 2, 3] throws at the third
            // number, when read is already 2, instead of overrunning the array. A null, string or
            // nested array throws too.
            if (reader.TokenType is not (JsonToken.Integer or JsonToken.Float) || read >= count)
            {
                throw new JsonSerializationException($"A {what} is an array of {count} numbers (at {reader.Path}).");
            }
            values[read++] = Convert.ToSingle(reader.Value, CultureInfo.InvariantCulture);
        }
        // Too few numbers throw as well: [5] for a 2D vector leaves read at 1, rather than giving
        // a silent Y of 0.
        if (read != count)
        {
            throw new JsonSerializationException($"A {what} is an array of {count} numbers (at {reader.Path}).");
        }
        return values;
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var v = ReadNumbers(reader, 3, "3D vector");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
        {
            writer.WriteStartArray();
            writer.WriteValue(value.X);
            writer.WriteValue(value.Y);
            writer.WriteValue(value.Z);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 ReadJson(JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var v = ReadNumbers(reader, 2, "2D vector");
            return new Vector2(v[0], v[1]);
        }

        public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
        {
            writer.WriteStartArray();
            writer.WriteValue(value.X);
            writer.WriteValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        /// <summary>
        /// The token test comes first so that the cast to string holds; a null or a number throws.
        /// </summary>
        public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            reader.TokenType == JsonToken.String && TryParseColor((string)reader.Value!, out var color)
                ? color
                : throw new JsonSerializationException($"A colour is \"#RRGGBB\" or \"#RRGGBBAA\" (at {reader.Path}).");

        /// <summary>
        /// Alpha is written even when opaque: red becomes "#FF0000FF", which TryParseColor reads
        /// back unchanged.
        /// </summary>
        public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
            writer.WriteValue(string.Create(CultureInfo.InvariantCulture, $"#{value.R:X2}{value.G:X2}{value.B:X2}{value.A:X2}"));
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; anything else is not a colour.</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        color = default;
        // The lengths count the "#", leaving six or eight digits, which fit a uint. Null text
        // fails the pattern, and the hex style admits no sign or spaces.
        if (text is not { Length: 7 or 9 } || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        if (text.Length == 7)
        {
            // Six digits lack alpha, so they move up a byte and opaque fills the gap: "#3366CC"
            // goes from 0x003366CC to 0x3366CCFF.
            value = (value << 8) | 0xFF;
        }
        // Each cast keeps the low eight bits: 0x3366CCFF >> 16 is 0x3366, giving green 0x66.
        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
