namespace Switcher.Engine.Replays;

/// <summary>Hands the input queue, at the start of each of its ticks, the recorded inputs of that tick.</summary>
internal interface IReplayInputSource
{
    void QueueInputsOfTick(int inputTick);
}
