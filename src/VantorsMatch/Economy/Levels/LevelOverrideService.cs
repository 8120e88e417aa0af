using System.Globalization;
using SharedModel.Json;
using SharedModel.Logging;
using Switcher.Engine.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The one road of a level's data into the game. Whichever source wins (a backend override, an A/B test's copy, the
/// shipped file), its text passes the same reading and validation; an override or A/B copy that fails gives way to the
/// shipped file with a warning, and a shipped file that fails is a <see cref="LevelDataException"/> naming the level.
/// </summary>
public sealed class LevelOverrideService : ILevelOverrideService
{
    public const string DEFAULT_AB_TEST_VERSION = "default";
    public const string LEVEL_OVERRIDES_TOGGLE = "toggle_levelOverrides";

    private readonly BackendConfiguration _backendConfiguration;
    private readonly IBackendConnection _backendConnection;
    private readonly IConfigurationService _configurationService;
    private readonly IJsonSerializer _jsonSerializer;
    private readonly ILogger _logger;
    private readonly IRuntimeLevelLoadService _runtimeLevelLoadService;
    private readonly LevelOverrideReader _levelOverrideReader;
    private readonly LevelDataReader _levelDataReader;

    // Replaced whole by every fetch, never edited, so a level request during a fetch sees one list or the other.
    private IReadOnlyList<LevelOverride?> _levelOverrides = Array.Empty<LevelOverride?>();

    public LevelOverrideService(
        BackendConfiguration backendConfiguration,
        IBackendConnection backendConnection,
        IConfigurationService configurationService,
        JsonSerializerFactory jsonSerializerFactory,
        ILoggerFactory loggerFactory,
        IRuntimeLevelLoadService runtimeLevelLoadService)
    {
        this._backendConfiguration = backendConfiguration;
        this._backendConnection = backendConnection;
        this._configurationService = configurationService;
        _jsonSerializer = jsonSerializerFactory.SwitcherSerializer();
        _logger = loggerFactory.Create(nameof(LevelOverrideService));
        this._runtimeLevelLoadService = runtimeLevelLoadService;
        _levelOverrideReader = new LevelOverrideReader(_jsonSerializer, loggerFactory);
        _levelDataReader = new LevelDataReader(_jsonSerializer);
    }

    public async Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync()
    {
        _levelOverrides = Array.Empty<LevelOverride?>();
        var result = await GetLevelOverrides();
        if (!result.IsSuccess)
        {
            _logger.Warn("Failed to get level overrides from backend");
        }
        else if (result.Value?.LevelOverride is { } received)
        {
            _levelOverrides = (LevelOverride?[])received.Clone();
        }

        return result;
    }

    public Task<BackendResult<LevelOverrideResponse>> GetLevelOverrides() =>
        _backendConnection.SendAsync<LevelOverrideResponse>(
            HttpMethod.Get,
            _backendConfiguration.GetLevelOverridesUri(DEFAULT_AB_TEST_VERSION),
            CancellationToken.None);

    public async Task<LevelData?> GetLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
    {
        // Asked once, even with overrides off: it also checks the level against the catalogue before anything is read.
        var abTest = await _runtimeLevelLoadService.CheckIfAbTestFileExists(progressionId, levelOrdinal, cancellationToken);
        if (_configurationService.GetValue(LEVEL_OVERRIDES_TOGGLE).AsBoolean()
            && _levelOverrideReader.TryGetOverrideLevel(_levelOverrides, progressionId, levelOrdinal, abTest.AbTestFolderName, out var overridden))
        {
            return overridden;
        }

        if (abTest.Found)
        {
            var abText = await _runtimeLevelLoadService.GetJsonLevelDataAsync(progressionId, levelOrdinal, abTest, cancellationToken);
            if (_levelDataReader.TryRead(abText, out var abLevel, out var reason))
            {
                return abLevel;
            }

            _logger.Warn(string.Format(
                CultureInfo.InvariantCulture,
                "The copy of level {0} of progression {1} in {2} is not a valid level, the shipped level is played instead: {3}",
                levelOrdinal,
                progressionId,
                abTest.AbTestFolderName,
                reason));
        }

        var text = await _runtimeLevelLoadService.GetJsonLevelDataAsync(progressionId, levelOrdinal, AbTestLevelLookupResult.NotFound, cancellationToken);
        if (string.IsNullOrEmpty(text))
        {
            _logger.Warn("No data available for level " + levelOrdinal.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        return _levelDataReader.Read(
            text,
            string.Format(CultureInfo.InvariantCulture, "The file of level {0} of progression {1}", levelOrdinal, progressionId));
    }
}
