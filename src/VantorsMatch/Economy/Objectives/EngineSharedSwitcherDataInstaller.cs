using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Economy.Design;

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

    /// <summary>Takes the shipped table read ahead, or reads it (a broken one throws here), and installs it.</summary>
    public static void Configure(ContainerBuilder builder, DesignReadAhead design, ILoggerFactory loggerFactory, Func<string, bool> isPictureDrawn) =>
        new EngineSharedSwitcherDataInstaller(design.Take(path => LoadSpriteMap(path, loggerFactory, isPictureDrawn))).Install(builder);

    /// <summary>The shipped table under the shipped data folder; a broken one, or one naming a picture nothing draws, throws, naming it.</summary>
    public static UiSwitcherObjectiveSpriteMap LoadSpriteMap(string shippedDataPath, ILoggerFactory loggerFactory, Func<string, bool> isPictureDrawn) =>
        UiSwitcherObjectiveSpriteMap.Load(Path.Combine(shippedDataPath, FOLDER_NAME, UiSwitcherObjectiveSpriteMap.FILE_NAME), loggerFactory, isPictureDrawn);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_spriteMap).As<IUiSwitcherObjectiveSpriteMap>().AsSelf();
    }
}
