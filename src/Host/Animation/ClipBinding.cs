/*
 * Resolves the curve paths of a clip to objects below a root and writes the curve values to them.
 * Bind sorts the curves into two groups: position, rotation and scale are gathered per transform,
 * while active state, colours and material values get one Binding each. Apply then only evaluates
 * and writes, and binds again by itself when the clip's version differs from the one last bound.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.RenderPasses;
using Host.Ui;

namespace Host.Animation;

/// <summary>A clip's curves tied to the objects under one animated object, found once and applied at a time.</summary>
internal sealed class ClipBinding
{
    private readonly List<TransformTarget> _transforms = new();
    private readonly List<Binding> _others = new();
    /// <summary>
    /// The clip version the targets were found for; -1 means they are still to be found.
    /// </summary>
    private int _version = -1;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        Root = root;
    }

    public AnimationClip Clip { get; }

    public GameObject Root { get; }

    /// <summary>Sets every property the clip animates to its value at clip time <paramref name="time"/> (already wrapped).</summary>
    public void Apply(float time)
    {
        if (_version != Clip.Version)
        {
            Bind();
        }
        foreach (var target in _transforms)
        {
            target.Apply(time);
        }
        foreach (var binding in _others)
        {
            binding.Apply(time);
        }
    }

    /// <summary>
    /// Finds the clip's targets ahead of its first <see cref="Apply"/>, unless they were found since the clip last
    /// changed; when one is not there yet, they are looked for again as the clip is first applied.
    /// </summary>
    public void BindAhead()
    {
        if (_version != Clip.Version && !Bind())
        {
            // Undoes the version Bind has just recorded, so that the next Apply searches again for
            // objects that may have joined since.
            _version = -1;
        }
    }

    /// <summary>Finds the clip's targets now rather than at its first <see cref="Apply"/>; false when one is missing.</summary>
    public bool Bind()
    {
        // Recorded even when a target is missing; otherwise Apply would search the whole hierarchy
        // at every frame for an object that may not exist.
        _version = Clip.Version;
        _transforms.Clear();
        _others.Clear();
        var complete = true;
        foreach (var curve in Clip.Curves)
        {
            // An empty path means the root itself.
            var transform = curve.Path.Length == 0 ? Root.Transform : Root.Transform.Find(curve.Path);
            if (transform == null)
            {
                // A missing target only drops its own curve; the others still play.
                complete = false;
                continue;
            }
            // Relies on the enum's order, in which the transform properties come first and ScaleZ
            // is the last of them.
            if (curve.Property <= AnimatedProperty.ScaleZ)
            {
                // Curves of one transform share a target, so its position and scale are each
                // written once per Apply rather than once per axis.
                var target = _transforms.Find(t => t.Transform == transform);
                if (target == null)
                {
                    target = new TransformTarget(transform);
                    _transforms.Add(target);
                }
                target.Add(curve);
                continue;
            }
            _others.Add(new Binding(transform.GameObject, curve));
        }
        return complete;
    }

    private sealed class TransformTarget
    {
        /// <summary>
        /// Indexed by AnimatedProperty: 0 to 2 position, 3 to 5 rotation, 6 to 8 scale, each as X,
        /// Y, Z. A second curve for the same property replaces the first.
        /// </summary>
        private readonly KeyframeCurveSlot[] _slots = new KeyframeCurveSlot[9];
        private bool _rotation;

        public TransformTarget(Transform transform)
        {
            Transform = transform;
        }

        public Transform Transform { get; }

        public void Add(AnimationCurveBinding binding)
        {
            _slots[(int)binding.Property] = new KeyframeCurveSlot(binding.Curve);
            _rotation |= binding.Property is >= AnimatedProperty.RotationX and <= AnimatedProperty.RotationZ;
        }

        public void Apply(float time)
        {
            // The present values are read first and serve as fallback, so an axis without a curve
            // keeps what other code gave it.
            var position = Transform.LocalPosition;
            var scale = Transform.LocalScale;
            position.X = _slots[0].Evaluate(time, position.X);
            position.Y = _slots[1].Evaluate(time, position.Y);
            position.Z = _slots[2].Evaluate(time, position.Z);
            scale.X = _slots[6].Evaluate(time, scale.X);
            scale.Y = _slots[7].Evaluate(time, scale.Y);
            scale.Z = _slots[8].Evaluate(time, scale.Z);
            Transform.LocalPosition = position;
            Transform.LocalScale = scale;
            // Rotation goes through Euler angles and back only when a curve animates it; otherwise
            // the quaternion is left untouched.
            if (_rotation)
            {
                var angles = HostMath.ToEuler(Transform.LocalRotation);
                angles.X = _slots[3].Evaluate(time, angles.X);
                angles.Y = _slots[4].Evaluate(time, angles.Y);
                angles.Z = _slots[5].Evaluate(time, angles.Z);
                Transform.LocalRotation = HostMath.Euler(angles);
            }
        }
    }

    private readonly struct KeyframeCurveSlot
    {
        private readonly Tweening.KeyframeCurve? _curve;

        public KeyframeCurveSlot(Tweening.KeyframeCurve curve)
        {
            _curve = curve;
        }

        /// <summary>
        /// An unfilled slot is a default struct with a null curve, and so returns the value passed
        /// in.
        /// </summary>
        public float Evaluate(float time, float unanimated) => _curve?.Evaluate(time) ?? unanimated;
    }

    private sealed class Binding
    {
        private readonly GameObject _gameObject;
        private readonly AnimationCurveBinding _curve;
        private readonly Component? _colored;
        private readonly Renderer? _renderer;
        private readonly int _propertyId;

        public Binding(GameObject gameObject, AnimationCurveBinding curve)
        {
            _gameObject = gameObject;
            _curve = curve;
            // Components are looked up once here, so one added later is not seen until the clip is
            // bound again. A Renderer2D is preferred to a Graphic.
            _colored = (Component?)gameObject.GetComponent<Renderer2D>() ?? gameObject.GetComponent<Graphic>();
            _renderer = gameObject.GetComponent<Renderer>();
            // Properties from MaterialFloat on name their shader property, with _Color when the
            // name is empty; the plain colour properties use the common colour id.
            _propertyId = curve.Property >= AnimatedProperty.MaterialFloat
                ? ShaderProperty.ToId(curve.PropertyName.Length > 0 ? curve.PropertyName : "_Color")
                : ShaderProperty.Color;
        }

        public void Apply(float time)
        {
            var value = _curve.Curve.Evaluate(time);
            var property = _curve.Property;
            if (property == AnimatedProperty.Active)
            {
                // A curve yields floats, so 0.5 is the switching point: 0.49 turns the object off
                // and 0.5 turns it on.
                _gameObject.SetActive(value >= 0.5f);
                return;
            }
            if (property == AnimatedProperty.MaterialFloat)
            {
                _renderer?.WritableBlock.SetFloat(_propertyId, value);
                return;
            }
            // The distance from the R member gives the channel: 0 red, 1 green, 2 blue, 3 alpha.
            // This needs the four members of each colour to stay consecutive in the enum.
            var channel = property >= AnimatedProperty.MaterialColorR
                ? property - AnimatedProperty.MaterialColorR
                : property - AnimatedProperty.ColorR;
            // A plain colour goes to the component's Color when there is one; otherwise it falls
            // through to the renderer's property block, like a material colour.
            if (property <= AnimatedProperty.ColorA && _colored != null)
            {
                switch (_colored)
                {
                    case Renderer2D renderer:
                        renderer.Color = WithChannel(renderer.Color, channel, value);
                        break;
                    case Graphic graphic:
                        graphic.Color = WithChannel(graphic.Color, channel, value);
                        break;
                }
                return;
            }
            if (_renderer == null)
            {
                return;
            }
            var block = _renderer.WritableBlock;
            // One channel is animated but the whole vector is written, so the other three need a
            // start value: the block's own, else the material's, else white. A material vector of
            // all zeros counts as unset. Once written, the block supplies the value, so curves for
            // different channels build on each other.
            var color = block.TryGetVector(_propertyId, out var current)
                ? current
                : _renderer.SharedMaterial?.GetVector(_propertyId) is { } fromMaterial && fromMaterial != Vector4.Zero ? fromMaterial : Vector4.One;
            block.SetVector(_propertyId, channel switch
            {
                0 => color with { X = value },
                1 => color with { Y = value },
                2 => color with { Z = value },
                _ => color with { W = value },
            });
        }

        private static Color WithChannel(Color color, int channel, float value)
        {
            // Clamps to 0..1 before scaling, as a byte cannot hold overshoot: 1.2 gives 255, and
            // 0.5 gives 127.5, rounded to 128.
            var b = (byte)MathF.Round(HostMath.Clamp01(value) * 255f);
            return channel switch
            {
                0 => color with { R = b },
                1 => color with { G = b },
                2 => color with { B = b },
                _ => color with { A = b },
            };
        }
    }
}
