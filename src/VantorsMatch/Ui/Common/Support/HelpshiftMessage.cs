namespace VantorsMatch.Ui.Common.Support;

/// <summary>One event of the support SDK, as it reported it, waiting for the main loop.</summary>
public readonly record struct HelpshiftMessage(string EventName, IReadOnlyDictionary<string, object> EventData);
