namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>Marks the hub's Ziv Eredor flow.</summary>
public interface ISkyTrialsIconHandler
{
}
