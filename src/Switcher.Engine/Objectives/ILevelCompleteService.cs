namespace Switcher.Engine.Objectives;

/// <summary>Whether the running level's objectives are all met; true as well when it has none.</summary>
public interface ILevelCompleteService
{
    bool AreAllObjectivesCompleted();
}
