using SharedModel.Randomness;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// A random stream that records every draw and answers from a queue (the lower bound once the queue is empty), so
/// a test can pin down which draws a rule makes and steer its choices.
/// </summary>
internal sealed class ScriptedRandom : IRandomProvider
{
    public Queue<int> Answers { get; } = new();

    /// <summary>Every Next(min, max) call, as "min..max".</summary>
    public List<string> Draws { get; } = new();

    public int GetSeed() => 0;

    public void SetSeed(int seed)
    {
    }

    public int Next(int min, int max)
    {
        Draws.Add(min + ".." + max);
        if (min == max)
        {
            return max;
        }

        return Answers.Count > 0 ? Answers.Dequeue() : min;
    }

    public float NextFloat(float min, float max)
    {
        Draws.Add("float");
        return max;
    }
}
