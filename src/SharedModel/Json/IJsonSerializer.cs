namespace SharedModel.Json;

/// <summary>Reads and writes JSON under one preset of <see cref="JsonSerializerFactory"/>.</summary>
public interface IJsonSerializer
{
    /// <summary>A new T read from the text; throws when the text is malformed or holds no value.</summary>
    T Deserialize<T>(string json);

    /// <summary>
    /// As <see cref="Deserialize{T}"/>, for a record read from outside (a stored file, a backend reply): a record that
    /// holds null where its type declares a member, list entry or dictionary value non-nullable throws too.
    /// </summary>
    T DeserializeRecord<T>(string json);

    string Serialize(object? value);
}
