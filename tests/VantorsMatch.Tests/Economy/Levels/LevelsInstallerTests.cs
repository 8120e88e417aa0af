/*
 * Checks that the registrations made by LevelsInstaller, together with JsonInstaller and hand-made
 * doubles for the other services, are enough to resolve the level source and read a level from
 * disk. The test writes a level into the fixture's folder, points the host's shipped data path at
 * it and asks the container for that level.
 */
using Host.Container;
using Host.Loop;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LevelsInstallerTests : IDisposable
{
    private readonly LevelFilesFixture _files = new();

    public void Dispose() => _files.Dispose();

    [Fact]
    public async Task TheInstalledLevelSourceReadsTheLevelsOfTheShippedDataFolder()
    {
        // The 23 is the move count expected back below, so a missing level (null) or one from
        // elsewhere fails the check.
        _files.WriteShipped(1, 57, LevelFilesFixture.LevelText(23, 1, 57));
        using var harness = new RootScopeHarness(
            builder =>
            {
                LevelsInstaller.Configure(builder);
                JsonInstaller.Configure(builder);
                builder.RegisterInstance<IConfigurationService>(new LevelOverridesToggle());
                builder.RegisterInstance(new BackendConfiguration());
                builder.RegisterInstance<IBackendConnection>(new FakeBackend());
                builder.RegisterInstance<IPlayerDataService>(new PlayerAtLevel());
                builder.RegisterInstance<IGameStateService>(new ScriptedGameStateService());
                builder.RegisterInstance<VantorsMatch.Analytics.Tracker.ITracker>(new RecordingTracker());
            },
            options: new HeadlessHostOptions { ShippedDataPath = _files.BasePath });

        var level = await harness.Resolve<ILevelOverrideService>().GetLevelDataAsync(1, 57, CancellationToken.None);

        Assert.Equal(23, level?.Moves);
        // Two resolutions must give the same object, which a transient registration would not.
        Assert.Same(harness.Resolve<SelectedLevelService>(), harness.Resolve<SelectedLevelService>());
    }
}
