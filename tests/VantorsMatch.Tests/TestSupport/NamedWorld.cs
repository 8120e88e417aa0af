/*
 * Gives tests an IWorld whose members return constants, so two instances differ only in the id
 * passed to the constructor.
 */
using SharedModel.Worlds;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A world that has only its id; everything else is empty.</summary>
internal sealed class NamedWorld(string id) : IWorld
{
    public string Id => id;

    public long WorldIndex => 1;

    /// <summary>
    /// The null! only silences the compiler; code that dereferences this value throws a
    /// NullReferenceException.
    /// </summary>
    public ILocalizedStringData NameLocalizedStringData => null!;

    public IWorldVisualElements VisualElements => null!;

    public string BaseTileTemplateReferenceKey => string.Empty;

    public string WorldTemplateKey => string.Empty;

    public int FirstLevelOrdinal => 1;

    /// <summary>
    /// Zero levels from ordinal 1 makes an empty range, so not even level 1 belongs here.
    /// </summary>
    public int NumberOfLevels => 0;

    public IReadOnlyList<IBuildable> UnlockableSetPieces => [];

    public IStageUnlocks StageUnlocks => null!;

    public IWorldUnlockRewards WorldUnlocks => null!;

    public WorldCameraBounds WorldCameraBounds => default;
}
