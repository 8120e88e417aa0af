namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>
/// A world's ground layout: a square grid of cells, cell (x, y) at x + y × size, each byte the index of a ground
/// piece. The write operations serve the tools that make layouts; the game only reads.
/// </summary>
public sealed class WorldGroundConfiguration
{
    private byte[]? _data;

    public WorldGroundConfiguration(int size, byte[]? data = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        Size = size;
        _data = data;
    }

    public event Action? EventDataChanged;

    /// <summary>1 when made, 2 once anything has written to it.</summary>
    public short Version { get; private set; } = 1;

    public int Size { get; }

    public int GetSize() => Size;

    public void NewData() => _data = new byte[Size * Size];

    public byte[]? GetData() => _data;

    public byte GetDataAtPos(int x, int y) => _data![x + y * Size];

    public void SetDataAtPos(int x, int y, byte value)
    {
        Version = 2;
        _data![x + y * Size] = value;
    }

    public void FillAllData(byte value)
    {
        Version = 2;
        Array.Fill(_data!, value);
    }

    public void SetData(byte[] newData, bool announce)
    {
        Version = 2;
        if (announce)
        {
            EventDataChanged?.Invoke();
        }
        _data = newData;
    }

    public bool IsInitialized() => _data != null && _data.Length == Size * Size;
}
