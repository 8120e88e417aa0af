namespace Switcher.Engine.Pyramids;

/// <summary>Chooses the tiles that pyramids fly to.</summary>
public interface IPyramidTargetProvider
{
    /// <summary>Prepares the score grid for the current board; called when a level is loaded.</summary>
    void Init();
}
