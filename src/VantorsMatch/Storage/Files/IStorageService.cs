namespace VantorsMatch.Storage.Files;

/// <summary>
/// Named records on the device, one JSON file per key. A key is a plain file name: one with a path separator or ".."
/// is refused. A record that cannot be read (a damaged or oversized file, a directory in its place, or a value of the
/// wrong shape for its type, such as a null entry in a list) is logged, kept aside as "&lt;key&gt;.json.corrupt" (or the
/// next free "&lt;key&gt;.json.&lt;n&gt;.corrupt") and then counts as missing.
/// </summary>
public interface IStorageService
{
    bool HasKey(string key);

    Task<bool> HasKeyAsync(string key);

    /// <summary>The record; a missing (or unreadable) record throws <see cref="FileNotFoundException"/>.</summary>
    T Load<T>(string key);

    /// <summary>The record, or, when there is none, <paramref name="defaultValue"/>, which is then saved under the key.</summary>
    T Load<T>(string key, T defaultValue);

    /// <summary>False with the type's default when the record is missing or cannot be read; logs nothing and keeps nothing aside.</summary>
    bool TryLoad<T>(string key, out T result);

    /// <summary>
    /// The record when it reads and <paramref name="check"/> finds no problem in it (null when it is fine, else the
    /// problem); a record that does not is logged and kept aside like an unreadable one. False when there is none.
    /// </summary>
    bool TryLoad<T>(string key, Func<T, string?> check, out T result);

    /// <summary>A missing record throws at once, before any task exists; the read itself is asynchronous.</summary>
    Task<T> LoadAsync<T>(string key);

    Task<T> LoadAsync<T>(string key, T defaultValue);

    /// <summary>Writes the whole record; the old one stays intact until the new one is complete.</summary>
    void Save<T>(string key, T value);

    Task SaveAsync<T>(string key, T value);

    /// <summary>As <see cref="SaveAsync{T}"/>, the file readable and writable by its owner alone: for tokens and other secrets.</summary>
    Task SaveSecretAsync<T>(string key, T value);

    /// <summary>Deletes the record; a missing record is no error.</summary>
    void Delete(string key);

    Task DeleteAsync(string key);

    /// <summary>
    /// Ends once every save and deletion made so far is on the disk, however many tries that takes (a save that fails
    /// stays pending and is tried again): what a caller awaits before it tells anyone else that its data is kept.
    /// </summary>
    Task WhenSavedAsync();
}
