using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>Posts batch bodies to the collector's events endpoint, one attempt per call; retries are the session's.</summary>
public sealed class RequestWrapper : IRequestHandler
{
    public const string ApiKeyHeader = "X-Api-Key";
    public const string AnalyticsIdHeader = "X-Analytics-Id";
    public const string SdkVersionHeader = "X-Sdk-Version";

    /// <summary>Only a failure's answer is read, for the log: its first kilobytes are all it needs.</summary>
    public const long MAX_ERROR_REPLY_BYTES = 64 * 1024;

    /// <summary>Characters of a failure's answer that reach the log; the rest is cut.</summary>
    public const int MAX_LOGGED_REPLY_CHARACTERS = 512;

    private const string EVENT_NAME_KEY = "{\"name\":";

    private static readonly MediaTypeHeaderValue JSON = new("application/json") { CharSet = "utf-8" };

    private readonly string _apiKey;
    private readonly HttpClient _client;
    private readonly int _analyticsId;
    private readonly TrackerLogLevel _sessionLevel;
    private readonly MultiLevelLog _log;

    public RequestWrapper(string targetUrl, string apiKey, int analyticsId, TrackerLogLevel sessionLevel, MultiLevelLog log)
    {
        TargetUrl = targetUrl;
        this._apiKey = apiKey;
        this._analyticsId = analyticsId;
        this._sessionLevel = sessionLevel;
        this._log = log;
        _client = TrackerHttp.NewClient();
    }

    public string TargetUrl { get; }

    public async Task<bool> SendRequest(string content, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, TargetUrl);
            request.Headers.Add(ApiKeyHeader, _apiKey);
            request.Headers.Add(AnalyticsIdHeader, _analyticsId.ToString(CultureInfo.InvariantCulture));
            request.Headers.Add(SdkVersionHeader, TLFSDK.Version);
            request.Content = new StringContent(content, Encoding.UTF8, JSON);
            var sending = _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            // The body holds the player's records and ids: the log tells only how much was sent.
            Log(string.Format(CultureInfo.InvariantCulture, "Event Update Request sent to {0}: {1} events, {2} bytes", TargetUrl, CountEvents(content),
                Encoding.UTF8.GetByteCount(content)), TrackerLogLevel.DEBUG);
            using var response = await sending.ConfigureAwait(false);
            Log("Response task finished", TrackerLogLevel.DEBUG);
            var code = (int)response.StatusCode;
            Log(string.Format(CultureInfo.InvariantCulture, "Tracking Update Response code: {0}", code), TrackerLogLevel.INFO);
            if (response.IsSuccessStatusCode)
            {
                Log("Tracking updates sent successfully", TrackerLogLevel.DEBUG);
                return true;
            }

            var body = await VantorsMatch.Storage.Http.HttpReplies.ReadBodyAsync(response, MAX_ERROR_REPLY_BYTES, token).ConfigureAwait(false);
            Log(string.Format(CultureInfo.InvariantCulture, "Tracking message was sent unsuccessfully. Error code: {0} Content:{1}", code, Cap(body)), TrackerLogLevel.WARNING);
            return false;
        }
        catch (Exception exception)
        {
            Log("Exception thrown while sending tracking update: " + MessageWithInnerMessages(exception), TrackerLogLevel.WARNING);
            return false;
        }
        finally
        {
            Log("Tracking update completed", TrackerLogLevel.DEBUG);
        }
    }

    /// <summary>The text cut to <see cref="MAX_LOGGED_REPLY_CHARACTERS"/> characters.</summary>
    internal static string Cap(string text) => text.Length <= MAX_LOGGED_REPLY_CHARACTERS ? text : text[..MAX_LOGGED_REPLY_CHARACTERS] + "...";

    // The stored events each begin with their "name" key; counting those counts the events without parsing the body.
    internal static int CountEvents(string body)
    {
        var count = 0;
        for (var at = body.IndexOf(EVENT_NAME_KEY, StringComparison.Ordinal); at >= 0; at = body.IndexOf(EVENT_NAME_KEY, at + EVENT_NAME_KEY.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>The message, then a blank and the message of each of up to three nested inner errors.</summary>
    internal static string MessageWithInnerMessages(Exception exception)
    {
        var message = new StringBuilder(exception.Message);
        var inner = exception.InnerException;
        for (var i = 0; i < 3 && inner is not null; i++, inner = inner.InnerException)
        {
            message.Append(' ').Append(inner.Message);
        }

        return message.ToString();
    }

    private void Log(string text, TrackerLogLevel level) => _log.Log(text, level, _sessionLevel);
}
