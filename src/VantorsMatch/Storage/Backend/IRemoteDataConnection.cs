namespace VantorsMatch.Storage.Backend;

/// <summary>A typed value kept at one backend path.</summary>
public interface IRemoteDataConnection<T>
{
    /// <summary>The value; a failed request throws with the result's message.</summary>
    Task<T> GetFromRemoteAsync();

    /// <summary>Sends the value without waiting for the answer.</summary>
    void SetAtRemoteAsync(T value);
}
