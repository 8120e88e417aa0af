namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>The size of the cube a scope builds and the scale of its pieces.</summary>
public sealed class CubeSizeProvider
{
    public CubeSizeProvider(int size)
        : this(size, 1f)
    {
    }

    public CubeSizeProvider(int size, float pimbletScale)
    {
        Size = size;
        PimbletScale = pimbletScale;
    }

    public int Size { get; }

    public float PimbletScale { get; set; }
}
