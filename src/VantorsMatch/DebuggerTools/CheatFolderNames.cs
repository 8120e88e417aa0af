namespace VantorsMatch.DebuggerTools;

/// <summary>The prepared save folders that test builds ship.</summary>
public static class CheatFolderNames
{
    public const string REMOTE_CFG_SAVE_FOLDER_NAME = "RemoteCfgBeforeRemoval";
    public const string SKY_TRIALS_PRE_JOIN = "SkyTrialsPreJoin";
    public const string RELEASE_1_2_FULL = "Release1.2-Full";
    public const string PRE_TOY = "PreToy";
}
