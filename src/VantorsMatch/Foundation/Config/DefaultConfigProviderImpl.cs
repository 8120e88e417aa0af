namespace VantorsMatch.Foundation.Config;

/// <summary>The configuration keys and their defaults; the A/B tests add their own keys at run time.</summary>
public sealed class DefaultConfigProviderImpl : IDefaultConfigProvider
{
    private readonly Dictionary<string, object> _defaults = new(StringComparer.Ordinal)
    {
        ["remote_service_override"] = false,
        ["remote_service_value"] = false,
        ["int_ads_start_level"] = 100,
        ["int_ads_levels_per_day"] = 5,
        ["int_ads_levels_per_day_payer"] = 5,
        ["toggle_levelOverrides"] = false,
        ["toggle_uploadReplayBacktrace"] = true,
        ["toggle_endOfContent"] = false,
        ["int_playerDataSyncBlockPeriodSeconds"] = 180,
        ["int_playerDataSyncForceTriggerPeriodSeconds"] = 600,
        ["toggle_helpshift"] = true,
        // The support service's platform id and domain are the deployment's: none ships, a deployment sets them.
        ["string_helpshiftPlatformId"] = string.Empty,
        ["string_helpshiftDomain"] = "support.vantorsmatch.invalid",
        ["int_frameRateReportingPerMille"] = 300,
        ["int_memoryPeakReportingPerMille"] = 50,
        ["int_daily_missions_local_notifications_offset_seconds"] = 43200,
        ["toggle_timeLimitedOffers"] = false,
        ["toggle_skyTrials"] = false,
        ["toggle_skyTrialsPlayerInfo"] = false,
        // The race's rules page, a page of the maker's site; only an https address is opened.
        ["string_skyTrialsLegalSite"] = "https://www.vantorsmatch.invalid/legal/ziv-eredor.html",
        ["toggle_rateUs"] = false,
        ["toggle_ostrelsChallenge"] = false,
    };

    public IReadOnlyDictionary<string, object> GetDefaultConfig() => _defaults;

    public void AddKey<T>(string name, T value) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(name);
        _defaults.Add(name, value);
    }

    public DefaultValue GetValue(string key) => new(ConfigValueText.Of(_defaults[key]));

    public bool HasKey(string key) => _defaults.ContainsKey(key);
}
