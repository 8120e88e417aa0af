using System.Globalization;
using SharedModel.Json;
using SharedModel.Logging;
using Switcher.Engine.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Storage;
using HttpMethod = VantorsMatch.Storage.HttpMethod;

namespace VantorsMatch.Economy.Levels;

public sealed class LevelOverrideService : ILevelOverrideService
{
    public const string DEFAULT_AB_TEST_VERSION = "default";
    public const string LEVEL_OVERRIDES_TOGGLE = "toggle_levelOverrides";

    private readonly BackendConfiguration backendConfiguration;
    private readonly IBackendConnection backendConnection;
    private readonly IConfigurationService configurationService;
    private readonly IJsonSerializer jsonSerializer;
    private readonly ILogger logger;
    private readonly IRuntimeLevelLoadService runtimeLevelLoadService;
    private readonly LevelOverrideReader levelOverrideReader;

    // Replaced whole by every fetch, never edited, so a level request during a fetch sees one list or the other.
    private IReadOnlyList<LevelOverride?> levelOverrides = Array.Empty<LevelOverride?>();

    public LevelOverrideService(
        BackendConfiguration backendConfiguration,
        IBackendConnection backendConnection,
        IConfigurationService configurationService,
        JsonSerializerFactory jsonSerializerFactory,
        ILoggerFactory loggerFactory,
        IRuntimeLevelLoadService runtimeLevelLoadService)
    {
        this.backendConfiguration = backendConfiguration;
        this.backendConnection = backendConnection;
        this.configurationService = configurationService;
        jsonSerializer = jsonSerializerFactory.SwitcherSerializer();
        logger = loggerFactory.Create(nameof(LevelOverrideService));
        this.runtimeLevelLoadService = runtimeLevelLoadService;
        levelOverrideReader = new LevelOverrideReader(jsonSerializer, loggerFactory);
    }

    public async Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync()
    {
        levelOverrides = Array.Empty<LevelOverride?>();
        var result = await GetLevelOverrides();
        if (!result.IsSuccess)
        {
            logger.Warn("Failed to get level overrides from backend");
        }
        else if (result.Value?.LevelOverride is { } received)
        {
            levelOverrides = (LevelOverride?[])received.Clone();
        }

        return result;
    }

    public Task<BackendResult<LevelOverrideResponse>> GetLevelOverrides() =>
        backendConnection.SendAsync<LevelOverrideResponse>(
            HttpMethod.Get,
            backendConfiguration.GetLevelOverridesUri(DEFAULT_AB_TEST_VERSION),
            CancellationToken.None);

    public async Task<LevelData?> GetLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
    {
        // Asked even with overrides off: it also checks the level against the catalogue before anything is read.
        var abTest = await runtimeLevelLoadService.CheckIfAbTestFileExists(progressionId, levelOrdinal, cancellationToken);
        if (configurationService.GetValue(LEVEL_OVERRIDES_TOGGLE).AsBoolean()
            && levelOverrideReader.TryGetOverrideLevel(levelOverrides, progressionId, levelOrdinal, abTest.AbTestFolderName, out var overridden))
        {
            return overridden;
        }

        var text = await runtimeLevelLoadService.GetJsonLevelDataAsync(progressionId, levelOrdinal, cancellationToken);
        if (string.IsNullOrEmpty(text))
        {
            logger.Warn("No data available for level " + levelOrdinal.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        return Parse(text, progressionId, levelOrdinal);
    }

    private LevelData Parse(string text, int progressionId, int levelOrdinal)
    {
        try
        {
            return jsonSerializer.Deserialize<LevelData>(text);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new LevelDataException(
                null,
                string.Format(CultureInfo.InvariantCulture, "The file of level {0} of progression {1} is not a level: {2}", levelOrdinal, progressionId, error.Message),
                error);
        }
    }
}
