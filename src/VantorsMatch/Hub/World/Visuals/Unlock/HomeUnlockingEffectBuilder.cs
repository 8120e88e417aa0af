/*
 * Builds the cube, plane and per-world piece meshes once, then returns a template whose callback
 * puts together the object tree and wires it into HomeUnlockingEffect. The callback holds on to
 * those meshes, so every tree it makes draws the same body, plane and combined mesh. Cell places
 * both the separate cubes and the copies baked into the combined model, which lets one stand in
 * for the other without a visible jump. Mapping turns each world's look into its colours, piece
 * mesh and optional decorations, and the finished effect carries all of them.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Hub.World.Visuals.Unlock;

/// <summary>
/// Makes the unlock effect's object from the hub's content: a grid of nine columns by eight rows of cubes (row 0 at
/// the back, z 3.5), their combined resting model, the full plane, two side effects, and every world's look.
/// </summary>
public static class HomeUnlockingEffectBuilder
{
    /// <summary>
    /// Cells are one unit apart, so this count is also the grid's width in units: the plane's size
    /// and the side effects' places are worked out from it.
    /// </summary>
    public const int COLUMNS = 9;
    public const int ROWS = 8;

    /// <summary>
    /// With cells one unit apart, an edge of 0.9 leaves a gap of 0.1 between neighbouring cubes.
    /// </summary>
    private const float CUBE = 0.9f;
    /// <summary>
    /// WorldEffectsDebugHotKeys writes this height again as a plain 0.6 when it puts Root back
    /// before a run, so the two must change together.
    /// </summary>
    private const float LIFT = 0.6f;
    private static readonly Color CubeColor = new(92, 98, 112, 255);

    public static GameObjectTemplate Build(HubContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var material = content.Materials.Object;
        var builder = new ModelMeshBuilder();
        // Half the edge is taken off y so that the cube turns about its own middle. Its top then
        // lies CUBE / 2 above the pivot, the height that the full plane and the decorations also
        // use.
        var body = builder.Build(Box("UnlockCube", new Vector3(0f, -CUBE / 2f, 0f), new Vector3(CUBE, CUBE, CUBE), CubeColor));
        // Nine by eight units cover the whole grid, gaps included. The white is only a start:
        // MeshColorBlender overwrites the colour of every vertex.
        var plane = builder.Build(Box("UnlockPlane", Vector3.Zero, new Vector3(COLUMNS, 0.08f, ROWS), Color.White));
        var mappings = new List<HomeUnlockEffectColorMapping>();
        foreach (var world in content.Worlds)
        {
            // A world without an unlock look gets no mapping, so the effect has no entry under its
            // name.
            if (world.UnlockEffect is { } look)
            {
                mappings.Add(Mapping(world.World, look, content, builder));
            }
        }
        // All 72 cubes at rest are baked into one mesh, which draws as a single model; the
        // separate cubes are needed only for moving one by one.
        var combined = Mesh.Combine(Cells().Select(c => new CombineInstance(body, Matrix4x4.CreateTranslation(c))).ToArray(), name: "UnlockCubesCombined");
        return new GameObjectTemplate("HomeUnlockingEffect", effectObject =>
        {
            var root = effectObject.CreateChild("Root");
            root.Transform.LocalPosition = new Vector3(0f, LIFT, 0f);
            var cubes = root.CreateChild("Cubes");
            var rows = new Transform[ROWS];
            for (var i = 0; i < ROWS; i++)
            {
                var row = cubes.CreateChild("Row" + i);
                // The index is the grid's row number, so the array runs from the back of the grid
                // to the front.
                rows[i] = row.Transform;
                for (var j = 0; j < COLUMNS; j++)
                {
                    var cube = row.CreateChild("Cube" + j);
                    // The whole offset, z included, sits on the cube. The row objects stay at the
                    // origin of Cubes, so a row's transform does not tell where the row lies.
                    cube.Transform.LocalPosition = Cell(i, j);
                    HubContent.AddModel(cube.CreateChild("Body"), body, material);
                    var piece = cube.CreateChild("Piece");
                    // The piece starts hidden at scale zero, the same state that
                    // UnlockingEffectGridCube.Reset returns it to, and with an empty mesh until
                    // ReplacePieceMesh gives it a world's own.
                    piece.Transform.LocalScale = Vector3.Zero;
                    HubContent.AddModel(piece, new Mesh("UnlockPieceEmpty"), material);
                    // The component goes on the cube rather than on its body, so that the flip
                    // turns body and piece together.
                    cube.AddComponent<UnlockingEffectGridCube>(c => c.ColorPiece = piece);
                }
            }
            var combinedCubes = root.CreateChild("CombinedCubes");
            HubContent.AddModel(combinedCubes, combined, material);
            var fullPlane = root.CreateChild("FullPlane");
            fullPlane.Transform.LocalPosition = new Vector3(0f, CUBE / 2f, 0f);
            HubContent.AddModel(fullPlane, plane, material);
            // Added after the model, because the blender's Awake takes its mesh from the
            // MeshFilter on this same object and has nothing to colour without one.
            var blender = fullPlane.AddComponent<MeshColorBlender>();
            var side = root.CreateChild("SidePfx");
            side.SetActive(false);
            // Half the width plus a margin of 0.6 gives x -5.1 here and 5.1 on the other side. The
            // 2f matters: whole-number division would make the half width 4 instead of 4.5.
            AddSideEffect(side, -COLUMNS / 2f - 0.6f);
            AddSideEffect(side, COLUMNS / 2f + 0.6f);
            effectObject.AddComponent<HomeUnlockingEffect>(e =>
            {
                e.Root = root.Transform;
                e.FullPlane = fullPlane;
                e.FullPlaneColorBlender = blender;
                e.Cubes = cubes;
                e.CombinedCubes = combinedCubes;
                e.Rows = rows;
                e.SidePfx = side;
                // The list is copied for each effect, but the mappings in it, with their meshes
                // and decoration templates, are shared.
                e.ColorMappings = [.. mappings];
            });
        });
    }

    /// <summary>Row i lies at z 3.5 - i, so the decorations beside the rows played so far have z of at least that.</summary>
    public static Vector3 Cell(int row, int column) => new(column - (COLUMNS - 1) / 2f, 0f, (ROWS - 1) / 2f - row);

    /// <summary>
    /// Yields the cells row by row, from (-4, 0, 3.5) for row 0, column 0 to (4, 0, -3.5) for row
    /// 7, column 8.
    /// </summary>
    private static IEnumerable<Vector3> Cells()
    {
        for (var i = 0; i < ROWS; i++)
        {
            for (var j = 0; j < COLUMNS; j++)
            {
                yield return Cell(i, j);
            }
        }
    }

    private static HomeUnlockEffectColorMapping Mapping(string world, WorldUnlockEffectData look, HubContent content, ModelMeshBuilder builder)
    {
        // The piece lies on the face that the cube's flip of -90 degrees about x turns to the sky.
        var piece = builder.Build(Box("UnlockPiece_" + world, new Vector3(0f, -CUBE * 0.44f, CUBE / 2f - 0.02f), new Vector3(CUBE * 0.88f, CUBE * 0.88f, 0.07f), look.PieceColor));
        // Stays null for a world whose look lists no decorations, so users of the mapping must
        // allow for that.
        GameObjectTemplate? decorations = null;
        if (look.Decorations.Count > 0)
        {
            decorations = new GameObjectTemplate("UnlockDecorations_" + world, holder =>
            {
                // LIFT plus half a cube, 1.05, is the top of the grid measured from the effect's
                // own origin. Root's lift is already counted, so a holder placed under Root would
                // float 0.6 too high.
                holder.Transform.LocalPosition = new Vector3(0f, LIFT + CUBE / 2f, 0f);
                foreach (var decoration in look.Decorations)
                {
                    var item = holder.CreateChild(decoration.Model);
                    // The offset is a point on the ground: its Y becomes z, the axis along which
                    // the rows run.
                    var position = new Vector3(decoration.Offset.X, 0f, decoration.Offset.Y);
                    item.Transform.LocalPosition = position;
                    item.Transform.LocalScale = Vector3.One * decoration.Scale;
                    HubContent.AddModel(item, content.GetMesh(decoration.Model), content.Materials.Object);
                    // A hop and a fall, with a lazy turn: the piece springs to life, then sinks as the effect goes.
                    item.AddComponent<QuorvaleBodyForce>(f =>
                    {
                        f.Impulse = true;
                        f.Force = new Vector3(0f, 1.6f, 0f);
                    });
                    item.AddComponent<QuorvaleBodyForce>(f => f.Force = new Vector3(0f, -0.06f, 0f));
                    item.AddComponent<QuorvaleBody>(b =>
                    {
                        // The body gets the same start position as the transform above; the
                        // decoration's rotation is given only here, as the y angle.
                        b.LocalStartPos = position;
                        b.LocalStartRot = new Vector3(0f, decoration.Rotation, 0f);
                    });
                }
            });
        }
        return new HomeUnlockEffectColorMapping
        {
            WorldName = world,
            StartColor = look.StartColor,
            EndColor = look.EndColor,
            Mesh = piece,
            DecorationPrefab = decorations,
        };
    }

    private static void AddSideEffect(GameObject parent, float x)
    {
        var pfx = parent.CreateChild("Side");
        pfx.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        pfx.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 1f;
            p.StartLifetime = new ParticleRange(0.8f, 1.2f);
            p.StartSpeed = new ParticleRange(1.5f, 3f);
            p.StartSize = new ParticleRange(0.15f, 0.3f);
            // Nothing is emitted over time; the whole spray is the one burst of 24 particles at
            // time 0.
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 24));
            p.Shape = ParticleShape.Box;
            // The box emits along its z; turned so that it sprays upwards along the grid's side.
            p.ShapeRotation = new Vector3(-90f, 0f, 0f);
            // The turn of -90 degrees about x lays the box's y along the grid's depth, so a length
            // of ROWS makes the spray run beside every row.
            p.BoxSize = new Vector3(0.4f, ROWS, 0.2f);
            p.GravityModifier = 0.2f;
            // Both colour keys are white, so only the alpha changes: a particle that lives 1
            // second is opaque until 0.7 and then fades to nothing.
            p.ColorOverLifetime = new ColorGradient([new GradientColorKey(0f, Color.White), new GradientColorKey(1f, Color.White)],
                [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(0.7f, 1f), new GradientAlphaKey(1f, 0f)]);
        });
    }

    /// <summary>
    /// The name serves as the recipe's key too, which is why the pieces carry their world's name.
    /// </summary>
    private static ModelRecipeData Box(string name, Vector3 position, Vector3 size, Color color) => new()
    {
        Key = name,
        Name = name,
        Parts = [new ModelPartData { Shape = ModelShape.Box, Position = position, Size = size, Color = color }],
    };
}
