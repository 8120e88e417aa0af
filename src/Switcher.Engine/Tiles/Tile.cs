using SharedModel.Grid;
using Switcher.Engine.Gravity;
using Switcher.Engine.Input;
using Switcher.Engine.Shuffle;

namespace Switcher.Engine.Tiles;

/// <summary>An object on the board; what it can do comes from its shared <see cref="TileProperties"/>.</summary>
public sealed class Tile
{
    public const int POSITION_UNITS_PER_CELL = 1_000_000;

    public const int NUMBER_OF_COLORS = 6;

    // Most tiles are never hit twice by different sources; the list is made on the first hit.
    private List<int>? _damageSources;

    public Tile(int id, TileProperties props, int color, Point coord, int hp, IReadOnlyList<int>? hpPerColor)
    {
        Id = id;
        Props = props;
        Color = color;
        Coord = coord;
        Pos = coord * POSITION_UNITS_PER_CELL;
        Hp = hp;
        ColorOfLastDamage = -1;
        HpPerColor = new int[NUMBER_OF_COLORS];
        if (hpPerColor is not null)
        {
            int count = Math.Min(hpPerColor.Count, NUMBER_OF_COLORS);
            for (int i = 0; i < count; i++)
            {
                HpPerColor[i] = hpPerColor[i];
            }
        }
    }

    /// <summary>A deep copy for trial evaluations: components, colour hit points and damage sources are not shared.</summary>
    public Tile(Tile other)
    {
        Id = other.Id;
        Props = other.Props;
        Color = other.Color;
        Coord = other.Coord;
        Pos = other.Pos;
        GravityDisabledUntil = other.GravityDisabledUntil;
        LastSwapTimestamp = other.LastSwapTimestamp;
        LastLandedTimestamp = other.LastLandedTimestamp;
        Hp = other.Hp;
        InvulnerableUntil = other.InvulnerableUntil;
        Falling = other.Falling is null ? null : new Falling(other.Falling);
        Swapping = other.Swapping is null ? null : new Swapping(other.Swapping);
        Shuffling = other.Shuffling is null ? null : new Shuffling(other.Shuffling);
        GroupType = other.GroupType;
        GroupId = other.GroupId;
        HpPerColor = (int[])other.HpPerColor.Clone();
        ColorOfLastDamage = other.ColorOfLastDamage;
        _damageSources = other._damageSources is null ? null : new List<int>(other._damageSources);
    }

    /// <summary>Unique on the board.</summary>
    public int Id { get; set; }

    public TileProperties Props { get; set; }

    /// <summary>-1 for no colour, else a colour value.</summary>
    public int Color { get; set; }

    public Point Coord { get; set; }

    /// <summary>Fixed point, 1,000,000 units per cell; Coord × 1,000,000 while the tile rests.</summary>
    public Point Pos { get; set; }

    /// <summary>Gravity leaves the tile in place before this tick.</summary>
    public int GravityDisabledUntil { get; set; }

    public int LastSwapTimestamp { get; set; }

    public int LastLandedTimestamp { get; set; }

    public int Hp { get; set; }

    /// <summary>Damage is ignored before this tick.</summary>
    public int InvulnerableUntil { get; set; }

    public Falling? Falling { get; set; }

    public Swapping? Swapping { get; set; }

    public Shuffling? Shuffling { get; set; }

    public TileGroupType GroupType { get; set; }

    /// <summary>Index into the board state's tile groups.</summary>
    public int GroupId { get; set; }

    /// <summary>Hit points per colour, Red to Orange, of a multi-coloured tile.</summary>
    public int[] HpPerColor { get; }

    public int ColorOfLastDamage { get; set; }

    public int TotalHpWithColorHp
    {
        get
        {
            int total = Hp;
            for (int i = 0; i < HpPerColor.Length; i++)
            {
                total += HpPerColor[i];
            }

            return total;
        }
    }

    public bool HasActiveAction => Falling is not null || Swapping is not null || Shuffling is not null;

    /// <summary>Swapping and falling count; shuffling does not.</summary>
    public int NumActiveActions => (Swapping is not null ? 1 : 0) + (Falling is not null ? 1 : 0);

    public static implicit operator bool(Tile? tile) => tile is not null;

    /// <summary>Records the source and answers true the first time; false when it was already recorded.</summary>
    public bool TryAddDamageSource(int sourceId)
    {
        _damageSources ??= new List<int>(2);
        if (_damageSources.Contains(sourceId))
        {
            return false;
        }

        _damageSources.Add(sourceId);
        return true;
    }

    public bool HasDamageSource(int sourceId) => _damageSources is not null && _damageSources.Contains(sourceId);
}
