using VantorsMatch.Storage.Http;

namespace VantorsMatch.Storage.Backend;

/// <summary>
/// Turns HTTP responses into backend results. The status number is kept as it is, so a not-found response becomes
/// status 2 and a timed-out one status 3: every status but Success is a failure. The result always has an error record.
/// </summary>
public static class BackendResultConversion
{
    public static BackendResult ToBackendResult(this HttpResponse response) =>
        new((BackendResultStatus)(int)response.Status, response.StatusCode, ErrorOf(response));

    public static BackendResult<T> ToBackendResult<T>(this HttpResponse<T> response) =>
        new((BackendResultStatus)(int)response.Status, response.StatusCode, ErrorOf(response), response.Value);

    private static BackendResultError ErrorOf(HttpResponse response) =>
        new(response.Error?.Message ?? string.Empty, response.Error?.Exception);
}
