using SharedModel.Randomness;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>A stream that answers Next with the queued values, then with 0; it counts every draw.</summary>
internal sealed class ScriptedRandom : IRandomProvider
{
    public Queue<int> Values { get; } = new();

    public int Draws { get; private set; }

    public int GetSeed() => 0;

    public void SetSeed(int seed)
    {
    }

    public int Next(int min, int max)
    {
        Draws++;
        return Values.Count > 0 ? Values.Dequeue() : 0;
    }

    public float NextFloat(float min, float max)
    {
        Draws++;
        return max;
    }
}
