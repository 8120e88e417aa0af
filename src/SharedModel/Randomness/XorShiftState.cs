namespace SharedModel.Randomness;

/// <summary>The four words of the xorshift generator.</summary>
public struct XorShiftState
{
    public uint w;
    public uint x;
    public uint y;
    public uint z;
}
