namespace SharedModel.Randomness;

/// <summary>
/// The xorshift generator the board's determinism rests on: the same seed gives the same sequence on every
/// machine, so every draw must happen in a fixed order.
/// </summary>
public sealed class XorShiftRandomProvider : IRandomProvider
{
    public const uint MT19937 = 1812433253u;

    private const float TWO_TO_MINUS_32 = 1f / 4294967296f;

    private int _seed;
    private XorShiftState _state;

    /// <summary>Seeds itself from the platform's time-seeded generator; <see cref="GetSeed"/> still reports it.</summary>
    public XorShiftRandomProvider()
    {
        SetSeed(new Random().Next(int.MaxValue));
    }

    internal XorShiftState State => _state;

    public int GetSeed() => _seed;

    public void SetSeed(int seed)
    {
        _seed = seed;
        unchecked
        {
            _state.x = (uint)seed;
            _state.y = _state.x * MT19937 + 1;
            _state.z = _state.y * MT19937 + 1;
            _state.w = _state.z * MT19937 + 1;
        }
    }

    /// <summary>One step of the generator: the new word.</summary>
    public uint Next()
    {
        uint t = _state.x ^ (_state.x << 11);
        t ^= t >> 8;
        uint w = t ^ _state.w ^ (_state.w >> 19);
        _state.x = _state.y;
        _state.y = _state.z;
        _state.z = _state.w;
        _state.w = w;
        return w;
    }

    /// <summary>
    /// A value in [min, max - 1], or in [max + 1, min] when max is below min. Equal bounds return max without a step.
    /// </summary>
    public int Next(int min, int max)
    {
        if (min == max)
        {
            return max;
        }

        uint u = Next();
        long d = (long)max - min;
        long r = u % Math.Abs(d);
        return max >= min ? (int)(min + r) : (int)(min - r);
    }

    /// <summary>A value in (min, max] for min below max. Always takes a step, also for equal bounds.</summary>
    public float NextFloat(float min, float max)
    {
        uint u = Next();
        float f = unchecked(u << 9) * TWO_TO_MINUS_32;
        // Three separately rounded single-precision operations, so every platform lands on the same value.
        float difference = min - max;
        float product = difference * f;
        float sum = product + max;
        return sum;
    }
}
