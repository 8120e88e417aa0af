/*
 * Checks how a cube type lays out its pieces: which cells get one, what they are called, where
 * they sit, how they are turned and which stickers stay on them. Most tests generate a cube under
 * an empty root and inspect the returned pieces or the root's children, while the rotation test
 * calls the static helpers directly. Simple templates without faces serve the layout tests, and
 * the shipped configuration serves the sticker test. Throughout, negative Z is the front and a
 * cell's index minus the cube's middle gives its outward direction.
 */
using System.Numerics;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Tests.Switcher.Screen.CubeGenerator;

public sealed class VantorsTypeBaseTests
{
    private static readonly GameObjectTemplate Piece = new("Piece", _ => { });

    [Fact]
    public void ASizeThreeCubeHasAHolderPerCellNamedByItsPlaceAndNoneForAMissingCore()
    {
        using var host = new HeadlessGameHost();
        var scene = host.Scenes.CreateScene("Cube");
        var whole = scene.CreateGameObject("Whole");
        var withoutCore = scene.CreateGameObject("WithoutCore");

        new VantorsEngineCube(Parts(core: true), 1f).GenerateVantorsCube(whole.Transform, 3, false, out var pieces, 1f);
        new VantorsEngineCube(Parts(core: false), 1f).Generate(withoutCore.Transform, 3, false, 1f);

        Assert.Equal(27, whole.Transform.ChildCount);
        // A size of three has 3 x 3 x 3 = 27 cells. With no core template the middle cell gets no
        // holder either, which leaves 26 rather than an empty one.
        Assert.Equal(26, withoutCore.Transform.ChildCount);
        Assert.Equal(27, pieces.Count);
        foreach (var piece in pieces)
        {
            Assert.Equal("Root_" + piece.Name, piece.Transform.Parent!.GameObject.Name);
        }
        // Indices are centred on the cube, so index 0 becomes -1 and the middle index 0. The
        // offset is on the piece itself, below its "Root_" holder, so code that moves it to the
        // holder breaks these checks.
        Assert.Contains(pieces, p => p.Name == "Down Front Left" && p.Transform.LocalPosition == new Vector3(-1f, -1f, -1f));
        Assert.Contains(pieces, p => p.Name == "Center Front Down" && p.Transform.LocalPosition == new Vector3(0f, -1f, -1f));
        Assert.Contains(pieces, p => p.Name == "Center" && p.Transform.LocalPosition == Vector3.Zero);
        // The third argument was false, so the root keeps its scale; the theory on the constant
        // total size covers true.
        Assert.Equal(Vector3.One, whole.Transform.LocalScale);
    }

    [Fact]
    public void FromSizeFourOnlyTheShellIsBuilt()
    {
        using var host = new HeadlessGameHost();
        var root = host.Scenes.CreateScene("Cube").CreateGameObject("Root");

        new VantorsEngineCube(Parts(core: true), 1f).GenerateVantorsCube(root.Transform, 4, false, out var pieces, 1f);

        // Of 4 x 4 x 4 = 64 cells, the inner 2 x 2 x 2 = 8 are left out. Those inner cells would
        // lie half a unit from the centre on all three axes, which is what the next check rules
        // out.
        Assert.Equal(56, pieces.Count);
        Assert.DoesNotContain(pieces, p => MathF.Abs(p.Transform.LocalPosition.X) < 1f && MathF.Abs(p.Transform.LocalPosition.Y) < 1f
            && MathF.Abs(p.Transform.LocalPosition.Z) < 1f);
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(3, 2f / 3f)]
    [InlineData(6, 1f / 3f)]
    public void AConstantTotalSizeScalesTheRootByTwoOverTheSize(int size, float scale)
    {
        using var host = new HeadlessGameHost();
        var root = host.Scenes.CreateScene("Cube").CreateGameObject("Root");

        new VantorsEngineCube(Parts(core: true), 1f).GenerateVantorsCube(root.Transform, size, true, 1f);

        Assert.Equal(scale, root.Transform.LocalScale.X, 5);
        Assert.Equal(scale, root.Transform.LocalScale.Z, 5);
    }

    [Fact]
    public void TheShippedTemplatesShowOneStickerOfItsSidesColourOnEveryOuterSideOfEveryPiece()
    {
        using var host = new HeadlessGameHost();
        var root = host.Scenes.CreateScene("Cube").CreateGameObject("Root");
        var type = Shipped();

        type.GenerateVantorsCube(root.Transform, 3, false, out var pieces, 0.5f);

        var colors = type.FaceMap.ToDictionary();
        var stickers = 0;
        foreach (var piece in pieces)
        {
            // The number of non-zero signs is the number of outer sides: three for a corner, two
            // for an edge, one for a face centre and none for the core. The piece must have
            // exactly that many face children.
            var outward = SignOf(piece.Transform.LocalPosition);
            var sides = (outward.X != 0 ? 1 : 0) + (outward.Y != 0 ? 1 : 0) + (outward.Z != 0 ? 1 : 0);
            Assert.Equal(sides, piece.Transform.ChildCount);
            for (var f = 0; f < piece.Transform.ChildCount; f++)
            {
                var face = piece.Transform.GetChild(f);
                // A face is named by its direction plus "_Face". Enum.Parse throws on any other
                // name, so a face left without a direction also fails the test here.
                var direction = Enum.Parse<FaceMapItem.Direction>(face.GameObject.Name.Replace("_Face", string.Empty, StringComparison.Ordinal));
                // A single remaining child shows that the stickers of the other colours were taken
                // off this face.
                var sticker = Assert.Single(Children(face));
                Assert.EndsWith(colors[direction], sticker.GameObject.Name, StringComparison.Ordinal);
                // The sticker lies on the side it is named for, its colour's normal looking out of it.
                var normal = Vector3.Transform(VantorsStickers.Normal(VantorsStickers.ColorOfStickerName(sticker.GameObject.Name)), sticker.Rotation);
                Assert.Equal(DirectionVector(direction), SignOf(normal));
                // The normal alone would also fit a sticker on the far side of the cube, so its
                // position along the direction is checked as well.
                Assert.True(Vector3.Dot(sticker.Position, DirectionVector(direction)) > 0.4f, sticker.GameObject.Name + " is not on its side");
                stickers++;
            }
        }
        // Six sides of nine stickers make 54, which agrees with the pieces: 8 corners x 3, 12
        // edges x 2 and 6 centres x 1.
        Assert.Equal(54, stickers);
    }

    [Fact]
    public void AFaceAtThePiecesMiddleIsLoggedAndStickersStayByColourInAnyLetterCase()
    {
        using var host = new HeadlessGameHost();
        var root = host.Scenes.CreateScene("Cube").CreateGameObject("Root");
        // Face_0 lies towards positive Z, which makes it the Back face, and the map gives Back the
        // colour Blue. The green sticker must go, while both blue ones stay whether the name has
        // "Blue" or "BLUE", and whether the colour ends or begins it.
        var template = new GameObjectTemplate("Odd", piece =>
        {
            var front = piece.CreateChild("Face_0");
            front.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            front.CreateChild("Sticker_GREEN");
            front.CreateChild("Sticker_Blue");
            front.CreateChild("BLUE_bright");
            // This child keeps its place at the piece's middle, so no axis points to a side and
            // the generator can only log it.
            piece.CreateChild("Lost");
        });
        var map = new FaceMapDictionary { Items = [new FaceMapItem { FaceDirection = FaceMapItem.Direction.Back, Color = "Blue" }] };
        var type = new VantorsOriginal(new VantorsParts { Middle = template }, 1f, map);

        // One piece only: a 3-cube's "Center Back" is the only cell whose template turn is the identity and whose template is the face centre.
        type.GenerateVantorsCube(root.Transform, 3, false, out var pieces, 1f);

        var back = pieces.Single(p => p.Name == "Center Back");
        var face = back.Transform.Find("Back_Face");
        Assert.NotNull(face);
        Assert.Equal(["Sticker_Blue", "BLUE_bright"], Children(face).Select(c => c.GameObject.Name));
        Assert.Contains(host.LogLines, l => l.Line.Contains("Lost received no direction!", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRotationsTurnATemplatesFacesOntoTheCellsOuterSides()
    {
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                for (var z = 0; z < 3; z++)
                {
                    var rotation = VantorsTypeBase.GetRotation(x, y, z, 3);
                    // These are the sides a template has its faces on before turning: a corner on
                    // +X, +Y and +Z, an edge on +Y and +Z, a face centre on +Z. The core has none,
                    // so nothing is checked for it.
                    var faces = VantorsTypeBase.IsCorner(x, y, z, 3) ? new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }
                        : VantorsTypeBase.IsEdge(x, y, z, 3) ? new[] { Vector3.UnitY, Vector3.UnitZ }
                        : VantorsTypeBase.IsFaceCenter(x, y, z, 3) ? new[] { Vector3.UnitZ } : [];
                    var outward = new Vector3(x - 1, y - 1, z - 1);
                    foreach (var face in faces)
                    {
                        var turned = SignOf(Vector3.Transform(face, rotation));
                        // A turned face is a unit axis, so the dot product picks one component of
                        // the outward vector and is 1 only if the face looks out of the cube. For
                        // cell (0, 0, 0) outward is (-1, -1, -1), so +X has to land on a negative
                        // axis. A rotation keeps different axes different, so a corner's three
                        // faces then cover all three outer sides.
                        Assert.True(Vector3.Dot(turned, outward) == 1f, $"({x}, {y}, {z}): {face} turns to {turned}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// The same faceless template serves all kinds of cell; a null core stands for a configuration
    /// without one.
    /// </summary>
    private static VantorsParts Parts(bool core) => new() { Corner = Piece, Edge = Piece, Middle = Piece, Core = core ? Piece : null };

    /// <summary>
    /// Reads the configuration from the shipped data folder, so the test covers that data together
    /// with the piece templates. The cast fails if the data names another cube type.
    /// </summary>
    private static VantorsOriginal Shipped()
    {
        var text = File.ReadAllText(Path.Combine(ApplicationInfo.DefaultShippedDataPath(), "Switcher", "Character", "VantorsTypeConfiguration.json"));
        var data = Newtonsoft.Json.JsonConvert.DeserializeObject<VantorsTypeConfigurationSo>(text)!;
        return (VantorsOriginal)data.ToConfiguration(VantorsPieceArt.Template).VantorsType!;
    }

    private static IEnumerable<Transform> Children(Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            yield return transform.GetChild(i);
        }
    }

    /// <summary>
    /// Rounds to three decimals before taking the sign, so that a tiny remainder from a rotation,
    /// such as 0.0000001, counts as 0 and not as 1.
    /// </summary>
    private static Vector3 SignOf(Vector3 v) => new(MathF.Round(MathF.Sign(MathF.Round(v.X, 3))), MathF.Sign(MathF.Round(v.Y, 3)), MathF.Sign(MathF.Round(v.Z, 3)));

    /// <summary>
    /// Front is negative Z, in line with the cell names, where "Front" goes with z = -1. Back falls
    /// to the last arm.
    /// </summary>
    private static Vector3 DirectionVector(FaceMapItem.Direction direction) => direction switch
    {
        FaceMapItem.Direction.Right => Vector3.UnitX,
        FaceMapItem.Direction.Left => -Vector3.UnitX,
        FaceMapItem.Direction.Up => Vector3.UnitY,
        FaceMapItem.Direction.Down => -Vector3.UnitY,
        FaceMapItem.Direction.Front => -Vector3.UnitZ,
        _ => Vector3.UnitZ,
    };
}
