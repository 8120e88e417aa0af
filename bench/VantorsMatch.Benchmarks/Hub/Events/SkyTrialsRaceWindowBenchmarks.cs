using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.Ui;
using SharedModel.Randomness;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Benchmarks.Hub.Events;

/// <summary>
/// The race in a 540 x 960 window (llvmpipe under Xvfb): its 3D scene of eight platforms, the idling chest and
/// thirteen avatars (the player and twelve opponents) seen through the camera at the race's spot, under the race
/// dialog's frame with its ticking timer. A frame must stay well under 16.7 ms and allocate nothing of its own.
/// Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class SkyTrialsRaceWindowBenchmarks
{
    private const int OPPONENTS = 12;

    private BenchWindow? _window;
    private UiSkyTrialsDialogView? _view;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(SkyTrialsRaceWindowBenchmarks), BenchWindow.WIDTH, BenchWindow.HEIGHT);
        if (_window == null)
        {
            return;
        }
        var scene = _window.Host.Scenes.CreateScene("SkyTrialsBench");
        var world = GameObject.Instantiate(SkyTrialsWorldTemplate.Create(), scene).GetComponent<SkyTrialsWorldHandler>()!;
        var random = new XorShiftRandomProvider();
        random.SetSeed(11);
        world.Construct(random);
        var opponents = Enumerable.Range(1, OPPONENTS).Select(i => new AvatarData(i, PictureArt.AVATARS + (i % PictureArt.AVATAR_COUNT))).ToList();
        world.CreateAvatars(new AvatarData(0, PictureArt.AVATARS + "0"), opponents, 2);
        world.HidePlatforms(2);
        world.AnimateChestIdleAsync(CancellationToken.None);

        var target = world.GetCameraSettings().CameraTransform!;
        var camera = scene.CreateGameObject("MainCamera").AddComponent<Camera>(c => c.FieldOfView = world.GetCameraSettings().FieldOfView);
        camera.Transform.Position = target.Position;
        camera.Transform.Rotation = target.Rotation;
        camera.FarClipPlane = 50f;

        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        _view = GameObject.Instantiate(UiSkyTrialsDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiSkyTrialsDialogView>()!;
        _view.SetProgressText("2/7");
        _view.SetPlayersLeftText("64/100");
        _view.SetSubtitleText(SubtitleTextType.InProgress, 5);
        Shader.WarmUpAll();
        _window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame()
    {
        if (_window == null || _view == null)
        {
            return false;
        }
        // The timer ticks once a second, as the dialog's periodic update makes it.
        if (++_frame % 60 == 0)
        {
            _view.SetTimeLeft(90_000 - _frame / 60);
        }
        return _window.Host.RunFrame();
    }
}
