namespace VantorsMatch.Tests.TestSupport;

/// <summary>What the random-input soak met: the seed and frame, what the player did last, where the game was and its last log lines.</summary>
internal sealed class SoakFault(string message) : Exception(message);
