using System.Numerics;
using Host.Tweening;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>A coloured tile: its colour picks its shape and material.</summary>
public class MatchableView : BaseTileView
{
    /// <summary>The board's looks, given by the pools that make the view.</summary>
    public TileLooks? Looks { get; set; }

    public Host.Meshes.MeshFilter? ModelFilter { get; set; }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        if (Looks == null)
        {
            return;
        }
        if (ModelFilter != null)
        {
            ModelFilter.SharedMesh = TileLooks.MatchableMesh(color);
        }
        DefaultMaterial = Looks.MatchableMaterial(color);
        HintMaterial = Looks.MatchableHintMaterial(color);
        DisablePulse();
    }

    /// <summary>A quick shiver when a cube special's beam reaches the tile.</summary>
    public virtual void OnElectrified() =>
        Model?.PunchRotation(new Vector3(0f, 0f, 18f), 0.3f, vibrato: 12).LinkTo(GameObject);

    public virtual void PrepareIntroAnimation()
    {
    }

    /// <summary>The tile's pop in the board intro; this view simply shows itself.</summary>
    public virtual void PlayIntroAnimation(float startDelay, string plopSound, CancellationToken cancellationToken)
    {
    }

    /// <summary>Stops the intro animation.</summary>
    public virtual void Reset()
    {
    }

    public virtual void SetShadowEnabled(bool enabled)
    {
    }
}
