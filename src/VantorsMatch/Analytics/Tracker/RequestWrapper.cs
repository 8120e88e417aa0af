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
            Log("Event Update Request sent to " + TargetUrl + ":\n" + content, TrackerLogLevel.DEBUG);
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
            Log(string.Format(CultureInfo.InvariantCulture, "Tracking message was sent unsuccessfully. Error code: {0} Content:{1}", code, body), TrackerLogLevel.WARNING);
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
