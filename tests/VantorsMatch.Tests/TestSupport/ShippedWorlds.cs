/*
 * Loads the design data on first use, keeps it for the rest of the test process and hands out
 * services built over it. Progression and Economy make a new service on each call, but both are
 * given the same progression data object, so a test must treat that data as read-only. WithStages
 * wraps a world so that its stage requirements alone differ.
 */
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The shipped design data's worlds and economy, read once for the tests that need real worlds and set pieces.</summary>
internal static class ShippedWorlds
{
    /// <summary>
    /// Lazy runs the load once even when tests on several threads ask together. A load that throws
    /// is remembered too, so later readers get the same exception.
    /// </summary>
    private static readonly Lazy<DesignData> Data = new(() => DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn));

    public static DesignData Design => Data.Value;

    public static GameProgressionDataService Progression() => new(Design.GameProgressionData);

    public static WorldEconomyService Economy() => new(Design.GameProgressionData);

    public static IWorld World(string id) => Progression().GetWorld(id) ?? throw new ArgumentException("No world " + id, nameof(id));

    /// <summary>A shipped world with other stage requirements, one per stage level in order.</summary>
    public static IWorld WithStages(IWorld world, params int[] requirements) => new Restaged(world, requirements);

    private sealed class Restaged(IWorld inner, int[] requirements) : IWorld
    {
        /// <summary>
        /// A requirement's place in the array becomes its stage level, counted from 0: requirements
        /// 5 and 12 give level 0 at 5 points and level 1 at 12, both without rewards. ToList fixes
        /// them here, so later changes to the array have no effect.
        /// </summary>
        private readonly IStageUnlocks _stages = new StageUnlocks(
            requirements.Select((points, level) => (IStageUnlock)new StageUnlock(level, points, StageRewards.None)).ToList());

        public string Id => inner.Id;

        public long WorldIndex => inner.WorldIndex;

        public ILocalizedStringData NameLocalizedStringData => inner.NameLocalizedStringData;

        public IWorldVisualElements VisualElements => inner.VisualElements;

        public string BaseTileTemplateReferenceKey => inner.BaseTileTemplateReferenceKey;

        public string WorldTemplateKey => inner.WorldTemplateKey;

        public int FirstLevelOrdinal => inner.FirstLevelOrdinal;

        public int NumberOfLevels => inner.NumberOfLevels;

        public IReadOnlyList<IBuildable> UnlockableSetPieces => inner.UnlockableSetPieces;

        public IStageUnlocks StageUnlocks => _stages;

        public IWorldUnlockRewards WorldUnlocks => inner.WorldUnlocks;

        public WorldCameraBounds WorldCameraBounds => inner.WorldCameraBounds;
    }
}
