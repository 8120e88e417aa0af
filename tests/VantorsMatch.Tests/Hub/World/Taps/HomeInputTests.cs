/*
 * Sends taps at the screen's centre through HomeInput and checks what they set off. xUnit builds a
 * new instance for each test, so the constructor gives each one its own host, scene, camera and
 * input. Tappable and Ground then place colliders on the camera's line, and Tap fires at them. The
 * fake sounds and haptics and the cube event write into one journal, so the order of its entries
 * shows the order of the reactions. Tests about timing run the host between taps to move game time
 * on.
 */
using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Physics;
using Host.Scenes;
using Host.Tweening;
using Host.Ui;
using SharedModel.Randomness;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Taps;
using VantorsMatch.Tests.Hub.World.Building;

namespace VantorsMatch.Tests.Hub.World.Taps;

/// <summary>
/// Taps on a small world seen by a camera that looks along +z through the screen's centre: objects stand on that line
/// at rising depths, and "ground" boxes on the ground layer stand behind them.
/// </summary>
public sealed class HomeInputTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: the constructor shifts 1 by it, which gives 512, while Ground
    /// assigns the bare index to its object.
    /// </summary>
    private const int GROUND_LAYER = 9;

    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;
    /// <summary>
    /// Shared by the Sounds and Haptics fakes and the cube event, which lets a test compare the
    /// order of entries across all three.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly InputBlockerService _blocker;
    private readonly SharedUiEvents _sharedUiEvents = new();
    private readonly HubScreenService _hubScreenService = new();
    private readonly HomeInput _input;
    private readonly Vector2 _centre;

    public HomeInputTests()
    {
        _scene = _host.Invoke(() => _host.Scenes.CreateScene("Taps"));
        _blocker = _host.Invoke(() => _scene.CreateGameObject("Blocker").AddComponent<InputBlockerService>());
        var camera = _scene.CreateGameObject("Camera").AddComponent<Host.Drawing.Camera>(c => c.FieldOfView = 30f);
        // Ten units in front of depth 0, so an object's distance from the camera is its depth plus
        // 10 and a lower depth is met first.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var touch = new HubTouch(InputSystem.Of(_host.Loop), UiSystem.Of(_host.Loop), _host.Loop.Time);
        _input = _scene.CreateGameObject("HomeInput").AddComponent<HomeInput>(i =>
        {
            i.WorldGroundLayerMaks = 1 << GROUND_LAYER;
            i.SparkPrefabFx = TapSpark.CreateTemplate();
            i.Construct(camera, new HubEvents(), new HubInputSettings(), _blocker, touch, PhysicsWorld.Of(_host.Loop));
        });
        _sharedUiEvents.OnColoredCubesInWorldClicked += () => _journal.Add("cube");
        var display = Display.Of(_host.Loop);
        _centre = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
        // Game time well past the start, so the first tap is never inside the interval.
        _host.RunFor(1.0);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts an object on the camera's ray with a collider and a TapInteraction whose only model is
    /// the object itself, so a jump shows in its own local position. The name ends up in the
    /// journal entries, for example "sound:Audio_Tree". Without a random provider it uses a fixed
    /// seed, so a run can be repeated.
    /// </summary>
    private TapInteraction Tappable(string name, float depth, IRandomProvider? random = null, Action<GameObject>? build = null)
    {
        var target = _scene.CreateGameObject(name);
        target.Transform.Position = new Vector3(0f, 0f, depth);
        // Runs before the TapInteraction is added, so that children created here already exist
        // when the component arrives.
        build?.Invoke(target);
        // Tall, so that a jumping object is still on the ray.
        target.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 20f, 1f));
        return target.AddComponent<TapInteraction>(t =>
        {
            t.InteractionSound = "Audio_" + name;
            t.Models = [target.Transform];
            t.Construct(new Haptics(_journal, name), new Sounds(_journal), random ?? Seeded(7));
        });
    }

    private void Ground(float depth)
    {
        var ground = _scene.CreateGameObject("Ground");
        ground.Layer = GROUND_LAYER;
        ground.Transform.Position = new Vector3(0f, 0f, depth);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 10f, 1f));
    }

    private void Tap() => _host.Invoke(() => _input.Tap(_centre));

    /// <summary>
    /// The limit lies at 0.2 seconds: 0.15 apart leaves one sound, 0.25 apart gives two.
    /// </summary>
    [Theory]
    [InlineData(0.15, 1)]
    [InlineData(0.25, 2)]
    public void ATapCloserThanAFifthOfASecondToTheLastIsIgnored(double apart, int handled)
    {
        Tappable("Tree", 0f);

        Tap();
        _host.RunFor(apart);
        Tap();

        Assert.Equal(handled, _journal.Count(e => e == "sound:Audio_Tree"));
    }

    [Fact]
    public void ATapDroppedByAnInputBlockStillCountsForTheInterval()
    {
        Tappable("Tree", 0f);

        // The blocked tap comes at 0, the second at 0.1 and the third at 0.35 seconds. The second
        // is dropped because the blocked one still started the interval, and the third is handled
        // at 0.25 after the second. If blocked taps did not count, the second would be heard too
        // and the journal would hold two pairs.
        _host.Invoke(() => _blocker.AddInputBlock(this));
        Tap();
        _host.Invoke(() => _blocker.RemoveInputBlock(this));
        _host.RunFor(0.1);
        Tap();
        _host.RunFor(0.25);
        Tap();

        Assert.Equal(["sound:Audio_Tree", "haptic:Tree:TAP_INTERACTION"], _journal);
    }

    [Fact]
    public void EveryObjectOnTheRayReactsNearestFirstAndATappableCubeBouncesBeforeItOpensBuildMode()
    {
        Tappable("Near", 0f);
        var plot = _host.Invoke(() => new FakePlots.FakeSubgrid("0_4x4_3614", "piece", 0, _scene.CreateGameObject("Plot").Transform));
        // Depth 3 puts the cube behind "Near" at 0, so its entries must come second. It carries
        // both a TapInteraction and a ColoredCubeInteraction, and "cube" as the last entry shows
        // that the bounce is handled before build mode is asked for.
        var cube = Tappable("Cube", 3f);
        _host.Invoke(() => cube.GameObject.AddComponent<ColoredCubeInteraction>(c =>
        {
            c.Construct(_sharedUiEvents, _hubScreenService, new HubScreenProvider());
            c.SetSubgrid(plot);
        }));

        Tap();

        Assert.Equal(["sound:Audio_Near", "haptic:Near:TAP_INTERACTION", "sound:Audio_Cube", "haptic:Cube:TAP_INTERACTION", "cube"], _journal);
        Assert.Same(plot, _hubScreenService.SubgridToFocus);
    }

    [Fact]
    public void TheCubeOfABuiltPlotOpensNothing()
    {
        var plot = _host.Invoke(() => new FakePlots.FakeSubgrid("0_4x4_3614", "piece", 0, _scene.CreateGameObject("Plot").Transform) { Occupied = true });
        var cube = _host.Invoke(() => _scene.CreateGameObject("Cube").AddComponent<ColoredCubeInteraction>(c =>
        {
            c.Construct(_sharedUiEvents, _hubScreenService, new HubScreenProvider());
            c.SetSubgrid(plot);
        }));

        // Called directly instead of through a tap, since this cube has no collider for the ray to
        // meet. Only Occupied keeps the event and the focus from being set.
        _host.Invoke(cube.Interact);

        Assert.Empty(_journal);
        Assert.Null(_hubScreenService.SubgridToFocus);
    }

    /// <summary>
    /// No ground gives no spark, and two grounds on the ray still give one, at the nearer.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0)]
    [InlineData(new[] { 20f }, 1)]
    [InlineData(new[] { 20f, 25f }, 1)]
    public void ASparkShowsOnceWhereTheRayFirstMeetsTheGround(float[] grounds, int sparks)
    {
        foreach (var depth in grounds)
        {
            Ground(depth);
        }

        Tap();
        _host.RunFrame();

        Assert.Equal(sparks, _input.ActiveSparkCount);
        if (sparks > 0)
        {
            // The ground box is 1 deep and centred on 20, so its near face lies at 19.5.
            Assert.Equal(20f - 0.5f, _input.LastSparkPosition.Z, 3);
            // Runs a little past the spark's lifetime, after which it must no longer count as
            // active.
            _host.RunFor(HomeInput.SPARK_SECONDS + 0.1);
            Assert.Equal(0, _input.ActiveSparkCount);
        }
    }

    [Fact]
    public void ASecondTapMidJumpPlaysTheSoundAndHapticAgainButNotASecondJump()
    {
        var tree = Tappable("Tree", 0f, build: t => t.Transform.LocalPosition = new Vector3(0f, 0f, 0f));
        _host.Invoke(() =>
        {
            tree.TapHeightAndWeights = [new TapHeightAndWeight { JumpPower = 2f, Weight = 1f }];
            // Rises in a straight line from 0 to 1 and stays there, so height tells how far the
            // jump has come. A restarted jump would be only 0.2 seconds in at the next check and
            // therefore lower than midway, and a finished one rests at 2 times 1.
            tree.BounceCurve = KeyframeCurve.Linear(0f, 0f, 1f, 1f);
        });

        Tap();
        _host.RunFor(0.5);
        var midway = tree.Transform.LocalPosition.Y;
        Tap();
        _host.RunFor(0.2);

        Assert.Equal(2, _journal.Count(e => e == "sound:Audio_Tree"));
        Assert.Equal(2, _journal.Count(e => e.StartsWith("haptic:Tree", StringComparison.Ordinal)));
        Assert.True(tree.Transform.LocalPosition.Y > midway, "The second tap restarted the jump");
        _host.RunFor(1.0);
        Assert.False(tree.PlayingAnimation);
        Assert.Equal(2f, tree.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The first two names differ in case and length, so the match on the child's name can't be an
    /// exact one.
    /// </summary>
    [Theory]
    [InlineData("DARK", 0.25f)]
    [InlineData("Darkness", 0.25f)]
    [InlineData("Body", 1f)]
    public void AModelWhoseFirstChildIsDarkJumpsAQuarterOfTheHeight(string child, float share)
    {
        var cube = Tappable("Cube", 0f, build: t => t.CreateChild(child));
        _host.Invoke(() =>
        {
            cube.TapHeightAndWeights = [new TapHeightAndWeight { JumpPower = 2f, Weight = 1f }];
            // The curve ends at 1 instead of returning to 0, so the model comes to rest at its
            // full jump height: 2 for "Body" and 2 times 0.25, or 0.5, for the dark children.
            cube.BounceCurve = KeyframeCurve.Linear(0f, 0f, 1f, 1f);
            cube.ShakeCurve = KeyframeCurve.Linear(0f, 0f, 1f, 0f);
        });

        Tap();
        _host.RunFor(1.2);

        Assert.Equal(2f * share, cube.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void CurvesThatStartAndEndAtZeroJumpAndLandWithoutTurning()
    {
        var tree = Tappable("Tree", 0f);
        _host.Invoke(() =>
        {
            tree.TapHeightAndWeights = [new TapHeightAndWeight { JumpPower = 1f, Weight = 1f }];
            // Peaks at half time and returns to 0, so the height read after 0.5 seconds should be
            // close to the jump power of 1, and the one after 1.3 seconds should be 0.
            tree.BounceCurve = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
            tree.ShakeCurve = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
            tree.ShakePower = 10f;
        });

        Tap();
        _host.RunFor(0.5);
        var top = tree.Transform.LocalPosition.Y;
        _host.RunFor(0.8);

        Assert.InRange(top, 0.9f, 1.01f);
        Assert.Equal(0f, tree.Transform.LocalPosition.Y, 3);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, tree.Transform.LocalRotation) > 0.9999f, "The model stayed turned");
    }

    [Fact]
    public void WeightsOfOneAndThreeDrawTheSecondHeightAboutThreeTimesAsOften()
    {
        var tree = Tappable("Tree", 0f, Seeded(12345));
        _host.Invoke(() => tree.TapHeightAndWeights = [new TapHeightAndWeight { JumpPower = 1f, Weight = 1f }, new TapHeightAndWeight { JumpPower = 2f, Weight = 3f }]);

        var draws = _host.Invoke(() => Enumerable.Range(0, 8000).Select(_ => tree.GetJumpPower()).ToList());

        // Weights of 1 and 3 lead to about 2000 and 6000 of the 8000 draws, a ratio near 3. The
        // seed is fixed, so the outcome does not vary from run to run and the range only has to
        // hold for this sequence.
        Assert.InRange(draws.Count(d => d == 2f) / (double)draws.Count(d => d == 1f), 2.8, 3.2);
    }

    private static XorShiftRandomProvider Seeded(int seed)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        return random;
    }

    private sealed class Sounds(List<string> journal) : ISoundGroupPlayer
    {
        public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f) => journal.Add("sound:" + soundGroupName);
    }

    private sealed class Haptics(List<string> journal, string owner) : IHaptics
    {
        /// <summary>
        /// IHaptics asks for this event, but the fake does not raise it, so subscribers are not
        /// kept.
        /// </summary>
        public event Action<HapticEvent>? ClipLoadedEvent
        {
            add { }
            remove { }
        }

        /// <summary>
        /// The owner is the tapped object's name, which tells entries of several objects apart, as
        /// in "haptic:Cube:TAP_INTERACTION".
        /// </summary>
        public void Play(HapticEvent hapticEvent) => journal.Add("haptic:" + owner + ":" + hapticEvent);

        public void StopPlaying()
        {
        }
    }
}
