using Host.Drawing;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Tints the Element4 blocker by its hit points through the blue channel of its meshes' vertex colours: 0 at full hp,
/// 1 at hp 1 (the shader reads it as damage). Each mesh becomes the object's own copy.
/// </summary>
public sealed class SetElement4HpColorEffect : Component
{
    private Color[][] _vCols = [];

    public MeshFilter[] MeshesToChange { get; set; } = [];

    public int Hp { get; set; }

    /// <summary>At least 2.</summary>
    public int MaxHp { get; set; } = 6;

    public void Initialize(int startHp, int maxHp)
    {
        Hp = startHp;
        MaxHp = maxHp;
    }

    public void PrepareChangeColor(int newHp) => Hp = newHp;

    /// <summary>The blue channel of every vertex set from the hit points; red, green and alpha stay.</summary>
    public void ChangeColor()
    {
        var blue = BlueFor(Hp, MaxHp);
        var b = (byte)MathF.Round(blue * 255f);
        for (var m = 0; m < MeshesToChange.Length; m++)
        {
            var colors = _vCols[m];
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i] = colors[i] with { B = b };
            }
            MeshesToChange[m].Mesh?.SetColors(colors);
        }
    }

    /// <summary>1 - (hp - 1) / (maxHp - 1): 0 at full hp, 1 at hp 1.</summary>
    public static float BlueFor(int hp, int maxHp) => 1f - (hp - 1) / (float)(maxHp - 1);

    protected override void Awake()
    {
        _vCols = new Color[MeshesToChange.Length][];
        for (var m = 0; m < MeshesToChange.Length; m++)
        {
            // The filter's own copy: changing its colours leaves the shared mesh alone.
            _vCols[m] = new Color[MeshesToChange[m].Mesh?.VertexCount ?? 0];
        }
    }
}
