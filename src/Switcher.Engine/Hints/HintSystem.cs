using SharedModel.Grid;
using SharedModel.Randomness;
using Switcher.Engine.Input;
using Switcher.Engine.Matches;
using Switcher.Engine.Objectives;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using MatchType = Switcher.Engine.Matches.MatchType;

namespace Switcher.Engine.Hints;

/// <summary>
/// Lists and scores the possible swaps and hands out the best as hints, one per request and in turn; it does nothing
/// per tick. The list is worked out again only when the board has changed since, and a request never changes the
/// board, its match check, the pyramids' target counts or the board's random streams.
/// </summary>
public sealed class HintSystem : BaseSystem
{
    // Mixed into the level's main seed, so that the hint stream follows the level's seeds without repeating the main stream.
    private const int HINT_STREAM_SALT = 0x5bd1e995;

    private static readonly Comparison<Vidad> ByMatchTypeDescending = static (a, b) => b.MatchType.CompareTo(a.MatchType);

    private readonly ILevelObjectiveTracker _levelObjectiveTracker;
    private readonly HintScoreCalculator _hintScoreCalculator;
    private readonly XorShiftRandomProvider _hintRandom = new();
    private readonly List<ScoredPossibleSwap> _swapScores = new();
    private readonly List<ScoredPossibleSwap> _specialCombos = new();
    private readonly List<ScoredPossibleSwap> _specialCreation = new();
    private readonly List<ScoredPossibleSwap> _regularMatches = new();
    private readonly List<AdditionalMatches> _additionalMatches = new();
    private readonly List<Vidad> _sortedMatches = new();
    private readonly List<int> _tiedIndices = new();
    private int _lastCalculatedTimestamp = -1;
    private int _lastHintIndexGiven = -1;

    public HintSystem(Board board, ILevelObjectiveTracker levelObjectiveTracker)
        : base(board)
    {
        _levelObjectiveTracker = levelObjectiveTracker;
        _hintScoreCalculator = new HintScoreCalculator(board, levelObjectiveTracker);
    }

    /// <summary>The hint list of the last calculation, best first.</summary>
    public IReadOnlyList<ScoredPossibleSwap> SwapScores => _swapScores;

    internal ILevelObjectiveTracker LevelObjectiveTracker => _levelObjectiveTracker;

    /// <summary>
    /// A new level is a new board: its clock starts at 0 again, so a list kept from the last level would pass for
    /// this one's. The hint stream starts again from the level's seed.
    /// </summary>
    public override void OnLevelLoaded()
    {
        _lastCalculatedTimestamp = -1;
        _lastHintIndexGiven = -1;
        _swapScores.Clear();
        _hintRandom.SetSeed(unchecked(Board.State.RandomSeed ^ HINT_STREAM_SALT));
    }

    /// <summary>
    /// The next hint: the best after any change of the board, then the following ones in turn, wrapping around. False,
    /// with no swap and score 0, when there is no possible swap.
    /// </summary>
    public bool GetHintMove(out PossibleSwap? hintSwap, out int score)
    {
        CalculateBestMoves();
        if (_swapScores.Count == 0)
        {
            hintSwap = null;
            score = 0;
            return false;
        }

        _lastHintIndexGiven = (_lastHintIndexGiven + 1) % _swapScores.Count;
        var hint = _swapScores[_lastHintIndexGiven];
        hintSwap = hint.PossibleSwap;
        score = hint.Score;
        return true;
    }

    /// <summary>Rebuilds the hint list unless the board has not changed since the last calculation.</summary>
    public void CalculateBestMoves()
    {
        var state = Board.State;
        if (state.Timestamp == _lastCalculatedTimestamp)
        {
            return;
        }

        var swapping = Board.GetSystem<SwappingSystem>();
        var matchSystem = Board.GetSystem<MatchSystem>();
        _swapScores.Clear();
        _additionalMatches.Clear();
        if (swapping is not null && matchSystem is not null)
        {
            // The trial exchanges must leave the board's pending match check as they found it, and what the pyramid
            // scores draw must not come from the streams a replay rests on: hints are not part of the recorded input.
            bool checkForMatches = state.CheckForMatches;
            Board.LendRandom(_hintRandom);
            try
            {
                ScoreSwaps(state, swapping.FindPossibleSwaps(state), matchSystem);
            }
            finally
            {
                Board.LendRandom(null);
                state.CheckForMatches = checkForMatches;
            }
        }

        _lastHintIndexGiven = -1;
        _lastCalculatedTimestamp = state.Timestamp;
    }

    private static void InsertionSort<T>(List<T> items, Comparison<T> comparison)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var current = items[i];
            int j = i - 1;
            while (j >= 0 && comparison(items[j], current) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = current;
        }
    }

    private void ScoreSwaps(BoardState state, List<PossibleSwap> possibleSwaps, MatchSystem matchSystem)
    {
        int penalty = Board.Config.HintScoreSpecialSwapPenalty;
        for (int i = 0; i < possibleSwaps.Count; i++)
        {
            var swap = possibleSwaps[i];
            var a = swap.Coords.A;
            var b = swap.Coords.B;
            if (swap.SwapType == PossibleSwapType.SpecialCombo)
            {
                var tileA = state.GetTile(a, TileLayer.Matchables);
                var tileB = state.GetTile(b, TileLayer.Matchables);
                if (tileA is not null && tileB is not null)
                {
                    _swapScores.Add(new ScoredPossibleSwap(swap, _hintScoreCalculator.GetScoreFromTwoSpecialTiles(tileA.Props, tileB.Props, swap)));
                }

                continue;
            }

            state.SwapTiles(a, b, false);
            var matches = matchSystem.FindMatches(state);
            if (matches.Count == 0)
            {
                state.SwapTiles(a, b, false);
                continue;
            }

            _sortedMatches.Clear();
            _sortedMatches.AddRange(matches);
            InsertionSort(_sortedMatches, ByMatchTypeDescending);
            Vidad? best = null;
            int bestScore = 0;
            for (int m = 0; m < _sortedMatches.Count; m++)
            {
                var match = _sortedMatches[m];
                int score = _hintScoreCalculator.GetScoreFromMatchTypePlusDamageScoreFromMatch(match);
                if (score > bestScore)
                {
                    best = match;
                    bestScore = score;
                }
                else
                {
                    _additionalMatches.Add(new AdditionalMatches(match, new PossibleSwap(new PointPair(b, a), PossibleSwapType.Vidad), score));
                }
            }

            state.SwapTiles(a, b, false);
            if (best is not null)
            {
                AddToSwapScore(swap, best, a, b, bestScore, penalty);
            }
        }

        for (int i = 0; i < _additionalMatches.Count; i++)
        {
            var extra = _additionalMatches[i];
            AddToSwapScore(extra.PossibleSwap, extra.Vidad, extra.PossibleSwap.Coords.A, extra.PossibleSwap.Coords.B, extra.Score, penalty);
        }

        ReArrangeHintsIntoOwnListsAndAddItBackToSwapScore();
        FindDuplicatePossibleSwaps();
        InsertionSort(_swapScores, static (x, y) => y.Score.CompareTo(x.Score));
    }

    /// <summary>Moving a special into a match costs; the hint shows the match trimmed to the shape of its special.</summary>
    private void AddToSwapScore(PossibleSwap swap, Vidad bestMatch, Point a, Point b, int score, int penalty)
    {
        swap.Vidad = bestMatch;
        var state = Board.State;
        if (state.GetTile(a, TileLayer.Matchables) is { Props.ClickToDestroy: true })
        {
            score += penalty;
        }

        if (state.GetTile(b, TileLayer.Matchables) is { Props.ClickToDestroy: true })
        {
            score += penalty;
        }

        if (bestMatch.MatchType is MatchType.FourLine or MatchType.Square or MatchType.LorT or MatchType.FiveLine)
        {
            RemoveExtraCoords(swap, bestMatch.MatchType);
        }

        _swapScores.Add(new ScoredPossibleSwap(swap, score));
    }

    /// <summary>Trims around the destination cell; failing that, around the source cell with the swap turned round.</summary>
    private static void RemoveExtraCoords(PossibleSwap swap, MatchType matchType)
    {
        var cells = swap.Vidad!.coords;
        var selected = HintCoordSelector.RemoveExtraCoordForHint(cells, swap.Coords.B, matchType);
        if (selected is null || selected.Count == 0)
        {
            selected = HintCoordSelector.RemoveExtraCoordForHint(cells, swap.Coords.A, matchType);
            swap.Reverse();
        }

        cells.Clear();
        if (selected is not null)
        {
            cells.AddRange(selected);
        }
    }

    /// <summary>Special combinations, then special-creating swaps; plain threes only when there is neither.</summary>
    private void ReArrangeHintsIntoOwnListsAndAddItBackToSwapScore()
    {
        _specialCombos.Clear();
        _specialCreation.Clear();
        _regularMatches.Clear();
        for (int i = 0; i < _swapScores.Count; i++)
        {
            var entry = _swapScores[i];
            if (entry.PossibleSwap.SwapType == PossibleSwapType.SpecialCombo)
            {
                _specialCombos.Add(entry);
            }
            else if (entry.PossibleSwap.Vidad?.MatchType == MatchType.Three)
            {
                _regularMatches.Add(entry);
            }
            else
            {
                _specialCreation.Add(entry);
            }
        }

        _swapScores.Clear();
        _swapScores.AddRange(_specialCombos);
        _swapScores.AddRange(_specialCreation);
        if (_swapScores.Count == 0)
        {
            _swapScores.AddRange(_regularMatches);
        }
    }

    /// <summary>Neighbouring entries of equal score are told apart by what a combination of their tiles would damage.</summary>
    private void FindDuplicatePossibleSwaps()
    {
        _tiedIndices.Clear();
        for (int i = 0; i + 1 < _swapScores.Count; i++)
        {
            if (_swapScores[i].Score != _swapScores[i + 1].Score)
            {
                continue;
            }

            if (!_tiedIndices.Contains(i))
            {
                _tiedIndices.Add(i);
            }

            if (!_tiedIndices.Contains(i + 1))
            {
                _tiedIndices.Add(i + 1);
            }
        }

        for (int i = 0; i < _tiedIndices.Count; i++)
        {
            int index = _tiedIndices[i];
            var entry = _swapScores[index];
            _swapScores[index] = new ScoredPossibleSwap(
                entry.PossibleSwap,
                entry.Score + _hintScoreCalculator.GetDamageScoreFromSpecialCombo(entry.PossibleSwap));
        }
    }

    /// <summary>A hint: the swap and its score.</summary>
    public readonly record struct ScoredPossibleSwap(PossibleSwap PossibleSwap, int Score);

    /// <summary>A further match of one trial swap, kept with the swap turned round and its own score.</summary>
    public readonly record struct AdditionalMatches(Vidad Vidad, PossibleSwap PossibleSwap, int Score);
}
