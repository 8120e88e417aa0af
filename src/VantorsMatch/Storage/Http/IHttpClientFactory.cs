namespace VantorsMatch.Storage.Http;

public interface IHttpClientFactory
{
    /// <summary>A new, independent client with its own access token.</summary>
    IHttpClient Create(string baseUri);
}
