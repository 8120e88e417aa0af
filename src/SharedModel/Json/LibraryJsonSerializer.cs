/*
 * Turns objects into JSON text and back with one Newtonsoft serializer, which the constructor
 * builds from the given settings and converters. Reading checks in stages: the library parses,
 * Deserialize rejects a null result, and DeserializeRecord then walks the object with RecordShape.
 * Failures the library raises are logged through OnError, while those found here are logged just
 * before they are thrown.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;
using SharedModel.Logging;

namespace SharedModel.Json;

/// <summary>The thin adapter over the JSON library for one set of settings.</summary>
public sealed class LibraryJsonSerializer : IJsonSerializer
{
    private readonly ILogger _logger;
    private readonly JsonSerializerSettings _serializerSettings;
    private readonly JsonSerializer _serializer;
    private readonly RecordShape _shape;

    public LibraryJsonSerializer(JsonSerializerSettings settings, IEnumerable<JsonConverter> converters, ILoggerFactory loggerFactory)
    {
        _logger = loggerFactory.Create(this);
        _serializerSettings = settings;
        // The converters go into the caller's own settings object, so settings shared between two
        // instances would gather the converters and error handlers of both.
        foreach (var converter in converters)
        {
            if (_serializerSettings.Converters.Contains(converter))
            {
                _logger.Warn("Converter already added: " + converter.GetType().Name);
                continue;
            }

            _serializerSettings.Converters.Add(converter);
        }

        // Must come before Create, which copies the handler into the serializer; attached later,
        // it would never be called.
        _serializerSettings.Error += OnError;
        _serializer = JsonSerializer.Create(_serializerSettings);
        _shape = new RecordShape(_serializer.ContractResolver);
    }

    public string Serialize(object? value)
    {
        var text = new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = _serializer.Formatting })
        {
            _serializer.Serialize(writer, value);
        }

        return text.ToString();
    }

    public T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var reader = new JsonTextReader(new StringReader(json));
        var value = _serializer.Deserialize<T>(reader);
        // With T as int? the text "null" returns null, while with T as string it throws.
        if (value is null && Nullable.GetUnderlyingType(typeof(T)) == null)
        {
            // Empty text or a bare null is a lost record, not an empty one: the caller must not go on with nothing.
            var error = new JsonSerializationException($"The JSON text holds no {typeof(T).Name}.");
            LogError(null, reader.Path, error);
            throw error;
        }

        return value!;
    }

    public T DeserializeRecord<T>(string json)
    {
        var value = Deserialize<T>(json);
        // Shares the serializer's contract resolver, so the members checked are the ones just
        // read. A null from a nullable T has no shape to check.
        if (value is not null && _shape.FindProblem(value) is { } problem)
        {
            var error = new JsonSerializationException($"The JSON text holds a {typeof(T).Name} of the wrong shape: {problem}.");
            LogError(value, null, error);
            throw error;
        }

        return value;
    }

    // The library reports an error once for every object on its path; the innermost object is the one to name.
    private void OnError(object? sender, ErrorEventArgs args)
    {
        // Only logs: the error is not marked handled, so the exception still reaches the caller.
        if (!ReferenceEquals(args.CurrentObject, args.ErrorContext.OriginalObject))
        {
            return;
        }

        LogError(args.CurrentObject, args.ErrorContext.Path, args.ErrorContext.Error);
    }

    private void LogError(object? current, string? path, Exception error) =>
        _logger.Error("object: " + (current?.GetType().Name ?? "null") + " path: " + path + " : " + error.Message);
}
