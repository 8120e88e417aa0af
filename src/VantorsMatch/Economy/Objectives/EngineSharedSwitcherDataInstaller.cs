using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Economy.Objectives;

/// <summary>The board's data that the whole app shares (the goals' pictures), for the root scope.</summary>
public sealed class EngineSharedSwitcherDataInstaller : IInstaller
{
    public const string FOLDER_NAME = "Design";

    private readonly UiSwitcherObjectiveSpriteMap _spriteMap;

    public EngineSharedSwitcherDataInstaller(UiSwitcherObjectiveSpriteMap spriteMap)
    {
        _spriteMap = spriteMap ?? throw new ArgumentNullException(nameof(spriteMap));
    }

    /// <summary>Reads the shipped table (a broken one throws here) and installs it.</summary>
    public static void Configure(ContainerBuilder builder, string shippedDataPath, ILoggerFactory loggerFactory) =>
        new EngineSharedSwitcherDataInstaller(UiSwitcherObjectiveSpriteMap.Load(
            Path.Combine(shippedDataPath, FOLDER_NAME, UiSwitcherObjectiveSpriteMap.FILE_NAME), loggerFactory)).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_spriteMap).As<IUiSwitcherObjectiveSpriteMap>().AsSelf();
    }
}
