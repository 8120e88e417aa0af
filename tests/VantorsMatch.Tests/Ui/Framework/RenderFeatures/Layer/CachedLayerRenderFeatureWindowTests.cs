using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.RenderPasses;
using TestSupport;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;
using Material = Host.Materials.Material;

namespace VantorsMatch.Tests.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// A camera whose renderer keeps the "Still" layer in an image: a still backdrop with a still block in front of it,
/// a live quad half behind that block, and a settling tile. The picture is the one drawn without the feature, the live
/// quad stays hidden where the still block covers it (the image's depth is kept), and the image is drawn again only
/// when something of it changed; the tile joins it once it rests and leaves it as it moves, as the board's or the
/// hub world's rules say; a view that moves is drawn live.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CachedLayerRenderFeatureWindowTests
{
    private const int SIZE = 200;

    // What changes, and whether the kept image is drawn again for it.
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "the live quad moves", false },
        { "a still renderer moves", true },
        { "a still material's colour", true },
        { "the camera moves", true },
        { "a still renderer is hidden", true },
    };

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void TheKeptLayerLooksAsDrawnLiveAndIsDrawnAgainOnlyWhenItChanges(string change, bool redrawn)
    {
        using var rig = new Rig();
        var pass = rig.Feature.Pass!;
        rig.UntilImageShown();
        Assert.True(rig.Feature.IsActive);
        var redraws = pass.Redraws;
        rig.Host.RunFrame();
        Assert.Equal(redraws, pass.Redraws);

        switch (change)
        {
            case "the live quad moves":
                rig.Live.Transform.Position += new Vector3(0.3f, 0f, 0f);
                break;
            case "a still renderer moves":
                rig.Block.Transform.Position += new Vector3(0.3f, 0f, 0f);
                break;
            case "a still material's colour":
                rig.Block.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(40, 200, 40, 255);
                break;
            case "the camera moves":
                rig.Camera.Transform.Position += new Vector3(0.2f, 0f, 0f);
                // The frame the view moves in is drawn live; the image is drawn again once the view has rested.
                rig.Host.RunFrame();
                Assert.False(pass.RedrewLastFrame);
                rig.UntilImageDrawn();
                break;
            case "a still renderer is hidden":
                rig.Block.SetActive(false);
                break;
        }
        var kept = rig.Capture("cached-" + change.Replace(' ', '-'));
        Assert.Equal(redrawn && change != "the camera moves", pass.RedrewLastFrame);
        Assert.Equal(redrawn, pass.Redraws > redraws);
        if (change == "nothing")
        {
            // Where the live quad lies behind the still block, the block's depth from the image hides it.
            Assert.Equal(200, kept.At(90, SIZE / 2).R);
        }
        rig.Host.RunFrame();
        Assert.False(pass.RedrewLastFrame);

        rig.Feature.IsActive = false;
        var live = rig.Capture("live-" + change.Replace(' ', '-'));
        Assert.True(kept.Colors.AsSpan().SequenceEqual(live.Colors), "the kept layer looks as the layer drawn live");
    }

    [WindowFact]
    public void ARestingTileJoinsTheKeptImageAndGoesBackToLiveDrawingAsItMovesOrIsHidden()
    {
        using var rig = new Rig();
        var pass = rig.Feature.Pass!;
        var tile = rig.Tile.GetComponent<MeshRenderer>()!;
        rig.Host.RunFrames(CachedLayerRenderPass.SETTLE_FRAMES + 2);
        Assert.Equal(1, pass.KeptSettlingCount);
        Assert.True(pass.Kept.Contains(tile));
        rig.UntilImageShown();
        var kept = rig.Capture("settled-kept");
        rig.Feature.IsActive = false;
        var live = rig.Capture("settled-live");
        Assert.True(kept.Colors.AsSpan().SequenceEqual(live.Colors), "a kept tile looks as drawn live");
        rig.Feature.IsActive = true;
        rig.UntilImageShown();

        rig.Tile.Transform.Position += new Vector3(0f, -0.5f, 0f);
        rig.Host.RunFrame();
        Assert.Equal(0, pass.KeptSettlingCount);
        var redraws = pass.Redraws;
        // Moving on every frame, it stays live and the image stays as it is.
        for (var i = 0; i < CachedLayerRenderPass.SETTLE_FRAMES + 5; i++)
        {
            rig.Tile.Transform.Position += new Vector3(0f, -0.01f, 0f);
            rig.Host.RunFrame();
        }
        Assert.False(pass.Kept.Contains(tile));
        Assert.Equal(redraws, pass.Redraws);

        rig.Host.RunFrames(CachedLayerRenderPass.SETTLE_FRAMES + 2);
        Assert.True(pass.Kept.Contains(tile));
        rig.Tile.SetActive(false);
        rig.Host.RunFrame();
        Assert.Equal(0, pass.KeptSettlingCount);

        // A pulsing tile moves with the clock alone (its shader reads the time), so it is never kept.
        var pulsing = new Material(BuiltinShaders.Lit) { Color = new Color(60, 220, 120, 255) };
        pulsing.EnableKeyword(BuiltinShaders.PULSE_KEYWORD);
        tile.SharedMaterial = pulsing;
        rig.Tile.SetActive(true);
        rig.Host.RunFrames(CachedLayerRenderPass.SETTLE_FRAMES * 2);
        Assert.False(pass.Kept.Contains(tile));
    }

    // The hub's world: the idling quad never lets the board's rule keep anything; the world's keeps the resting tile
    // all the same, a short while later, and never a transparent one.
    [WindowTheory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void UnderTheWorldsRulesARestingPieceIsKeptWhileAnotherIdlesButNotATransparentOne(bool worldRules, bool transparent, bool kept)
    {
        using var rig = new Rig(worldRules ? KeepRules.World : KeepRules.Board, liveSettles: true);
        var tile = rig.Tile.GetComponent<MeshRenderer>()!;
        if (transparent)
        {
            tile.SharedMaterial = new Material(BuiltinShaders.UnlitTransparent) { Color = new Color(60, 220, 120, 255) };
        }
        for (var i = 0; i < CachedLayerRenderPass.SETTLE_FRAMES * 3; i++)
        {
            rig.Live.Transform.Position += new Vector3(0f, 0.001f, 0f);
            rig.Host.RunFrame();
        }
        Assert.Equal(kept, rig.Feature.Pass!.Kept.Contains(tile));
        Assert.False(rig.Feature.Pass.Kept.Contains(rig.Live.GetComponent<MeshRenderer>()!));
        if (kept)
        {
            rig.UntilImageShown();
            var image = rig.Capture("world-kept");
            rig.Feature.IsActive = false;
            var live = rig.Capture("world-live");
            Assert.True(image.Colors.AsSpan().SequenceEqual(live.Colors), "the kept tile with the live quad looks as both drawn live");
        }
    }

    [WindowFact]
    public void UnderTheWorldsRulesAPieceThatMovesAgainSoonAfterItWasKeptRestsTwiceAsLongBeforeItIsKeptAgain()
    {
        using var rig = new Rig(KeepRules.World);
        var pass = rig.Feature.Pass!;
        var tile = rig.Tile.GetComponent<MeshRenderer>()!;
        rig.Host.RunFrames(CachedLayerRenderPass.SETTLE_FRAMES + 2);
        Assert.True(pass.Kept.Contains(tile));

        rig.Tile.Transform.Position += new Vector3(0f, -0.1f, 0f);
        rig.Host.RunFrames(CachedLayerRenderPass.SETTLE_FRAMES + 2);
        Assert.False(pass.Kept.Contains(tile));
        rig.Host.RunFrames(CachedLayerRenderPass.SETTLE_FRAMES);
        Assert.True(pass.Kept.Contains(tile));
    }

    // A view that moves on every frame would draw the image again each time: the camera draws everything live, and
    // the picture is the same.
    [WindowFact]
    public void WhileTheCameraMovesOnEveryFrameItDrawsLiveAndTheImageIsNotDrawn()
    {
        using var rig = new Rig();
        var pass = rig.Feature.Pass!;
        rig.UntilImageShown();
        var redraws = pass.Redraws;
        for (var i = 0; i < 10; i++)
        {
            rig.Camera.Transform.Position += new Vector3(0.01f, 0f, 0f);
            rig.Host.RunFrame();
            Assert.False(rig.Feature.TakesPartIn(rig.Camera));
        }
        Assert.Equal(redraws, pass.Redraws);
        rig.Camera.Transform.Position += new Vector3(0.01f, 0f, 0f);
        var moving = rig.Capture("moving");
        rig.Feature.IsActive = false;
        var live = rig.Capture("moving-live");
        Assert.True(moving.Colors.AsSpan().SequenceEqual(live.Colors), "the moving view looks as drawn without the feature");
    }

    private sealed class Rig : IDisposable
    {
        private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-cached-layer-" + Guid.NewGuid().ToString("N"));
        private readonly FrameCapture _capture = new();

        public Rig(KeepRules? rules = null, bool liveSettles = false)
        {
            Host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = _dataPath, LogOutput = null, Width = SIZE, Height = SIZE, Resizable = false });
            WindowPresentation.Attach(Host.Loop);
            Host.Open();
            Host.Loop.AddDrawer(_capture);
            var pipeline = RenderPipeline.Of(Host.Loop);
            var scene = Host.Scenes.CreateScene("Cached");
            var still = Host.Scenes.Layers.Define(CachedLayerRenderFeature.STILL_LAYER);
            var settling = Host.Scenes.Layers.Define(CachedLayerRenderFeature.SETTLING_LAYER);
            var data = new RendererData("Cached");
            Feature = data.Add(new CachedLayerRenderFeature(pipeline, still, 1 << settling, rules ?? KeepRules.Board));
            var camera = scene.CreateGameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = camera.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                c.OrthographicSize = 5f;
                c.BackgroundColor = new Color(20, 20, 60, 255);
                c.RendererIndex = pipeline.AddRendererData(data);
            });
            Quad("Backdrop", new Vector3(0f, 0f, 5f), 9f, new Color(60, 60, 160, 255), still);
            Block = Quad("Block", new Vector3(-1.5f, 0f, 0f), 3f, new Color(200, 60, 40, 255), still);
            // Half behind the block, half in the open.
            Live = Quad("Live", new Vector3(0f, 0f, 1f), 2f, new Color(240, 220, 60, 255), liveSettles ? settling : LayerRegistry.DEFAULT);
            Tile = Quad("Tile", new Vector3(2.5f, 2.5f, -1f), 1.5f, new Color(60, 220, 120, 255), settling);
        }

        public DesktopGameHost Host { get; }

        public CachedLayerRenderFeature Feature { get; }

        public Camera Camera { get; }

        public GameObject Block { get; }

        public GameObject Live { get; }

        public GameObject Tile { get; }

        /// <summary>Runs frames until one starts from the kept image as it stands, drawn earlier (the view must rest first).</summary>
        public void UntilImageShown()
        {
            for (var i = 0; i < 300; i++)
            {
                Host.RunFrame();
                if (Feature.IsActive && Feature.TakesPartIn(Camera) && Feature.Pass!.Image != null && !Feature.Pass.RedrewLastFrame)
                {
                    return;
                }
            }
            throw new InvalidOperationException("The kept image was not shown within 300 frames.");
        }

        /// <summary>Runs frames until the kept image is drawn (the view must rest first).</summary>
        public void UntilImageDrawn()
        {
            for (var i = 0; i < 300; i++)
            {
                Host.RunFrame();
                if (Feature.Pass!.RedrewLastFrame)
                {
                    return;
                }
            }
            throw new InvalidOperationException("The kept image was not drawn within 300 frames.");
        }

        public FramePixels Capture(string name)
        {
            _capture.CaptureNext(name + ".png");
            Host.RunFrame();
            return _capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        }

        public void Dispose()
        {
            Host.Close();
            Directory.Delete(_dataPath, true);
        }

        private GameObject Quad(string name, Vector3 position, float size, Color color, int layer)
        {
            var quad = Host.Scenes.GetSceneByName("Cached")!.CreateGameObject(name);
            quad.Layer = layer;
            quad.Transform.Position = position;
            quad.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(size, size));
            quad.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = color });
            return quad;
        }
    }
}
