namespace VantorsMatch.Storage.Backend;

/// <summary>Success or Error; a result converted from an HTTP response may carry other numbers, and every one but Success is a failure.</summary>
public enum BackendResultStatus
{
    Success = 0,
    Error = 1,
}
