/*
 * Subscribes to the board's events in the constructor and pushes results to the switcher screen
 * until Dispose unsubscribes. Mood events share one path: a handler works out the next record from
 * the last one held in _facialData, and Send stores it and passes it on. Goal counts bypass that
 * record and go straight to the screen as sums. Init needs a board whose level data is loaded,
 * since it reads the difficulty and the starting goals from there.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;
using SharedModel.Switcher;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Turns what happens on the board into the HUD character's mood: happiness gathers over one move's cascade (matches,
/// specials, explosions, combos) and falls back to 0 when the board settles; the moves left and the win come along.
/// It also tells the screen how many goal items the level starts with and how many remain.
/// </summary>
public sealed class PimbletFacialBoardEventListener : IDisposable
{
    /// <summary>
    /// These types earn HappinessPerCombo in place of HappinessPerExplosion, not on top of it; a
    /// type in neither set earns the plain explosion amount.
    /// </summary>
    private static readonly HashSet<ExplosionType> ComboExplosions =
    [
        ExplosionType.ColorTransformAndBlast, ExplosionType.DoubleBombCombo, ExplosionType.PyramidBombCombo, ExplosionType.PyramidVerticalCombo,
        ExplosionType.PyramidHorizontalCombo, ExplosionType.LineblastCombo, ExplosionType.LineblastBombCombo, ExplosionType.WholeBoardExplosion,
    ];

    /// <summary>
    /// Checked before the combo set, so these types add no happiness and send no record.
    /// </summary>
    private static readonly HashSet<ExplosionType> IgnoredExplosions = [ExplosionType.PyramidCrossExplosion, ExplosionType.PyramidCrossExplosionAndProjectile];

    private readonly BoardEvents _boardEvents;
    private readonly IUiSwitcherScreenPresenter _switcherScreenPresenter;
    private readonly PimbletFacialSettingsSo _settings;
    /// <summary>
    /// The delegates are kept in fields because Dispose must remove the same instances that were
    /// added; a lambda written anew there would not match and the handler would stay subscribed.
    /// </summary>
    private readonly Action<List<Point>, Tile> _onMatch;
    private readonly Action<List<Point>, Tile, TileArchetypeType> _onSpecialMatch;
    private readonly Action<Tile, DamageBase, bool, bool> _onTileDestroyed;
    private readonly Action<Explosion> _onExplosionCreated;
    private readonly Action<int, int> _onMovesLeftChanged;
    private readonly Action<BoardStablePhase> _onBoardStable;
    private readonly Action _onWinCelebration;
    private readonly Action<LevelObjectiveData, IReadOnlyList<LevelObjectiveData>, Tile?> _onObjectiveUpdated;
    private PimbletFacialData _facialData;
    /// <summary>
    /// Regular until Init runs. The handlers read the field when they fire, so records made after
    /// Init carry the level's own difficulty.
    /// </summary>
    private SwitcherLevelDifficulty _levelDifficulty = SwitcherLevelDifficulty.Regular;

    public PimbletFacialBoardEventListener(IUiSwitcherScreenPresenter switcherScreenPresenter, PimbletFacialSettingsSo settings, BoardEvents boardEvents, int movesLeft)
    {
        _switcherScreenPresenter = switcherScreenPresenter ?? throw new ArgumentNullException(nameof(switcherScreenPresenter));
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _boardEvents = boardEvents ?? throw new ArgumentNullException(nameof(boardEvents));
        _onMatch = (_, _) => AddChange(0, _settings.HappinessPerMatch);
        _onSpecialMatch = (_, _, _) => AddChange(0, _settings.HappinessPerSpecialMatch);
        _onTileDestroyed = OnTileDestroyed;
        _onExplosionCreated = OnExplosionCreated;
        // The event carries the new total while AddChange expects a difference: with 20 stored and
        // 19 reported the change is -1, and 20 - 1 stores 19. Happiness stays as it was.
        _onMovesLeftChanged = (current, _) => AddChange(current - _facialData.MovesLeft, 0);
        // Any stable phase resets happiness; moves left and the won flag carry over.
        _onBoardStable = _ => Send(_facialData with { Happiness = 0, LevelDifficulty = _levelDifficulty });
        // Once set, the won flag stays, because later records copy it from the one before.
        _onWinCelebration = () => Send(_facialData with { Won = true, LevelDifficulty = _levelDifficulty });
        // Summed afresh from the full list on each update, so the count does not depend on earlier
        // updates.
        _onObjectiveUpdated = (_, all, _) => _switcherScreenPresenter.SetRemainingObjectiveAmount(SumOfAmounts(all));
        _boardEvents.OnMatch += _onMatch;
        _boardEvents.OnSpecialMatch += _onSpecialMatch;
        _boardEvents.OnTileDestroyed += _onTileDestroyed;
        _boardEvents.OnExplosionCreated += _onExplosionCreated;
        _boardEvents.OnMovesLeftChanged += _onMovesLeftChanged;
        _boardEvents.OnBoardStable += _onBoardStable;
        _boardEvents.OnWinCelebration += _onWinCelebration;
        _boardEvents.OnObjectiveUpdated += _onObjectiveUpdated;
        // Only stored, not sent: the screen gets its first record with the first mood event.
        _facialData = new PimbletFacialData(movesLeft, 0, false, SwitcherLevelDifficulty.Regular);
    }

    /// <summary>The record sent last (or the starting one).</summary>
    public PimbletFacialData FacialData => _facialData;

    /// <summary>
    /// Sends the goal total at once, 0 for a level without objectives, but the difficulty only
    /// reaches the screen with the next record.
    /// </summary>
    public void Init(Board board)
    {
        ArgumentNullException.ThrowIfNull(board);
        _levelDifficulty = board.LevelData.SwitcherLevelDifficulty;
        _switcherScreenPresenter.SetCubeStartAmount(SumOfAmounts(board.LevelData.Objectives ?? []));
    }

    public void Dispose()
    {
        _boardEvents.OnMatch -= _onMatch;
        _boardEvents.OnSpecialMatch -= _onSpecialMatch;
        _boardEvents.OnTileDestroyed -= _onTileDestroyed;
        _boardEvents.OnExplosionCreated -= _onExplosionCreated;
        _boardEvents.OnMovesLeftChanged -= _onMovesLeftChanged;
        _boardEvents.OnBoardStable -= _onBoardStable;
        _boardEvents.OnWinCelebration -= _onWinCelebration;
        _boardEvents.OnObjectiveUpdated -= _onObjectiveUpdated;
    }

    private void OnTileDestroyed(Tile tile, DamageBase damage, bool triggerExplosion, bool countsForObjective)
    {
        // A tile destroyed without triggering an explosion leaves the mood unchanged and sends
        // nothing.
        if (triggerExplosion)
        {
            AddChange(0, _settings.HappinessPerTileDestroyed);
        }
    }

    private void OnExplosionCreated(Explosion explosion)
    {
        if (IgnoredExplosions.Contains(explosion.Type))
        {
            return;
        }
        AddChange(0, ComboExplosions.Contains(explosion.Type) ? _settings.HappinessPerCombo : _settings.HappinessPerExplosion);
    }

    /// <summary>
    /// Both arguments are differences added to the last record, and no limit is applied to the sums
    /// here.
    /// </summary>
    private void AddChange(int movesDelta, int happinessDelta) =>
        Send(new PimbletFacialData(_facialData.MovesLeft + movesDelta, _facialData.Happiness + happinessDelta, _facialData.Won, _levelDifficulty));

    private void Send(PimbletFacialData data)
    {
        // Stored before the screen is called, so FacialData already returns the new record during
        // that call.
        _facialData = data;
        _switcherScreenPresenter.SetPimbletFacialData(data);
    }

    // The goal items as the screens count them (coloured goals merged), summed without building the merged list.
    private static int SumOfAmounts(IReadOnlyList<LevelObjectiveData> objectives)
    {
        var sum = 0;
        for (var i = 0; i < objectives.Count; i++)
        {
            // A goal with no objective type for its archetype and colour is left out: amounts 10,
            // 5 and 7 with the 5 unmapped give 17.
            if (SwitcherLevelObjectiveUtils.TryGetObjectiveType(objectives[i].ArchetypeType, objectives[i].Color, out _, out _))
            {
                sum += objectives[i].Amount;
            }
        }
        return sum;
    }
}
