/*
 * SetData derives the orientation from the tile type, and OnTileSpawned turns the root to match
 * before the base's spawn steps run. SetData therefore has to come first, or the root takes the
 * previous orientation.
 */
using System.Numerics;
using Host.Drawing;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The line blast (a rocket), lying across the board or standing up the board as its type says.</summary>
public class LineBlastView : SpecialTileView
{
    private bool _vertical;

    public Vector3 HorizontalRotation { get; set; }

    public Vector3 VerticalRotation { get; set; } = new(0f, 0f, 90f);

    public FallingAnimation? FallAnim { get; set; }

    public bool IsVertical => _vertical;

    protected override bool Vertical => _vertical;

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        // The group cells are not passed on; the base gets null whatever the caller gives.
        base.SetData(tileViewType, coord, color, hp, null);
        // Every type other than VerticalRocket counts as horizontal.
        _vertical = tileViewType == TileViewType.VerticalRocket;
        FallAnim?.ResetRotations();
    }

    public override void OnTileSpawned(bool animate)
    {
        if (Root != null)
        {
            Root.Rotation = HostMath.Euler(_vertical ? VerticalRotation : HorizontalRotation);
        }
        base.OnTileSpawned(animate);
    }

    protected override void Awake() => FallAnim ??= GetComponent<FallingAnimation>();
}
