using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.RenderPasses;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Benchmarks.Hub.World;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Ui.Common.SetPieces;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using Camera = Host.Drawing.Camera;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// A story conversation over the hub in a 540 x 960 window (llvmpipe under Xvfb): the largest world behind, without
/// and with the narrative's blur, the polaroid, two characters, a bubble that keeps typing its text and two set pieces over it.
/// A frame must stay well under 16.7 ms and, with or without the blur and while the bubble types, allocate nothing
/// (a text starting again costs its one wait, once every few hundred frames). Without a display it says so and
/// measures nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FRAMES_PER_ITERATION)]
public class NarrativeWindowBenchmarks
{
    private const string TEXT = "Could we start with the path, and then light the old campfire again?";

    /// <summary>Fewer frames than the text takes to type at any frame time a run sees, so every measured frame types.</summary>
    private const int FRAMES_PER_ITERATION = 200;

    private readonly SendOrPostCallback _startTyping;
    private BenchWindow? _window;
    private UiNarrativeDialogView? _view;

    public NarrativeWindowBenchmarks()
    {
        _startTyping = StartTyping;
    }

    /// <summary>The world's blur behind the conversation: none, or the narrative's own; the blur's cost is the difference.</summary>
    [Params(0f, UiNarrativeDialogView.BLUR_AMOUNT)]
    public float BlurAmount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(NarrativeWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var host = _window.Host;
        var loop = host.Loop;
        HubBenchRig.Build(loop, host.Scenes, host.RunFrames);
        var hub = host.Scenes.GetSceneByName("Hub")!;
        var blur = new BlurPostProcessingVolume();
        blur.BlurAmount.Value = BlurAmount;
        hub.CreateGameObject("Volume").AddComponent<Volume>(v => v.Profile.Add(blur));
        var data = new RendererData("Blurred");
        data.Add(new BlurRenderFeature(new BlurSettings { BlurShader = BuiltinShaders.Blur }, VolumeStack.Of(loop), new SilentLoggerFactory()));
        foreach (var root in hub.RootObjects)
        {
            if (root.GetComponent<Camera>() is { } camera)
            {
                camera.RendererIndex = RenderPipeline.Of(loop).AddRendererData(data);
            }
        }

        var canvas = host.Scenes.CreateScene("Narrative").CreateGameObject("Canvas").AddComponent<Canvas>();
        _view = GameObject.Instantiate(UiNarrativeDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiNarrativeDialogView>()!;
        host.RunFrames(2);
        var memory = new MemoryData { World = "forest", PatternColor = new Color(90, 160, 90, 255), StickerColor = new Color(120, 180, 110, 255) };
        _view.ShowPolaroidImage(StoryArt.Memory(memory, "memories/forest/restored"));
        _view.SetWorldName("Whispering Forest");
        _view.NarrativeCharacterViewLeft!.Appear(true);
        _view.NarrativeCharacterViewLeft.SetSprite(StoryArt.Character("daisy", NarrativePose.Wondering, "daisy"));
        _view.NarrativeCharacterViewRight!.Appear(false);
        _view.NarrativeCharacterViewRight.SetSprite(StoryArt.Character("bram", NarrativePose.Determined, "bram"));
        _view.SetNameTagText("Daisy");
        _view.ShowBubble(CancellationToken.None);
        var piece = new Sprite(ImageTexture.Solid(64, 64, new Color(180, 120, 70, 255)), "piece");
        _view.AnimateSpritesIn(
        [
            new NarrativeSubjectData(NarrativeSubjectState.Regular, piece, Color.White, false),
            new NarrativeSubjectData(NarrativeSubjectState.Silhouette, piece, Color.White, true),
        ], CancellationToken.None);
        Shader.WarmUpAll();
        _window.Warm();
    }

    /// <summary>
    /// A new text starts before each iteration's frames, as a player's tap starts the next bubble: its one wait is made
    /// once a bubble, and the frames measured are the ones that type.
    /// </summary>
    [IterationSetup]
    public void BeginText()
    {
        if (_window == null)
        {
            return;
        }
        // The typing waits on the main loop, so it starts there, in the frame's posted work.
        _window.Host.Loop.SynchronizationContext.Post(_startTyping, null);
        _window.Frame();
    }

    private void StartTyping(object? state) => _view!.DoTypewriterAsync(TEXT, 1, CancellationToken.None).Forget();

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _window != null && _window.Host.RunFrame();
}
