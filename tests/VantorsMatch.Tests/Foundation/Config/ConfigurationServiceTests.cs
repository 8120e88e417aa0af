/*
 * Checks where a configuration value comes from and how its text is read. The service answers from
 * an override when one is in force for the key and otherwise from the defaults, and the value's
 * Source tells which. Overrides are kept in a settings file in a temporary folder and apply with
 * debugging features or in the editor. The helpers at the end build this chain, and a new settings
 * object over the same file plays the part of a restart.
 */
using System.Globalization;
using Host.Loop;
using Host.Settings;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Foundation.Config;

public sealed class ConfigurationServiceTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so an override stored by one test cannot show up in
    /// another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vm-config-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly StoredSettings _settings;

    public ConfigurationServiceTests()
    {
        // The folder is made first because NewSettings places its file inside it.
        Directory.CreateDirectory(_folder);
        _settings = NewSettings();
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("remote_service_override", "False")]
    [InlineData("remote_service_value", "False")]
    [InlineData("int_ads_start_level", "100")]
    [InlineData("int_ads_levels_per_day", "5")]
    [InlineData("int_ads_levels_per_day_payer", "5")]
    [InlineData("toggle_levelOverrides", "False")]
    [InlineData("toggle_uploadReplayBacktrace", "True")]
    [InlineData("toggle_endOfContent", "False")]
    [InlineData("int_playerDataSyncBlockPeriodSeconds", "180")]
    [InlineData("int_playerDataSyncForceTriggerPeriodSeconds", "600")]
    [InlineData("toggle_helpshift", "True")]
    [InlineData("int_frameRateReportingPerMille", "300")]
    [InlineData("int_memoryPeakReportingPerMille", "50")]
    [InlineData("int_daily_missions_local_notifications_offset_seconds", "43200")]
    [InlineData("toggle_timeLimitedOffers", "False")]
    [InlineData("toggle_skyTrials", "False")]
    [InlineData("toggle_skyTrialsPlayerInfo", "False")]
    [InlineData("toggle_rateUs", "False")]
    [InlineData("toggle_ostrelsChallenge", "False")]
    public void EveryKeyHasItsDefault(string key, string expected)
    {
        var value = Service(Environment.PROD).GetValue(key);

        Assert.Equal(expected, value.Get());
        Assert.Equal(AbAssignmentSource.Local, value.Source);
        // The expected text picks the check. "True" and "False" must read as booleans and not pass
        // for a long; other texts must parse to the same long.
        if (expected is "True" or "False")
        {
            Assert.Equal(expected == "True", value.AsBoolean());
            Assert.False(value.IsLong());
        }
        else
        {
            Assert.Equal(long.Parse(expected, CultureInfo.InvariantCulture), value.AsLong());
        }
    }

    [Fact]
    public void DefaultsHoldNineteenFeatureKeysTheSupportDeploymentsTwoAndNoRemoteSource()
    {
        var defaults = new DefaultConfigProviderImpl().GetDefaultConfig();
        // The count is the nineteen keys of the theory above, the support service's two and the
        // rules page. A new default has to raise it.
        Assert.Equal(22, defaults.Count);
        // The race's rules page is configuration too, an https page of the maker's site.
        Assert.StartsWith("https://", Service(Environment.PROD).GetValue("string_skyTrialsLegalSite").Get(), StringComparison.Ordinal);
        // The support service's address is the deployment's, set through configuration: none ships.
        Assert.Equal(string.Empty, Service(Environment.PROD).GetValue("string_helpshiftPlatformId").Get());
        Assert.Equal("support.vantorsmatch.invalid", Service(Environment.PROD).GetValue("string_helpshiftDomain").Get());
        Assert.False(Service(Environment.PROD).IsRemoteConfigAvailable());
    }

    /// <summary>
    /// Words, single letters and the digits 1 and 0 are accepted, and empty text reads as false
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("on", true)]
    [InlineData("Y", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("t", true)]
    [InlineData("", false)]
    [InlineData("off", false)]
    [InlineData("No", false)]
    [InlineData("0", false)]
    [InlineData("F", false)]
    public void BooleansReadInAnyLetterCase(string text, bool expected) => Assert.Equal(expected, new DefaultValue(text).AsBoolean());

    [Fact]
    public void TextThatIsNoBooleanOrNumberThrows()
    {
        // 1 and 0 read as booleans but 2 does not, so a number is not taken as true merely for
        // being other than zero.
        Assert.Equal("'2' is not a boolean value", Assert.Throws<FormatException>(() => new DefaultValue("2").AsBoolean()).Message);
        Assert.Throws<FormatException>(() => new DefaultValue("True").AsLong());
        // An unknown key throws and names itself, so a misspelt key does not pass for a value that
        // is switched off.
        var missing = Assert.Throws<ArgumentException>(() => Service(Environment.PROD).GetValue("toggle_unknown"));
        Assert.Equal("No config value for the key 'toggle_unknown'", missing.Message);
    }

    [Fact]
    public void NumbersReadTheSameWhateverThePlayersLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.5 as "1,5" and takes the dot for a thousands separator, so "1.5"
            // read that way would become 15. Both storing the number and reading it back must
            // therefore ignore the current culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var defaults = new DefaultConfigProviderImpl();
            defaults.AddKey("ab_speed_value", 1.5);

            Assert.Equal(1.5, defaults.GetValue("ab_speed_value").AsDouble());
            Assert.Equal(1234.5, new DefaultValue("1,234.5").AsDouble());
        }
        finally
        {
            // Restored even when an assertion fails, so that German formatting does not leak into
            // code that runs later.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AbTestKeysJoinTheDefaultsOnce()
    {
        var defaults = new DefaultConfigProviderImpl();
        defaults.AddKey("ab_board_running", true);
        defaults.AddKey("ab_board_case", 2);
        var service = new ConfigurationService(defaults, Overrides(Environment.PROD));

        Assert.True(service.GetValue("ab_board_running").AsBoolean());
        Assert.Equal(2, service.GetValue("ab_board_case").AsLong());
        // A second add under the same key throws, so the first value of 2 cannot be replaced
        // unnoticed.
        Assert.Throws<ArgumentException>(() => defaults.AddKey("ab_board_case", 3));
    }

    [Fact]
    public void AnOverrideReplacesTheDefaultUntilRemovedAndSurvivesARestart()
    {
        var overrides = Overrides(Environment.DEV);
        var service = new ConfigurationService(new DefaultConfigProviderImpl(), overrides);
        // Set after the service was built, so GetValue must take account of overrides that change
        // while it is in use.
        overrides.SetKey("toggle_rateUs", true);

        var value = service.GetValue("toggle_rateUs");
        Assert.Equal(AbAssignmentSource.Override, value.Source);
        Assert.True(value.AsBoolean());

        // New settings, provider and service share only the file with the old ones, so the value
        // must have been written there.
        var afterRestart = new ConfigurationService(new DefaultConfigProviderImpl(), Overrides(Environment.DEV, NewSettings()));
        Assert.True(afterRestart.GetValue("toggle_rateUs").AsBoolean());

        overrides.RemoveKey("toggle_rateUs");
        Assert.Equal(AbAssignmentSource.Local, service.GetValue("toggle_rateUs").Source);
        Assert.False(service.GetValue("toggle_rateUs").AsBoolean());
    }

    [Fact]
    public void OverridesApplyOnlyWithDebuggingFeatures()
    {
        // Leaves a stored override in the file, which the production provider below must then
        // ignore.
        Overrides(Environment.DEV).SetKey("toggle_rateUs", true);

        var production = Overrides(Environment.PROD, NewSettings());
        var service = new ConfigurationService(new DefaultConfigProviderImpl(), production);
        // In production this call has no effect: the key keeps its default of True and GetConfig
        // stays empty.
        production.SetKey("toggle_helpshift", false);

        Assert.False(service.GetValue("toggle_rateUs").AsBoolean());
        Assert.True(service.GetValue("toggle_helpshift").AsBoolean());
        Assert.Empty(production.GetConfig());
        // The editor reads the stored override even in the production environment. This also shows
        // that production ignored the entry without erasing it.
        Assert.True(Overrides(Environment.PROD, NewSettings(), isEditor: true).HasKey("toggle_rateUs"));
    }

    [Fact]
    public void StoredOverridesAreReadThroughTheClosedSetOfValueTypes()
    {
        // The first five entries load, whether the type is written with its assembly or by its
        // bare name. The other three are skipped with a warning each: f names a type outside the
        // set, g holds text where a number is declared, and h holds 9000000000, above the Int32
        // limit of 2147483647.
        _settings.SetString(OverrideConfigProvider.REMOTE_OVERRIDE_SETTING, """
            [
              {"key":"a","type":"System.Boolean, System.Private.CoreLib, Version=10.0.0.0, Culture=neutral, PublicKeyToken=7cec85d7bea7798e","value":true},
              {"key":"b","type":"System.Int32","value":7},
              {"key":"c","type":"System.Int64","value":9000000000},
              {"key":"d","type":"System.Double","value":0.25},
              {"key":"e","type":"System.String","value":"text"},
              {"key":"f","type":"System.IO.FileInfo, System.IO.FileSystem","value":"/etc/passwd"},
              {"key":"g","type":"System.Int32","value":"12"},
              {"key":"h","type":"System.Int32","value":9000000000}
            ]
            """);

        var config = Overrides(Environment.DEV, _settings).GetConfig();

        // Sorting by key keeps the check independent of the order in the config. The values
        // compare as boxed objects, so 7 must be an int and 9000000000 a long.
        Assert.Equal(
            new (string, object)[] { ("a", true), ("b", 7), ("c", 9000000000L), ("d", 0.25), ("e", "text") },
            config.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(3, _loggers.Lines.Count(line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains("Skipped")));
    }

    [Fact]
    public void BrokenStoredOverridesLeaveTheDefaultsInForceAndTheSettingUntouched()
    {
        // The array breaks off inside its first object, so it cannot be parsed. Loading must warn
        // and start with no overrides, without writing an empty list over the stored text.
        const string broken = "[{\"key\":\"a\",";
        _settings.SetString(OverrideConfigProvider.REMOTE_OVERRIDE_SETTING, broken);

        var overrides = Overrides(Environment.DEV, _settings);

        Assert.Empty(overrides.GetConfig());
        Assert.Equal(broken, _settings.GetString(OverrideConfigProvider.REMOTE_OVERRIDE_SETTING));
        Assert.Contains(_loggers.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains("Remote_Override"));
    }

    /// <summary>
    /// The refusal comes at SetKey, before an entry is stored that the loader would have to skip
    /// when reading it back.
    /// </summary>
    [Fact]
    public void OverridesOfOtherTypesAreRefused() =>
        Assert.Throws<ArgumentException>(() => Overrides(Environment.DEV).SetKey("toggle_rateUs", new FileInfo("x")));

    private ConfigurationService Service(Environment environment) => new(new DefaultConfigProviderImpl(), Overrides(environment));

    /// <summary>
    /// Returns a provider that has been initialized, so stored overrides are loaded where they
    /// apply. Without a stored argument it uses the settings object shared by the test; pass
    /// NewSettings() to read the file again.
    /// </summary>
    private OverrideConfigProvider Overrides(Environment environment, IStoredSettings? stored = null, bool isEditor = false)
    {
        var loader = new StoredSettingsConfigLoader(stored ?? _settings, new JsonSerializerFactory(_loggers), _loggers);
        var provider = new OverrideConfigProvider(loader, FixedEnvironmentProvider.Service(environment, isEditor), _loggers);
        provider.Initialize();
        return provider;
    }

    /// <summary>
    /// Each call makes a separate object over the same file, which lets a test tell stored values
    /// from those held in memory.
    /// </summary>
    private StoredSettings NewSettings() => new(Path.Combine(_folder, StoredSettings.FILE_NAME), new HostLog(null));
}
