namespace VantorsMatch.LiveEvents.Services.Tournaments;

/// <summary>The progression the player plays now: the main one, or the running tournament's after the end of content.</summary>
public interface IProgressionIdProvider
{
    int GetProgressionId();
}
