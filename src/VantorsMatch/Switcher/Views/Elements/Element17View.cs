/*
 * Builds the look of one cell from its group and takes it through damage and removal. SetData
 * supplies the cell and group and shows the pawn; SetBoardTileType then picks the shade and
 * rebuilds the pieces, so Coord and GroupCoords must already hold this use's values. Each quarter
 * turns its neighbours into a bit mask, looks up a piece index and instantiates that piece through
 * Build, which records it for ClearBuilt. The shade kept in _isDark is read again in
 * OnTileDestroyed.
 */
using System.Numerics;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// One cell of an Element17 group: a raised board piece in its cell's shade built from four quarters chosen from the
/// group's neighbours, a pawn of the opposite shade on top, a dot in the middle and a line towards every neighbouring
/// cell of the group, so the group reads as one figure. The last hit knocks the pawn off. Each use builds its set
/// afresh (the pieces of a view's last use are taken down first).
/// </summary>
public class Element17View : BaseTileView
{
    /// <summary>
    /// Roots made by Build, for ClearBuilt to destroy. Shadows aren't listed, as they are children
    /// of their quarter piece.
    /// </summary>
    private readonly List<GameObject> _built = new();
    /// <summary>
    /// Scratch list that Build clears and refills for each instance; it holds nothing meaningful
    /// between calls.
    /// </summary>
    private readonly List<MeshRenderer> _renderers = new();
    private bool _isDark;

    public GameObject? PawnGameObject { get; set; }

    public MeshFilter? PawnFilter { get; set; }

    public Mesh? LightPawnPiece { get; set; }

    public Mesh? DarkPawnPiece { get; set; }

    public Mesh? LightBoardPiece { get; set; }

    public Mesh? DarkBoardPiece { get; set; }

    public Material? Material { get; set; }

    public Transform? BoardPieceTransform { get; set; }

    /// <summary>
    /// The alternatives lists index LightPieces and DarkPieces alike, and PieceIndexToShadowSprite
    /// too, so all three must keep the same order.
    /// </summary>
    public List<GameObjectTemplate> LightPieces { get; set; } = new();

    public List<GameObjectTemplate> DarkPieces { get; set; } = new();

    /// <summary>
    /// In each offsets list, entry i owns bit i of the neighbour mask. Reordering the offsets
    /// changes which piece a mask selects in the matching alternatives list.
    /// </summary>
    public List<Point> TopLeftOffsets { get; set; } = new();

    public List<Point> TopRightOffsets { get; set; } = new();

    public List<Point> BottomRightOffsets { get; set; } = new();

    public List<Point> BottomLeftOffsets { get; set; } = new();

    /// <summary>
    /// Indexed by the neighbour mask, each entry being a piece index. Three offsets can give masks
    /// 0 to 7, so covering them takes eight entries.
    /// </summary>
    public List<int> TopLeftAlternativesIndex { get; set; } = new();

    public List<int> TopRightAlternativesIndex { get; set; } = new();

    public List<int> BottomRightAlternativesIndex { get; set; } = new();

    public List<int> BottomLeftAlternativesIndex { get; set; } = new();

    /// <summary>The drop shadow of each quarter piece, by piece index; an empty entry casts none.</summary>
    public List<Mesh?> PieceIndexToShadowSprite { get; set; } = new();

    public Material? ShadowMaterial { get; set; }

    public float ShadowScale { get; set; } = 0.78f;

    public float ShadowOffsetX { get; set; }

    public float ShadowOffsetY { get; set; } = -0.15f;

    public float ShadowOffsetZ { get; set; } = 0.341f;

    /// <summary>
    /// Paired with LineAngles by position: by default (-1, 0) draws its line at 0 degrees and (0,
    /// 1) at 90. Entries beyond the shorter list are ignored.
    /// </summary>
    public List<Point> NeighbourOffsets { get; set; } = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    public List<float> LineAngles { get; set; } = [0f, 90f, 180f, 270f];

    public Vector3 DotOffset { get; set; } = new(0f, 0f, -0.454f);

    public Vector3 LineOffset { get; set; } = new(0f, 0f, -0.454f);

    public GameObjectTemplate? LightDotPrefab { get; set; }

    public GameObjectTemplate? DarkDotPrefab { get; set; }

    public GameObjectTemplate? LightLinePrefab { get; set; }

    public GameObjectTemplate? DarkLinePrefab { get; set; }

    public bool IsDark => _isDark;

    /// <summary>The lines built for this use, by their local z angle.</summary>
    public List<float> LineAnglesBuilt { get; } = new();

    public int DotsBuilt { get; private set; }

    /// <summary>The drop shadows built under this use's quarter pieces.</summary>
    public int ShadowsBuilt { get; private set; }

    /// <summary>The quarter pieces' indexes chosen for this use, top-left, top-right, bottom-right, bottom-left.</summary>
    public List<int> PieceIndexesBuilt { get; } = new();

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        // A reused view shows its pawn again.
        PawnGameObject?.SetActive(true);
    }

    public override void SetBoardTileType(BoardTileType boardTileType)
    {
        base.SetBoardTileType(boardTileType);
        SetBoardTileMesh(boardTileType);
    }

    public void SetBoardTileMesh(BoardTileType type)
    {
        // Must come first: the build below appends to the lists and counters that this empties, so
        // a repeated call still leaves a single set.
        ClearBuilt();
        _isDark = type == BoardTileType.DarkTile;
        var pieces = _isDark ? DarkPieces : LightPieces;
        if (PawnFilter != null)
        {
            PawnFilter.SharedMesh = _isDark ? LightPawnPiece : DarkPawnPiece;
        }
        var dot = _isDark ? LightDotPrefab : DarkDotPrefab;
        var line = _isDark ? LightLinePrefab : DarkLinePrefab;
        // With a null or empty group, only the pawn and the dot are set up; quarters and lines are
        // left out.
        var hasGroup = GroupCoords is { Count: > 0 };
        if (hasGroup)
        {
            // Quarter centres sit 0.25 from the middle on both axes. The calls run clockwise from
            // top-left, which fixes the order of PieceIndexesBuilt.
            CreateSubTileFor(TopLeftOffsets, TopLeftAlternativesIndex, new Vector3(-0.25f, 0.25f, 0f), pieces);
            CreateSubTileFor(TopRightOffsets, TopRightAlternativesIndex, new Vector3(0.25f, 0.25f, 0f), pieces);
            CreateSubTileFor(BottomRightOffsets, BottomRightAlternativesIndex, new Vector3(0.25f, -0.25f, 0f), pieces);
            CreateSubTileFor(BottomLeftOffsets, BottomLeftAlternativesIndex, new Vector3(-0.25f, -0.25f, 0f), pieces);
        }
        if (dot != null)
        {
            var built = Build(dot, Transform);
            // The extra 0.001 keeps the dot off the lines' plane: with the default offsets it lies
            // at z -0.455 and they at -0.454.
            built.Transform.LocalPosition = new Vector3(DotOffset.X, DotOffset.Y, DotOffset.Z - 0.001f);
            DotsBuilt++;
        }
        if (!hasGroup || line == null)
        {
            return;
        }
        for (var i = 0; i < NeighbourOffsets.Count && i < LineAngles.Count; i++)
        {
            // For a cell at (3, 4), the offset (0, 1) gives (3, 5); a line is built only if the
            // group contains that cell.
            var neighbour = new Point(Coord.x + NeighbourOffsets[i].x, Coord.y + NeighbourOffsets[i].y);
            foreach (var cell in GroupCoords!)
            {
                if (cell != neighbour)
                {
                    continue;
                }
                var built = Build(line, Transform);
                built.Transform.LocalPosition = LineOffset;
                built.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LineAngles[i] * MathF.PI / 180f);
                LineAnglesBuilt.Add(LineAngles[i]);
            }
        }
    }

    /// <summary>
    /// Sets bit i when the cell at offset i belongs to the group. If the first and third of three
    /// offsets do, the mask is 1 + 4 = 5; with no group it is 0.
    /// </summary>
    public int GetBitMaskForNeighbours(IReadOnlyList<Point> offsets)
    {
        ArgumentNullException.ThrowIfNull(offsets);
        var mask = 0;
        for (var i = 0; i < offsets.Count; i++)
        {
            var cell = new Point(Coord.x + offsets[i].x, Coord.y + offsets[i].y);
            if (GroupCoords != null && Contains(GroupCoords, cell))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    /// <summary>
    /// Goes from mask to alternatives entry to piece: mask 5 with alternatives[5] = 2 builds piece
    /// 2 at visualOffset under BoardPieceTransform.
    /// </summary>
    public void CreateSubTileFor(IReadOnlyList<Point> offsets, IReadOnlyList<int> alternatives, Vector3 visualOffset, IReadOnlyList<GameObjectTemplate> listOfPieceToUse)
    {
        ArgumentNullException.ThrowIfNull(alternatives);
        ArgumentNullException.ThrowIfNull(listOfPieceToUse);
        var mask = GetBitMaskForNeighbours(offsets);
        // A mask or piece index past the end of its list, or a missing parent, skips the whole
        // quarter, and nothing is added to PieceIndexesBuilt.
        if (mask >= alternatives.Count || alternatives[mask] >= listOfPieceToUse.Count || BoardPieceTransform == null)
        {
            return;
        }
        var index = alternatives[mask];
        PieceIndexesBuilt.Add(index);
        var piece = Build(listOfPieceToUse[index], BoardPieceTransform);
        piece.Transform.LocalPosition = visualOffset;
        if (index < PieceIndexToShadowSprite.Count && PieceIndexToShadowSprite[index] is { } shadowMesh)
        {
            var shadow = piece.CreateChild("Shadow");
            // Drawn by the board's camera as the piece is.
            shadow.Layer = piece.Layer;
            // Being a child of the piece, the shadow takes its offset and scale relative to that
            // piece and not to the cell.
            shadow.Transform.LocalPosition = new Vector3(ShadowOffsetX, ShadowOffsetY, ShadowOffsetZ);
            shadow.Transform.LocalScale = new Vector3(ShadowScale, ShadowScale, ShadowScale);
            shadow.AddComponent<MeshFilter>(f => f.SharedMesh = shadowMesh);
            // Added after Build has put Material on the piece's renderers, so the shadow keeps
            // ShadowMaterial.
            shadow.AddComponent<MeshRenderer>(r => r.SharedMaterial = ShadowMaterial);
            ShadowsBuilt++;
        }
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        // Hits arriving once the hit points are spent cause no effect, sound or change to Hp.
        if (Hp < 1)
        {
            return;
        }
        Hp = hpAfter;
        var effect = SpawnEffect(Settings.EffectWhenDamaged);
        // The spawned effect takes the mesh the pawn is wearing, so what flies off matches its
        // shade.
        if (effect?.GetComponentInChildren<MeshFilter>() is { } filter && PawnFilter != null)
        {
            filter.SharedMesh = PawnFilter.SharedMesh;
        }
        // The final hit is silent unless PlayDamageSoundOnLastHp is set; earlier hits sound
        // whenever a sound is named.
        if (!string.IsNullOrEmpty(Settings.SoundWhenDamaged) && (hpAfter > 0 || Settings.PlayDamageSoundOnLastHp))
        {
            PlaySoundAtPos(Settings.SoundWhenDamaged);
        }
        // Only the step from 1 to 0 hides the pawn; a hit from 3 to 2 leaves it standing.
        if (hpBefore == 1 && hpAfter == 0)
        {
            PawnGameObject?.SetActive(false);
        }
    }

    public override void OnTileDestroyed(bool animate)
    {
        if (animate)
        {
            var effect = SpawnEffect(Settings.EffectWhenDestroyed);
            if (effect != null)
            {
                // The board piece has the cell's own shade, while the pawn has the opposite one,
                // so dark picks the dark mesh here.
                effect.GetComponent<Element17DestroyFx>()?.UpdateMeshes(_isDark ? DarkBoardPiece : LightBoardPiece);
                PlaySoundAtPos(Settings.SoundWhenDestroyed);
            }
        }
        // The view goes back at once, animated or not; the spawned effect plays the ending without
        // it.
        ReleasePooledObject();
    }

    /// <summary>
    /// Instantiates a template and registers it for ClearBuilt. A set Material replaces that of
    /// every renderer in the instance, inactive ones included; a null one leaves the template's
    /// own.
    /// </summary>
    private GameObject Build(GameObjectTemplate template, Transform parent)
    {
        var built = GameObject.Instantiate(template, parent);
        if (Material != null)
        {
            _renderers.Clear();
            built.GetComponentsInChildren(_renderers, includeInactive: true);
            foreach (var renderer in _renderers)
            {
                renderer.SharedMaterial = Material;
            }
        }
        _built.Add(built);
        return built;
    }

    /// <summary>
    /// Destroys the instances and resets the records together, so LineAnglesBuilt,
    /// PieceIndexesBuilt and both counters describe the current build alone.
    /// </summary>
    private void ClearBuilt()
    {
        foreach (var built in _built)
        {
            built.Destroy();
        }
        _built.Clear();
        LineAnglesBuilt.Clear();
        PieceIndexesBuilt.Clear();
        DotsBuilt = 0;
        ShadowsBuilt = 0;
    }

    private static bool Contains(IReadOnlyList<Point> cells, Point cell)
    {
        foreach (var c in cells)
        {
            if (c == cell)
            {
                return true;
            }
        }
        return false;
    }
}
