namespace VantorsMatch.Economy.Levels;

/// <summary>The level A/B tests the player takes part in.</summary>
public interface ILevelAbTestingService
{
    /// <summary>The tests' folder names; a level is looked up from the last to the first.</summary>
    List<string> GetAbTestFolders();
}
