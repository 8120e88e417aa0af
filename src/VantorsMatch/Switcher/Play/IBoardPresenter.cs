using Switcher.Engine.Events;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Switcher.Play;

/// <summary>The board presenter as the runner and the board's other parts use it.</summary>
public interface IBoardPresenter
{
    /// <summary>Subscribes to the engine's events; called once, before any level is loaded.</summary>
    void SetupEvents(BoardEvents events);

    /// <summary>A board is loaded, the board screen is bound and the intro is over.</summary>
    bool IsReadyToPlay();

    void SetAutoHintsEnabled(bool enabled);

    ViewPositionConverter ViewPositionConverter { get; }

    /// <summary>Only the pair (in either order) is accepted as the next swap; a pair of one cell twice is a forced tap.</summary>
    void SetForcedMove(SharedModel.Grid.PointPair cells);

    void ClearForcedMove();

    /// <summary>Whether the next level starts with the board's intro; the runner reads it when it loads the level.</summary>
    void SetIntroEnabled(bool enabled);

    /// <summary>Whether the next level is loaded paused for the board's intro.</summary>
    bool IntroEnabled { get; }

    void SetStreakTier(int streakTier);

    /// <summary>Whether the level's start took a life, which a win gives back; a replay or unlimited lives take none.</summary>
    void SetLifeTaken(bool taken);

    /// <summary>The win flow of the selected level's type.</summary>
    void WinLevel();

    /// <summary>Extra moves taken for rewarded ads in this level.</summary>
    int AdEgpsUsed();

    /// <summary>As <see cref="SetForcedMove(SharedModel.Grid.PointPair)"/>; with a hint the pair and the cells of its match are shown, repeating.</summary>
    void SetForcedMove(SharedModel.Grid.PointPair cells, bool showHint, IReadOnlyList<SharedModel.Grid.Point>? matchCells);

    List<SharedModel.Grid.Point> GetCoordsWithTileArchetype(SharedModel.Switcher.TileArchetypeType archetype);

    void SetBoosterTutorialEnabled(bool enabled);

    /// <summary>Darkens the screen but for the cells, each a one-by-one square; the screen's own dimmer when none is given.</summary>
    void DimAndCutoutCoords(IReadOnlyList<SharedModel.Grid.Point> coords, bool clearCutouts, VantorsMatch.Ui.Framework.UiDimmer? dimmer);

    void SetIsPlayingReplay(bool isPlayingReplay);

    bool IsPlayingReplay();

    global::Switcher.Engine.Replays.ReplayData? GetReplayData();
}
