using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// Lays the invisible twist slabs over the three faces the camera sees (x = -0.5, z = -0.5 and the top): for every
/// layer index two slabs per axis, each knowing its layer and the two world points that give its turn direction.
/// </summary>
public sealed class SliceSpawner : Component
{
    /// <summary>The layer every slab is put on, which the input's ray casts look at.</summary>
    public const string TWIST_LAYER = "Twist";

    private readonly List<SliceInfo> _slices = new();
    private GameObject? _twistCollidersGameObject;
    private GameObject? _ud;
    private GameObject? _fb;
    private GameObject? _rl;

    /// <summary>The slab: an object with a collider one unit long on its x axis, one wide on y and flat on z, and a <see cref="SliceInfo"/>.</summary>
    public GameObjectTemplate? InputSlabTemplate { get; set; }

    /// <summary>The camera the slabs measure their screen direction with.</summary>
    public Camera? Camera { get; set; }

    public int Size { get; set; } = CubeLifetimeScope.CUBE_SIZE;

    /// <summary>The slabs made when the spawner started: the up-down ones of every layer, then the front-back, then the right-left.</summary>
    public IReadOnlyList<SliceInfo> Slices => _slices;

    protected override void Start()
    {
        _twistCollidersGameObject = GameObject.CreateChild("TwistColliders");
        _ud = _twistCollidersGameObject.CreateChild("UD");
        _fb = _twistCollidersGameObject.CreateChild("FB");
        _rl = _twistCollidersGameObject.CreateChild("RL");
        _slices.AddRange(CreateAndGetSlices(Size));
    }

    public List<SliceInfo> CreateAndGetSlices(int size)
    {
        if (_ud == null || _fb == null || _rl == null)
        {
            throw new InvalidOperationException("The slab groups are made when the spawner starts.");
        }
        var slices = new List<SliceInfo>(size * 6);
        var far = size - 0.5f;
        var middle = (size - 1) / 2f;
        const float near = -0.5f;
        for (var i = 0; i < size; i++)
        {
            slices.Add(Create(_ud, Axis.Y, i, new Vector3(near, i, near), new Vector3(near, i, far), new Vector3(near, i, middle), new Vector3(0, 90, 0), size));
            slices.Add(Create(_ud, Axis.Y, i, new Vector3(far, i, near), new Vector3(near, i, near), new Vector3(middle, i, near), Vector3.Zero, size));
        }
        for (var i = 0; i < size; i++)
        {
            slices.Add(Create(_fb, Axis.X, i, new Vector3(i, near, near), new Vector3(i, far, near), new Vector3(i, middle, near), new Vector3(0, 0, 90), size));
            slices.Add(Create(_fb, Axis.X, i, new Vector3(i, far, near), new Vector3(i, far, far), new Vector3(i, far, middle), new Vector3(90, 90, 0), size));
        }
        for (var i = 0; i < size; i++)
        {
            slices.Add(Create(_rl, Axis.Z, i, new Vector3(near, far, i), new Vector3(near, near, i), new Vector3(near, middle, i), new Vector3(0, 90, 90), size));
            slices.Add(Create(_rl, Axis.Z, i, new Vector3(far, far, i), new Vector3(near, far, i), new Vector3(middle, far, i), new Vector3(90, 90, 90), size));
        }
        return slices;
    }

    private SliceInfo Create(GameObject group, Axis axis, int index, Vector3 point1, Vector3 point2, Vector3 position, Vector3 rotation, int size)
    {
        var template = InputSlabTemplate ?? throw new InvalidOperationException("The slice spawner has no slab template.");
        var slab = GameObject.Instantiate(template, group.Transform);
        slab.Layer = Loop.Scenes.Layers.Define(TWIST_LAYER);
        var slice = slab.GetComponent<SliceInfo>() ?? throw new InvalidOperationException("The slab template carries no SliceInfo.");
        slice.Camera = Camera;
        slice.SetSliceValues(axis, index, point1, point2);
        slab.Transform.Position = position;
        slab.Transform.LocalScale = new Vector3(size, 1f, 1f);
        slab.Transform.Rotation = HostMath.Euler(rotation);
        return slice;
    }
}
