namespace VantorsMatch.Storage.Http;

/// <summary>Sends one backend request below a fixed base address and classifies its outcome.</summary>
public interface IHttpClient
{
    void SetAccessToken(string? token);

    void ClearAccessToken();

    Task<HttpResponse> SendAsync(HttpMethod httpMethod, string requestUri, CancellationToken cancellationToken, object? requestContent = null);

    /// <summary>As the untyped send; a successful reply is read as T (an empty body gives T's default), a reply that cannot be read throws.</summary>
    Task<HttpResponse<T>> SendAsync<T>(HttpMethod httpMethod, string requestUri, CancellationToken cancellationToken, object? requestContent = null);
}
