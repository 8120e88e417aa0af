namespace VantorsMatch.Analytics.Tracker;

/// <summary>Delivers one batch body to the collector; true when the collector accepted it. Never throws.</summary>
public interface IRequestHandler
{
    Task<bool> SendRequest(string content, CancellationToken token);
}
