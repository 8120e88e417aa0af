/*
 * Stands in for the board screen in tests by turning presenter calls into short text lines in one
 * shared list, so that a test can check what was called and in which order. Facial data is kept
 * apart as objects, and the position getters answer with fixed points without leaving a trace.
 * Several lines hold only part of what was passed, so a matching line does not prove that the
 * remaining arguments were right.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A board screen that writes down every call it gets, one line each.</summary>
internal sealed class RecordingHud : IUiSwitcherScreenPresenter
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Held outside Calls, so the order of a mood change relative to the other calls is not
    /// recorded.
    /// </summary>
    public List<PimbletFacialData> Moods { get; } = new();

    /// <summary>
    /// Filters the live list again on each enumeration, so later calls show up too. The space after
    /// "goal" matters: it keeps out the "goals ..." lines that UpdateObjectives writes.
    /// </summary>
    public IEnumerable<string> Goals => Calls.Where(call => call.StartsWith("goal ", StringComparison.Ordinal) || call.StartsWith("finished ", StringComparison.Ordinal));

    public void Initialize() => Calls.Add("initialize");

    /// <summary>
    /// The animate flag is left out of the line, unlike in UpdateObjective; an empty list still
    /// writes "goals ".
    /// </summary>
    public void UpdateObjectives(IReadOnlyList<SwitcherLevelObjective> objectives, bool animate) =>
        Calls.Add("goals " + string.Join(", ", objectives.Select(o => o.ObjectiveType + " " + o.Amount)));

    /// <summary>
    /// An amount of 3 ends the line with "3 animated" when animate is true, and with just "3"
    /// otherwise.
    /// </summary>
    public void UpdateObjective(SwitcherLevelObjective objective, bool animate) => Calls.Add($"goal {objective.ObjectiveType} {objective.Amount}{(animate ? " animated" : "")}");

    public void UpdateMovesCount(int movesLeft, int previousMovesLeft) => Calls.Add($"moves {movesLeft} {previousMovesLeft}");

    public void SetObjectiveFinished(SwitcherLevelObjective objective) => Calls.Add($"finished {objective.ObjectiveType}");

    /// <summary>
    /// The same point for any objective type and either offset flag, so positions computed from it
    /// are predictable.
    /// </summary>
    public Vector3 GetLevelObjectivePosition(SwitcherLevelObjectiveType objectiveType, bool withOffset) => new(3f, 12f, 0f);

    public Vector3 GetGoldPosition() => new(6f, 12f, 0f);

    public Vector3 GetMovesLeftPosition() => new(500f, 1800f, 0f);

    public void ShowCurrencies(bool show) => Calls.Add("currencies " + show);

    public void ShowWinCelebration() => Calls.Add("celebration");

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Calls.Add("difficulty " + difficulty);

    public void AddRewardCurrency(CurrencyType currencyType, int amount) => Calls.Add($"add {currencyType} {amount}");

    public void SetRewardCurrency(CurrencyType currencyType, int amount) => Calls.Add($"set {currencyType} {amount}");

    public void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles) => Calls.Add("destroyed " + destroyedTiles.Count);

    public void OnSpecialsCombined(Point cell) => Calls.Add("combined");

    public void OnSpecialCreated(SwitcherElementType elementType, Point cell) => Calls.Add("special " + elementType);

    public void SetCubeStartAmount(int amount) => Calls.Add("cube start " + amount);

    public void SetRemainingObjectiveAmount(int amount) => Calls.Add("remaining " + amount);

    public void SetPimbletFacialData(PimbletFacialData data) => Moods.Add(data);

    public void DimAndCutoutWorldRects(IReadOnlyList<Host.Drawing.Rect> rects, IReadOnlyList<VantorsMatch.Ui.Framework.DimmerRectCorner> cornerRects,
        bool clearCutouts, VantorsMatch.Ui.Framework.UiDimmer? dimmer) => Calls.Add($"dim {rects.Count} {cornerRects.Count}");

    /// <summary>
    /// With 5 extra moves at cost 900, one used and tier 2, the line reads "failed 5 for 900, used
    /// 1, tier 2"; the other arguments are dropped.
    /// </summary>
    public void LevelFailed(LevelMetaData levelMetaData, IReadOnlyList<SwitcherLevelObjective> startingObjectives,
        IReadOnlyList<SwitcherLevelObjective> objectivesLeft, EgpReward egpReward, int egpsUsed, IReadOnlyList<EgpReward> adEgpRewards, int adEgpsUsed,
        long gameRoundId, int streakTier, float averageMatchesPerMove, int numberOfAutoShuffles, IReadOnlyDictionary<ComboType, int> specialsCombined) =>
        Calls.Add($"failed {egpReward.ExtraMoves} for {egpReward.Cost}, used {egpsUsed}, tier {streakTier}");

    public void WinLevel(IReadOnlyList<IReward> rewards) => Calls.Add("win " + string.Join(", ", rewards.Select(r => r.RewardType + " " + r.GetAmount())));

    /// <summary>
    /// Writes only the tournament amount; the rewards list is ignored, unlike in WinLevel.
    /// </summary>
    public void TournamentWinLevel(ITournamentReward tournamentReward, IReadOnlyList<IReward> rewards) => Calls.Add("tournament win " + tournamentReward.Amount);

    public void ChallengeWinLevel() => Calls.Add("challenge win");
}
