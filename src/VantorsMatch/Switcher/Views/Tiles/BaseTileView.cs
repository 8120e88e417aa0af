using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The base of every tile view: what the board view calls as the engine reports spawns, hits, heals, falls, landings,
/// cover changes and destructions. This plain view draws one model, pops in when spawned during play, shrinks away
/// when destroyed and returns itself to its pool; the views of each kind replace it.
/// </summary>
public class BaseTileView : Component
{
    private const float POP_SECONDS = 0.16f;

    private PooledObjectReleaserBase? _releaser;
    private bool _coveredByTopLayer;

    /// <summary>The view stands in for its cell's cube, which the board view then hides.</summary>
    public virtual bool ReplaceBoardCube => ReplacesBoardCube;

    /// <summary>The authored value of <see cref="ReplaceBoardCube"/>.</summary>
    public bool ReplacesBoardCube { get; set; }

    public TileViewType TileViewType { get; private set; }

    public Point Coord { get; private set; }

    /// <summary>-1 for no colour.</summary>
    public int Color { get; private set; } = -1;

    public int Hp { get; protected set; }

    public IReadOnlyList<Point>? GroupCoords { get; private set; }

    public BoardTileType BoardTileType { get; private set; }

    /// <summary>The engine layer of the tile: 0 bottom, 1 matchables, 2 over matchables.</summary>
    public int TileLayer { get; set; } = 1;

    /// <summary>The tile's objective progress is shown by a piece flying to the objective counter.</summary>
    public bool IsFlyable { get; set; }

    /// <summary>The tile tumbles while it falls in during the board intro.</summary>
    public bool RotateInIntroFall { get; set; }

    /// <summary>The renderers that take the hint material while the pulse is on.</summary>
    public List<MeshRenderer> ModelRenderers { get; } = new();

    /// <summary>The part that moves, scales and pulses (the view's own transform stays on the tile's place).</summary>
    public Transform? Model { get; set; }

    public Material? DefaultMaterial { get; set; }

    public Material? HintMaterial { get; set; }

    public virtual void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        TileViewType = tileViewType;
        Coord = coord;
        Color = color;
        Hp = hp;
        GroupCoords = groupCoords;
    }

    public virtual void SetBoardTileType(BoardTileType boardTileType) => BoardTileType = boardTileType;

    public virtual void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        Model?.PunchScale(new Vector3(0.12f, 0.12f, 0.12f), 0.2f, vibrato: 6).LinkTo(GameObject);
    }

    public virtual void TakeDamageAndFly(Vector3 startPos, Vector3 endPos)
    {
    }

    public virtual void GainHp(int newHp) => Hp = newHp;

    /// <summary>A tile made during play pops in; a tile of the level's start is there at once.</summary>
    public virtual void OnTileSpawned(bool animate)
    {
        if (Model == null)
        {
            return;
        }
        Model.KillTweens();
        Model.LocalScale = animate ? Vector3.Zero : Vector3.One;
        if (animate)
        {
            Model.ScaleTo(Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
        }
    }

    /// <summary>With animation the view shrinks away before it returns to its pool; without, it returns at once.</summary>
    public virtual void OnTileDestroyed(bool animate)
    {
        if (!animate || Model == null)
        {
            ReleasePooledObject();
            return;
        }
        Model.KillTweens();
        Model.ScaleTo(Vector3.Zero, POP_SECONDS).WithEase(Ease.InBack).OnComplete(ReleasePooledObject);
    }

    public virtual void OnTileLanded(float relativeTilePositionY)
    {
    }

    public virtual void OnTileStartedFall()
    {
    }

    public virtual bool IsCoveredByTopLayer() => _coveredByTopLayer;

    public virtual void SetCoveredByTopLayer(bool coveredByTopLayer) => _coveredByTopLayer = coveredByTopLayer;

    /// <summary>The sound of the tile landing in the board intro; empty for none.</summary>
    public virtual string GetIntroLandSound() => string.Empty;

    public virtual void OnIntroEnded()
    {
    }

    /// <summary>Gives the model the pulsing hint material; every view of the look pulses in step.</summary>
    public void ActivatePulse(Texture animationTexture, float timeMultiplier)
    {
        if (HintMaterial == null)
        {
            return;
        }
        HintMaterial.SetTexture(BoardShaders.PulseTexture, animationTexture);
        HintMaterial.SetFloat(BoardShaders.TimeMultiplier, timeMultiplier);
        HintMaterial.SetFloat(BoardShaders.TimeOffset, (float)Time.Time);
        foreach (var renderer in ModelRenderers)
        {
            renderer.SharedMaterial = HintMaterial;
        }
    }

    public void DisablePulse()
    {
        if (DefaultMaterial == null)
        {
            return;
        }
        foreach (var renderer in ModelRenderers)
        {
            renderer.SharedMaterial = DefaultMaterial;
        }
    }

    /// <summary>Hands the view back to its pool (which deactivates it).</summary>
    public void ReleasePooledObject()
    {
        Model?.KillTweens();
        if (Model != null)
        {
            Model.LocalScale = Vector3.One;
            Model.LocalPosition = Vector3.Zero;
        }
        DisablePulse();
        _releaser ??= GetComponent<PooledObjectReleaserBase>();
        _releaser?.Release();
    }

    /// <summary>The shadow of a tile over an Element23 lies closer; this plain view has no shadow.</summary>
    public void SetShallowShadowDepth()
    {
    }

    public void SetNormalShadowDepth()
    {
    }
}
