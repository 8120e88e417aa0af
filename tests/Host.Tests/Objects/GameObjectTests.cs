/*
 * Pins down the life cycle of game objects and components, their hierarchy, transforms and layers,
 * all on a headless host whose frames are run by hand. Recorder components write each callback
 * into one shared list, so a test can check the order across several objects as well as within
 * one. Anything that is put off, such as Start or Destroy, shows only after a frame is run, while
 * activation and DestroyImmediate act at once. The transform tests compare hand-worked world
 * positions with a small tolerance.
 */
using System.Numerics;
using Host.Loop;
using Host.Objects;
using Host.Scenes;

namespace Host.Tests.Objects;

public class GameObjectTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test, so host, scene and call
    /// list are never shared between tests.
    /// </summary>
    private readonly HeadlessGameHost _host = new();
    private readonly List<string> _calls = new();
    private readonly Scene _scene;

    public GameObjectTests()
    {
        _scene = _host.Scenes.CreateScene("Test");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ComponentLivesThroughItsCallbacksInOrder()
    {
        var go = _scene.CreateGameObject("A");
        // The setup callback runs before Awake, which lets Init hand over the name and list before
        // the first callback needs them.
        go.AddComponent<Recorder>(r => r.Init("a", _calls));
        _host.RunFrame();
        // Switching off and on between frames gives one disable and one enable, but no second
        // awake or start.
        go.SetActive(false);
        go.SetActive(true);
        _host.RunFrame();
        // Destroy only marks the object: it is still alive here, and the next frame tears it down
        // without another update.
        go.Destroy();
        Assert.False(go.IsDestroyed);
        _host.RunFrame();

        Assert.Equal(new[]
        {
            "a awake", "a enable", "a start", "a update", "a fixed", "a post-fixed",
            "a disable", "a enable", "a update", "a fixed", "a post-fixed",
            "a disable", "a destroy",
        }, _calls);
        Assert.True(go.IsDestroyed);
        Assert.Empty(_scene.RootObjects);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivatedAndStartsOnce()
    {
        var parent = _scene.CreateGameObject("Parent");
        parent.SetActive(false);
        // The child is never switched off itself. It counts as inactive through its parent, so its
        // component gets no Awake until the parent is activated.
        var child = parent.CreateChild("Child");
        child.AddComponent<Recorder>(r => r.Init("c", _calls));
        _host.RunFrame();
        Assert.Empty(_calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        _host.RunFrame();
        parent.SetActive(false);
        parent.SetActive(true);
        _host.RunFrame();

        Assert.Equal(1, _calls.Count(c => c == "c awake"));
        Assert.Equal(1, _calls.Count(c => c == "c start"));
        Assert.Equal(2, _calls.Count(c => c == "c enable"));
    }

    [Fact]
    public void DisabledComponentGetsNoFrameCallbacks()
    {
        var recorder = _scene.CreateGameObject("A").AddComponent<Recorder>(r => r.Init("a", _calls));
        // Disabled before any frame has run, so Start is never reached; only awake, enable and
        // disable are recorded.
        recorder.Enabled = false;
        _host.RunFrames(3);

        Assert.Equal(new[] { "a awake", "a enable", "a disable" }, _calls);
        Assert.False(recorder.IsActiveAndEnabled);

        // Disabled already during setup, the component still wakes but is never enabled, so its
        // awake stays the last entry even after a frame.
        _scene.CreateGameObject("B").AddComponent<Recorder>(r =>
        {
            r.Init("b", _calls);
            r.Enabled = false;
        });
        _host.RunFrame();
        Assert.Equal("b awake", _calls[^1]);
    }

    [Fact]
    public void TemplateObjectWakesOnlyOnceItIsBuilt()
    {
        // The builder writes its own marks between the steps. Both marks come before any awake,
        // which shows that callbacks wait for the whole tree to be built and not just for the
        // object they belong to.
        var template = new GameObjectTemplate("Panel", go =>
        {
            go.AddComponent<Recorder>(r => r.Init("panel", _calls));
            _calls.Add("built panel");
            go.CreateChild("Button").AddComponent<Recorder>(r => r.Init("button", _calls));
            _calls.Add("built button");
        });
        var parent = _scene.CreateGameObject("Root");

        var instance = GameObject.Instantiate(template, parent.Transform);

        // No frame has run: waking is part of Instantiate, and the parent is awake and enabled
        // before its child begins.
        Assert.Equal(new[] { "built panel", "built button", "panel awake", "panel enable", "button awake", "button enable" }, _calls);
        Assert.Same(parent.Transform, instance.Transform.Parent);
        Assert.Equal("Panel", instance.Name);
    }

    [Fact]
    public void DestroyTearsDownChildrenFirstAndCancelsTheirTokens()
    {
        var parent = _scene.CreateGameObject("P");
        parent.AddComponent<Recorder>(r => r.Init("p", _calls));
        var child = parent.CreateChild("C");
        child.AddComponent<Recorder>(r => r.Init("c", _calls));
        // The tokens are taken while the objects live, since the component can no longer be looked
        // up once its object is destroyed.
        var parentToken = parent.DestroyCancellationToken;
        var childToken = child.GetComponent<Recorder>()!.DestroyCancellationToken;
        _calls.Clear();

        parent.DestroyImmediate();

        // Teardown makes two passes: disable goes from the parent down, then destroy from the
        // child up, so a parent's OnDestroy runs after its children's.
        Assert.Equal(new[] { "p disable", "c disable", "c destroy", "p destroy" }, _calls);
        Assert.True(parentToken.IsCancellationRequested);
        Assert.True(childToken.IsCancellationRequested);
        Assert.True(child.IsDestroyed);
        Assert.Null(parent.GetComponent<Recorder>());
    }

    [Fact]
    public void FindsComponentsOnItselfAndInChildrenInSiblingOrder()
    {
        var root = _scene.CreateGameObject("Root");
        var first = root.CreateChild("First");
        var second = root.CreateChild("Second");
        var inactive = root.CreateChild("Inactive");
        // Components are added to Second before First's descendant, so the result r2, r1 can only
        // come from walking the hierarchy and not from the order of adding.
        var r1 = second.AddComponent<Recorder>(r => r.Init("2", _calls));
        var r2 = first.CreateChild("Deep").AddComponent<Recorder>(r => r.Init("1", _calls));
        inactive.SetActive(false);
        var r3 = inactive.AddComponent<Recorder>(r => r.Init("3", _calls));
        var found = new List<Recorder>();

        root.GetComponentsInChildren(found);
        Assert.Equal(new[] { r2, r1 }, found);
        Assert.Same(r2, root.GetComponentInChildren<Recorder>());
        Assert.Null(root.GetComponent<Recorder>());
        Assert.Same(r3, inactive.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(inactive.GetComponentInChildren<Recorder>());
        // Leaf has no Recorder of its own, so the search climbs to Deep and finds r2.
        Assert.Same(r2, r2.GameObject.CreateChild("Leaf").GetComponentInParent<Recorder>());
        Assert.Equal("Deep", root.Transform.Find("First/Deep")!.GameObject.Name);
        Assert.Null(root.Transform.Find("First/Missing"));
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var root = _scene.CreateGameObject("Root");
        var a = root.CreateChild("A");
        var b = root.CreateChild("B");
        var c = root.CreateChild("C");

        c.Transform.SetAsFirstSibling();
        // An index past the end means the last place: C, A, B becomes C, B, A.
        a.Transform.SiblingIndex = 5;

        Assert.Equal(new[] { "C", "B", "A" }, Enumerable.Range(0, 3).Select(i => root.Transform.GetChild(i).GameObject.Name));
        Assert.Equal(1, b.Transform.SiblingIndex);
        // Root cannot go under its own child, as that would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(c.Transform));
    }

    [Fact]
    public void TransformComposesPositionRotationAndScaleThroughParents()
    {
        var parent = _scene.CreateGameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), a
        // quarter turn makes it (0, 2, 0), and the parent's place adds 10 to x.
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        AssertClose(new Vector3(2, 2, 2), child.Transform.LossyScale);

        child.Transform.Position = new Vector3(10, 0, 0);
        AssertClose(Vector3.Zero, child.Transform.LocalPosition);

        // Doubled and turned, (0, 1, 0) becomes (-2, 0, 0), which puts the child at x = 8.
        // Detaching keeps the world placement by default, so the parent's scale of 2 moves into
        // the child's local scale.
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.Transform.SetParent(null);
        AssertClose(new Vector3(8, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, _scene.RootObjects);
    }

    // The world matrix is kept between reads: every change above or at an object, after a read, must reach it.
    [Theory]
    [InlineData("grandparent position")]
    [InlineData("parent rotation")]
    [InlineData("parent scale")]
    [InlineData("child world position")]
    [InlineData("parent moved under another")]
    [InlineData("parent taken out to the root")]
    [InlineData("grandparent destroyed")]
    public void AWorldMatrixReadOnceFollowsEveryLaterChange(string change)
    {
        var other = _scene.CreateGameObject("Other");
        other.Transform.LocalPosition = new Vector3(0, 100, 0);
        var grandparent = _scene.CreateGameObject("Grandparent");
        grandparent.Transform.LocalPosition = new Vector3(5, 0, 0);
        var parent = grandparent.CreateChild("Parent");
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        var child = parent.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var grandchild = child.CreateChild("Grandchild");
        // These reads fill the kept matrices at each level from the parent down. Without them the
        // change below would meet nothing stale, and the test would prove nothing. The start is 5
        // + 1 along x and 1 along y.
        AssertClose(new Vector3(6, 1, 0), grandchild.Transform.Position);
        _ = child.Transform.LocalToWorldMatrix;
        _ = parent.Transform.LocalToWorldMatrix;

        switch (change)
        {
            case "grandparent position":
                grandparent.Transform.LocalPosition = new Vector3(-5, 0, 0);
                break;
            case "parent rotation":
                // The child's offset (0, 1, 0) turns to (-1, 0, 0), so x goes from 6 to 5 and y to
                // 0.
                parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                break;
            case "parent scale":
                parent.Transform.LocalScale = new Vector3(3, 3, 3);
                break;
            case "child world position":
                child.Transform.Position = new Vector3(0, 0, 7);
                break;
            case "parent moved under another":
                // With worldPositionStays false the local position (1, 0, 0) is kept and now
                // counts from Other at y = 100, giving (1, 101, 0).
                parent.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            case "parent taken out to the root":
                parent.Transform.SetParent(null, worldPositionStays: false);
                break;
            default:
                // The parent is moved out first, so that what is left of its old tree is the one destroyed.
                parent.Transform.SetParent(other.Transform, worldPositionStays: false);
                // Read once more so that the matrix is kept for the new place under Other. Moving
                // Other after the old grandparent is gone must still reach it, bringing (1, 101,
                // 0) down to (1, 1, 0).
                _ = grandchild.Transform.LocalToWorldMatrix;
                grandparent.Destroy();
                _host.RunFrame(0.016);
                other.Transform.LocalPosition = Vector3.Zero;
                break;
        }

        var expected = change switch
        {
            "grandparent position" => new Vector3(-4, 1, 0),
            "parent rotation" => new Vector3(5, 0, 0),
            "parent scale" => new Vector3(6, 3, 0),
            "child world position" => new Vector3(0, 0, 7),
            "parent moved under another" => new Vector3(1, 101, 0),
            "parent taken out to the root" => new Vector3(1, 1, 0),
            _ => new Vector3(1, 1, 0),
        };
        AssertClose(expected, grandchild.Transform.Position);
        // The matrix must agree with Position: carrying the local origin through it gives the same
        // world point.
        AssertClose(expected, Vector3.Transform(Vector3.Zero, grandchild.Transform.LocalToWorldMatrix));
    }

    [Fact]
    public void LayersGoByName()
    {
        var go = _scene.CreateGameObject("A");
        var hud = _host.Scenes.Layers.Define("Hud");

        go.LayerName = "UI";
        Assert.Equal(LayerRegistry.UI, go.Layer);
        go.Layer = hud;
        Assert.Equal("Hud", go.LayerName);
        // A new child starts on its parent's layer.
        Assert.Equal(hud, go.CreateChild("Child").Layer);
        Assert.Throws<ArgumentException>(() => go.LayerName = "Nope");
        // An unknown name throws when assigned to an object, as above, but is simply left out of a
        // mask. Each layer number is a bit position in the mask.
        Assert.Equal((1 << LayerRegistry.UI) | (1 << hud), _host.Scenes.Layers.GetMask("UI", "Hud", "Nope"));
    }

    [Fact]
    public void FailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        _scene.CreateGameObject("Bad").AddComponent<Throwing>();
        var good = _scene.CreateGameObject("Good").AddComponent<Recorder>(r => r.Init("g", _calls));

        _host.RunFrames(2);

        Assert.Equal(2, _calls.Count(c => c == "g update"));
        // The log line names the component type, the object and the callback. Good still got both
        // of its updates, so one component's exception does not end the frame.
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Error && l.Line.Contains("Throwing on \"Bad\" failed in Update"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    internal sealed class Recorder : Component
    {
        private string _name = "";
        /// <summary>
        /// Null until Init is called, so a Recorder must be given its list in the setup callback,
        /// before Awake writes to it.
        /// </summary>
        private List<string> _calls = null!;

        public void Init(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        protected override void Awake() => _calls.Add(_name + " awake");

        protected override void OnEnable() => _calls.Add(_name + " enable");

        protected override void Start() => _calls.Add(_name + " start");

        protected override void Update() => _calls.Add(_name + " update");

        protected override void FixedUpdate() => _calls.Add(_name + " fixed");

        protected override void PostFixedUpdate() => _calls.Add(_name + " post-fixed");

        protected override void OnDisable() => _calls.Add(_name + " disable");

        protected override void OnDestroy() => _calls.Add(_name + " destroy");
    }

    private sealed class Throwing : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
