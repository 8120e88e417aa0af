/*
 * Holds the category texts that option classes such as HubDebugOptions hand to their Category
 * attributes. They are const because an attribute argument must be a compile-time constant, and
 * options that use the same constant land in the same category.
 */
namespace VantorsMatch.DebuggerTools;

/// <summary>The categories of the debug console's option pages.</summary>
public static class DebuggerTitles
{
    public const string SWITCHER = "Switcher";
    public const string INVENTORY = "Inventory";
    public const string AUTO_PLAY = "Auto Play";
    public const string REMOTE_CONFIG = "Remote Config";
    public const string TIME = "Time";
    public const string TUTORIAL = "Tutorial";
    public const string DAILY_MISSIONS = "Daily Missions";
    public const string REPLAY_DATA = "Replay Data";
    public const string LIFE = "Life";
    public const string JIRA = "Report Jira Bug";
    public const string PIN = "Pin to Top";
    public const string USER_DATA = "User Data";
    public const string TOURNAMENTS = "Tournaments";
    public const string QUALITY = "Quality";
    public const string CRASH = "Crash";
    public const string COLLECTIONS = "Collections";
    /// <summary>
    /// The text differs from the constant's name: the members in this category are called SkyTrials
    /// in code, so a search for the text leads here and not to them.
    /// </summary>
    public const string SKY_TRIALS = "Ziv Eredor";
    public const string UNLOCK_WORLD = "Unlock World";
    public const string PLACE_BUILDINGS = "Place Buildings";
    public const string SAVE_FILES = "Save Files";
    public const string LANGUAGE = "Language setting";
    public const string FAKE_STORE = "Fake Store (REQUIRES RESTART)";
    public const string RATE_US = "Rate Us";
    public const string OSTRELS_CHALLENGE = "Ostrel's Challenge";
    public const string DIALOG = "Dialogs";
}
