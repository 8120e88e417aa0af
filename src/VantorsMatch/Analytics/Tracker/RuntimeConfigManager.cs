using System.Globalization;
using System.Net;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// Builds a session's configuration from the defaults and the collector's stored answer, and asks the collector
/// whether a newer configuration exists.
/// </summary>
public sealed class RuntimeConfigManager
{
    public const string CONFIG_ENDPOINT = "/config?lastConfigUpdate={0}";

    /// <summary>The configuration answer is a few kilobytes; a larger one is refused unread.</summary>
    public const long MAX_CONFIG_REPLY_BYTES = 1024 * 1024;

    /// <summary>Answers are read into the known records only; a type named in the text is never made.</summary>
    internal static readonly JsonSerializerSettings ResponseSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Include,
    };

    private readonly FileSystemConfigStore _store;
    private readonly ConfigStrategyFactory _strategies;
    private readonly MultiLevelLog _log;

    public RuntimeConfigManager(FileSystemConfigStore store, MultiLevelLog log, string appVersion)
    {
        this._store = store;
        this._log = log;
        _strategies = new ConfigStrategyFactory(log, appVersion);
    }

    /// <summary>The configuration this manager built last.</summary>
    public TrackedSessionRuntimeConfig? RuntimeConfig { get; private set; }

    /// <summary>Each part without its leading and trailing "/", joined by "/".</summary>
    public static string BuildUrl(params string[] parts)
    {
        var trimmed = new string[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            trimmed[i] = parts[i].Trim('/');
        }

        return string.Join('/', trimmed);
    }

    public TrackedSessionRuntimeConfig GetRuntimeConfig(string url, string apiKey, TrackerLogLevel logLevel)
    {
        var runtimeConfig = new TrackedSessionRuntimeConfig(url, apiKey, logLevel);
        if (_store.GetStoredConfigResponse() is { } stored)
        {
            ApplyLiveConfigs(runtimeConfig, stored, logLevel);
        }

        RuntimeConfig = runtimeConfig;
        return runtimeConfig;
    }

    /// <summary>
    /// Asks the collector for a configuration newer than the stored one; a new one is stored and handed to the
    /// callback. Every failure is logged, never thrown. Awaits resume on the caller's context.
    /// </summary>
    public async Task GetRuntimeConfigAsync(string url, string apiKey, TrackerLogLevel logLevel, int analyticsId, Action<TrackedSessionRuntimeConfig>? callback)
    {
        using var client = TrackerHttp.NewClient();
        try
        {
            // The stamp is the collector's text: escaped, so it can only ever be the value of the query.
            var lastUpdated = Uri.EscapeDataString(_store.GetLastUpdated() ?? string.Empty);
            var address = BuildUrl(url, string.Format(CultureInfo.InvariantCulture, CONFIG_ENDPOINT, lastUpdated));
            client.DefaultRequestHeaders.Add(RequestWrapper.ApiKeyHeader, apiKey);
            client.DefaultRequestHeaders.Add(RequestWrapper.AnalyticsIdHeader, analyticsId.ToString(CultureInfo.InvariantCulture));
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            response.EnsureSuccessStatusCode();
            if (response.StatusCode == HttpStatusCode.OK)
            {
                var runtimeConfig = new TrackedSessionRuntimeConfig(url, apiKey, logLevel);
                var body = await VantorsMatch.Storage.Http.HttpReplies.ReadBodyAsync(response, MAX_CONFIG_REPLY_BYTES, CancellationToken.None);
                var received = JsonConvert.DeserializeObject<ConfigResponse>(body, ResponseSettings)
                    ?? throw new JsonSerializationException("The configuration answer is empty.");
                _store.SaveConfigs(received);
                ApplyLiveConfigs(runtimeConfig, received, logLevel);
                RuntimeConfig = runtimeConfig;
                callback?.Invoke(runtimeConfig);
            }
            else if (response.StatusCode == HttpStatusCode.NoContent)
            {
                _log.Log("Config is up to date", TrackerLogLevel.DEBUG, logLevel);
            }
            else
            {
                _log.Log("Unhandled response code: " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture), TrackerLogLevel.WARNING, logLevel);
            }
        }
        catch (Exception exception)
        {
            _log.Log("Exception during API request: " + exception.Message, TrackerLogLevel.ERROR, logLevel);
        }
    }

    private void ApplyLiveConfigs(TrackedSessionRuntimeConfig runtimeConfig, ConfigResponse response, TrackerLogLevel logLevel)
    {
        if (response.Configs is null)
        {
            return;
        }

        foreach (var liveConfig in response.Configs)
        {
            if (liveConfig is null || _strategies.GetStrategy(liveConfig.Type) is not { } strategy)
            {
                _log.Log("Unknown config found", TrackerLogLevel.WARNING, logLevel);
                continue;
            }

            strategy.ApplyConfiguration(runtimeConfig, liveConfig, logLevel);
        }
    }
}
