/*
 * Holds the strings and version numbers that identify the first-time tutorial and its funnels to
 * analytics, so that the code starting a step and the code completing it use the same name.
 * Numbered steps are built from patterns by the Step methods, which share one fill routine.
 */
using System.Globalization;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The names of the first-time experience: its tutorial, its two funnels and their steps.</summary>
public static class Ftue
{
    public const string TUTORIAL_NAME = "ftue";
    public const string TUTORIAL_ID = "0";
    public const string FUNNEL_PART_1 = "FTUE part 1";
    public const string FUNNEL_PART_2 = "FTUE part 2";
    public const string FTUE_FUNNEL_STARTED_STEP = "ftue_start";
    public const string FTUE_FUNNEL_COMPLETED_STEP = "ftue_complete";
    /// <summary>
    /// The version is passed along with the funnel name when a step is tracked or started.
    /// </summary>
    public const int PART_1_VERSION = 4;
    public const int PART_2_VERSION = 4;

    /// <summary>The step names; an "X" in a pattern is replaced by a number.</summary>
    public static class Step
    {
        public const string CLOSE_LEVEL_WIN_POPUP = "close_level_win_popup";
        /// <summary>
        /// A pattern, not a name to send: go through the matching method, so that level 1 becomes
        /// "start_level_1".
        /// </summary>
        public const string START_LEVEL_X = "start_level_X";
        public const string WIN_LEVEL_X = "win_level_X";
        public const string SWIPE_LEVEL_X = "swipe_level_X";
        public const string CONFIRM_NARRATIVE_X = "confirm_narrative_X";
        public const string SKIP_NARRATIVE = "skip_narrative";
        public const string SKIP_BUILDING = "skip_building";
        public const string ENTER_BUILDING = "enter_building";
        public const string PICK_PIECE = "pick_piece";
        public const string FINISH_BUILDING = "finish_building";
        public const string GO_TO_LEVEL_2 = "go_to_level_2";

        public static string GetStartLevelStepName(int levelOrdinal) => Fill(START_LEVEL_X, levelOrdinal);

        public static string GetWinLevelStepName(int levelOrdinal) => Fill(WIN_LEVEL_X, levelOrdinal);

        public static string GetSwipeStepName(int index) => Fill(SWIPE_LEVEL_X, index);

        /// <summary>Dialog index 0 is the first narrative confirmation, X = 1.</summary>
        public static string GetNarrativeStep(int dialogIndex) => Fill(CONFIRM_NARRATIVE_X, dialogIndex + 1);

        /// <summary>
        /// The ordinal, case-sensitive replacement hits every capital X, so the fixed part of a
        /// pattern must not contain one. The invariant culture keeps the digits the same on any
        /// device.
        /// </summary>
        private static string Fill(string pattern, int number) =>
            pattern.Replace("X", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
