using Host.Meshes;
using Host.Objects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A platform carrying one piece per hit point, each of a colour; a hit of a colour knocks off the first piece of
/// that colour, which falls away as an effect of its colour. Each use fills the slots afresh.
/// </summary>
public class Element11View : MultiColoredBaseTileView
{
    private static readonly EffectType[] FallEffectPerColor =
    [
        EffectType.Element11PieceFallRed, EffectType.Element11PieceFallGreen, EffectType.Element11PieceFallBlue,
        EffectType.Element11PieceFallWhite, EffectType.Element11PieceFallYellow, EffectType.Element11PieceFallOrange,
    ];

    private readonly List<GameObject>[] _pieces = NewLists();
    private readonly int[] _colorOrder = new int[TileLooks.COLORS];
    private int _colorOrderCount;
    private TimedShake _shake;

    /// <summary>The slots, filled in order; each holds one piece whose mesh takes its colour.</summary>
    public List<MeshFilter> PieceTransforms { get; set; } = new();

    /// <summary>The piece's mesh per colour.</summary>
    public IReadOnlyList<Mesh> ColorPrefabs { get; set; } = [];

    public RandomPositionShaker? Shaker { get; set; }

    public static EffectType FallEffectFor(int color) => color >= 0 && color < FallEffectPerColor.Length ? FallEffectPerColor[color] : EffectType.None;

    /// <summary>The pieces still standing, by colour, first placed first.</summary>
    public IReadOnlyList<GameObject> PiecesOf(int color) => _pieces[color];

    public override void OnMultiColorDataSet()
    {
        foreach (var slot in PieceTransforms)
        {
            slot.GameObject.SetActive(false);
        }
        foreach (var list in _pieces)
        {
            list.Clear();
        }
        _colorOrderCount = 0;
        var next = 0;
        for (var color = 0; color < HpPerColor.Count; color++)
        {
            if (HpPerColor[color] <= 0)
            {
                continue;
            }
            _colorOrder[_colorOrderCount++] = color;
            for (var i = 0; i < HpPerColor[color] && next < PieceTransforms.Count; i++)
            {
                var slot = PieceTransforms[next++];
                if (color < ColorPrefabs.Count)
                {
                    slot.SharedMesh = ColorPrefabs[color];
                }
                slot.GameObject.SetActive(true);
                _pieces[color].Add(slot.GameObject);
            }
        }
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        DamageColor(color);
        _shake.Start(Shaker, Settings.Element.ShakeDuration);
    }

    /// <summary>A colour without a piece left (or -1) knocks nothing off.</summary>
    public void DamageColor(int colorToDamage)
    {
        if (colorToDamage < 0 || colorToDamage >= _pieces.Length || _pieces[colorToDamage].Count == 0)
        {
            return;
        }
        var piece = _pieces[colorToDamage][0];
        EffectSpawner?.Spawn(FallEffectPerColor[colorToDamage], piece.Transform.Position);
        piece.SetActive(false);
        _pieces[colorToDamage].RemoveAt(0);
    }

    public override void OnTileDestroyed(bool animate)
    {
        base.OnTileDestroyed(animate);
        if (!animate)
        {
            return;
        }
        for (var i = 0; i < _colorOrderCount; i++)
        {
            DamageColor(_colorOrder[i]);
        }
        SpawnEffect(EffectType.Element11PlatformDestroy);
    }

    protected override void Update() => _shake.Step(Shaker, Time.DeltaTime);

    protected override void OnReleased() => _shake.Stop(Shaker);

    private static List<GameObject>[] NewLists()
    {
        var lists = new List<GameObject>[TileLooks.COLORS];
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i] = new List<GameObject>(8);
        }
        return lists;
    }
}
