using System.Numerics;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// The board on screen, as the presenter drives it: building a level's board, the tiles by id, their positions each
/// tick, and the reactions to what happened inside a tick. Every call returns at once; the animations it starts run
/// on their own. Cells and directions are engine cells (row 0 at the top); positions are view positions; durations
/// are seconds unless named in ticks.
/// </summary>
public interface IBoardView
{
    /// <summary>Joins the view to its presenter; the view's settings, background and mask come with the view itself.</summary>
    void Init(IViewEventHandler viewEventHandler, IViewPositionConverter positionConverter);

    /// <summary>Builds the board: a cube per playable cell, the camera fitted to it; the view stays hidden.</summary>
    void InitBoard(Point size, IReadOnlyList<CellViewParams> cells, SwitcherLevelDifficulty difficulty);

    /// <summary>A view for the tile, registered under <paramref name="id"/>; none for <see cref="TileViewType.EmptySpace"/>.</summary>
    BaseTileView? CreateTile(int id, Point coord, int color, int hp, TileViewType tileViewType, Vector3 position, Quaternion rotation,
        bool animate, bool introAnimation, IReadOnlyList<Point>? groupCoords);

    MultiColoredBaseTileView? CreateMultiColoredTile(int id, IReadOnlyList<int> hpPerColor, Point coord, TileViewType tileViewType,
        Vector3 position, Quaternion rotation, bool animate);

    CalendarView? CreateCalendar(int id, int color, int hp, Point coord, IReadOnlyList<Point> groupCoords, TileViewType tileViewType, Quaternion rotation);

    BaseTileView? GetView(int id);

    void DestroyTile(int id, bool animate);

    /// <summary>Moves the registered tiles to where the engine has them (not during the intro); allocates nothing.</summary>
    void UpdateTilePositions(IReadOnlyList<TileViewPositionUpdateData> positions);

    void DamageTile(int id, int hpBefore, int hpAfter, int color);

    void TileGainedHp(int id, int hp);

    bool IsTileFlyable(int id);

    void OnSwapStarted(Point cellA, Point cellB, int idA, int idB, float duration);

    /// <summary>Sent right after each <see cref="UpdateTilePositions"/>: spawner cubes rolling new tiles out.</summary>
    void OnGridCubeTileRotationsUpdate(IReadOnlyList<GridCubeTileRotationParams> rotations);

    void OnTileLanded(int id, float fallSpeed, float relativeTilePositionY);

    void OnTileStartedFall(int id);

    void OnMatch();

    void CreateMerge(IReadOnlyList<Point> cells, int color, Point creationCell);

    void SetCameraSize(float orthographicSize);

    void RotateGridCube(Point cell, Point direction, GridCubeRotationType rotationType);

    void SetGridCubeRotation(Point cell, Point direction, float progress);

    void CollectCollectable(TileViewType tileViewType, Vector3 sourcePosition, Vector3 targetPosition);

    void CollectGenerator(int id, Vector3 sourcePosition, Vector3 targetPosition);

    void GeneratorSpawnTiles(int id, Vector3 sourcePosition, IReadOnlyList<Vector3> targetPositions);

    void OnColorBlastAddedTarget(Point sourceCell, Point targetCell);

    void OnTileElectrified(int id);

    void CreateEffect(EffectType effectType, Vector3 position);

    IExplosionViews ExplosionViews { get; }

    WinRewardView WinRewardView { get; }

    ColorCollectionView ColorCollectionView { get; }

    void CreateSpawnInBoosterEffect(TileViewType tileViewType, Point targetCell, float duration, float spawnDelay, bool useRandomStartPos, Vector3 startPosition);

    void CreateComboMergeEffect(Point sourceCell, Point destinationCell, TileViewType sourceType, TileViewType destinationType, float duration);

    void OnTileExplodedByBomb(Point cell);

    void OnShuffleBoosterQueued(float warmUpDuration);

    void OnPlayTileSpawn(TileSpawnEffect tileSpawnEffect, int[] sourceTileIds, Point targetCell, int delayTicks);

    void CloseGenerator(int id);

    void OnBoardStable();

    void ShowHint(Point cellA, Point cellB, int idA, int idB, IReadOnlyList<int> tileIds, bool repeat);

    void SetAutoHintsEnabled(bool enabled);

    void CreateStreakSequence(int tier);

    Vector3 GetStreakSpawnPosition();

    void PlayIntro();

    void OnBoardShuffled();

    void OnSwapPositionUpdate(int tileId, float progress);

    void OnSwapReversed(Point cellA, Point cellB, int durationTicks);

    /// <summary>Slides the board out; completes when the slide ends.</summary>
    Task Hide();

    Point GetSize();

    void Show();

    ICharacterView CharacterView { get; }

    bool IsPlayingIntro { get; }
}
