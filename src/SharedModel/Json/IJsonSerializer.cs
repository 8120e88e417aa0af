namespace SharedModel.Json;

/// <summary>Reads and writes JSON under one preset of <see cref="JsonSerializerFactory"/>.</summary>
public interface IJsonSerializer
{
    /// <summary>A new T read from the text; throws when the text is malformed or holds no value.</summary>
    T Deserialize<T>(string json);

    string Serialize(object? value);
}
