/*
 * Simulates particles on the CPU and turns them into quads. Update calls Simulate, where Advance
 * moves the emission clock and emits through EmitOne; the particles are then aged and moved, the
 * bounds rebuilt, and the stop reported once nothing is left. Living particles fill _particles up
 * to ParticleCount, in no fixed order, since the last one replaces a dead one. Play, Stop and
 * Clear act on the systems Family collects, while Emit and Simulate act on this one alone. Random
 * draws come from one generator, so a seed and the same steps repeat an effect.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using Host.Tweening;

namespace Host.Particles;

/// <summary>
/// Emits, moves and draws particles: start values drawn from ranges (lifetime, speed, size per axis, rotation,
/// colour), emission by rate and bursts from a point, sphere, box or edge, gravity, colour and size over lifetime,
/// in local or world space. It simulates in its object's frame callback on scaled time (headless too) and draws as
/// camera-facing quads in one draw. Playing and stopping can take the child systems along.
/// </summary>
public sealed class ParticleSystem : GeometryRenderer
{
    public const float GRAVITY = 9.81f;

    private static int _nextSeed = 1;
    private static Material? _defaultMaterial;

    /// <summary>
    /// Reused by Family to avoid a new list per call; its contents hold only until the next call.
    /// </summary>
    private readonly List<ParticleSystem> _family = new();
    /// <summary>
    /// Entries from ParticleCount on are leftovers and must not be read. EmitOne grows the array
    /// when it is full.
    /// </summary>
    private Particle[] _particles = new Particle[64];
    /// <summary>
    /// How many cycles of each burst are used up in the current loop, by index in Bursts.
    /// </summary>
    private int[] _burstCycles = [];
    private Random _random;
    private int _seed;
    private float _time;
    private float _delay;
    /// <summary>
    /// The fraction of a particle left over from earlier steps, below 1 between steps for a rate
    /// that is not negative.
    /// </summary>
    private float _emitCarry;
    private bool _playing;
    private bool _emitting;
    /// <summary>
    /// True at first, so a system that has never played or emitted does not report a stop.
    /// </summary>
    private bool _reportedStop = true;
    private Bounds _bounds;

    public ParticleSystem()
    {
        // A different seed per instance, also across threads, keeps systems with equal settings
        // from emitting identical patterns.
        _seed = Interlocked.Increment(ref _nextSeed);
        _random = new Random(_seed);
        SharedMaterial = DefaultMaterial;
    }

    /// <summary>Seconds of one loop of emission.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// Drawn once when playing begins, not per loop, and counted down in time scaled by
    /// SimulationSpeed.
    /// </summary>
    public ParticleRange StartDelay { get; set; }

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Size on every axis, unless <see cref="StartSize3D"/> is set.</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Sizes per axis from <see cref="StartSizeX"/>, <see cref="StartSizeY"/> and <see cref="StartSizeZ"/>.</summary>
    public bool StartSize3D { get; set; }

    public ParticleRange StartSizeX { get; set; } = 1f;

    public ParticleRange StartSizeY { get; set; } = 1f;

    public ParticleRange StartSizeZ { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation { get; set; }

    public ParticleColor StartColor { get; set; } = ParticleColor.Of(Color.White);

    /// <summary>Share of <see cref="GRAVITY"/> pulling particles down (world -y).</summary>
    public float GravityModifier { get; set; }

    /// <summary>
    /// Scales emission, delay, ageing and movement together; 0 holds them all still.
    /// </summary>
    public float SimulationSpeed { get; set; } = 1f;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>
    /// Lowering it removes no living particles; it only holds back new ones until the count falls
    /// below it.
    /// </summary>
    public int MaxParticles { get; set; } = 1000;

    public ParticleStopAction StopAction { get; set; }

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public ParticleRange RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    public float Radius { get; set; } = 1f;

    /// <summary>Share of the radius that emits, from the surface in: 1 the whole sphere, 0 only its shell.</summary>
    public float RadiusThickness { get; set; } = 1f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public Vector3 ShapePosition { get; set; }

    /// <summary>Degrees.</summary>
    public Vector3 ShapeRotation { get; set; }

    /// <summary>
    /// Also stretches the emission direction, so an uneven scale tilts the paths; EmitOne then
    /// restores unit length, leaving the speed unchanged.
    /// </summary>
    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>Multiplies each particle's start colour over its life; null for none.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies each particle's size over its life (time 0 to 1); null for none.</summary>
    public KeyframeCurve? SizeOverLifetime { get; set; }

    /// <summary>The seed of the system's random numbers; setting it restarts the sequence (for repeatable effects and tests).</summary>
    public int RandomSeed
    {
        get => _seed;
        set
        {
            _seed = value;
            // Only the random sequence restarts; the clock and the living particles stay. Set it
            // before Play, since the start delay is drawn there.
            _random = new Random(value);
        }
    }

    public int ParticleCount { get; private set; }

    /// <summary>Playing: emitting, or waiting for its delay, or its particles still living after a stop is not counted.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _playing && _emitting;

    /// <summary>Playing or with particles left.</summary>
    public bool IsAlive => _playing || ParticleCount > 0;

    /// <summary>Seconds into the current loop.</summary>
    public float PlaybackTime => _time;

    /// <summary>Raised once when the system has stopped and its last particle is gone.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>
    /// A view onto the live array, not a copy, so later emitting or simulating can change or
    /// replace what it shows.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public override Bounds WorldBounds => _bounds;


    internal override bool HasContent => base.HasContent && ParticleCount > 0;

    /// <summary>A shared alpha-blended particle material.</summary>
    public static Material DefaultMaterial => _defaultMaterial ??= new Material(BuiltinShaders.Particle) { Name = "Default Particle" };

    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.PlaySelf();
        }
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var system in Family(withChildren))
        {
            system.StopSelf(behavior);
        }
    }

    /// <summary>Removes every living particle (playing systems go on emitting).</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.ParticleCount = 0;
            system.UpdateBounds();
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        // Read once for the whole batch, as the object does not move between these particles.
        var toWorld = Transform.LocalToWorldMatrix;
        for (var i = 0; i < count; i++)
        {
            EmitOne(in toWorld);
        }
        if (count > 0)
        {
            // Arms the stop report, so particles emitted without playing also end with a Stopped
            // event.
            _reportedStop = false;
            UpdateBounds();
        }
    }

    /// <summary>Moves the simulation on by <paramref name="seconds"/> (as the frame callback does with the frame's time).</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        seconds *= SimulationSpeed;
        if (_playing)
        {
            // Emission comes before ageing, so a new particle is aged and moved by the full step
            // in this same call.
            Advance(seconds);
        }
        UpdateParticles(seconds);
        UpdateBounds();
        // Checked after both emission and deaths, since either can be what ends the system. The
        // flag is set before handlers run, so they cannot cause a second report.
        if (!_reportedStop && !IsAlive)
        {
            _reportedStop = true;
            OnStopped();
        }
    }

    protected override void Start()
    {
        // A system already started by an earlier Play call keeps its progress. Only this system is
        // started, not its children.
        if (PlayOnAwake && !_playing)
        {
            PlaySelf();
        }
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>The camera-facing quads of the living particles.</summary>
    internal override void BuildGeometry(RenderView view)
    {
        var geometry = Geometry;
        geometry.Clear();
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        // In world space the object's scale is not applied to the size, just as its matrix is not
        // applied to the position.
        var scale = local ? Transform.LossyScale : Vector3.One;
        var right = view.Right;
        var up = view.Up;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref _particles[i];
            var t = particle.NormalizedAge;
            var size = particle.StartSize * scale * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            var color = particle.StartColor;
            if (ColorOverLifetime != null)
            {
                color = Multiply(color, ColorOverLifetime.Evaluate(t));
            }
            var center = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
            // Half the width along the camera's right axis, so the quad faces the view whatever
            // the object's rotation.
            var r = right * (size.X * 0.5f);
            var u = up * (size.Y * 0.5f);
            if (particle.Rotation != 0f)
            {
                // Both half axes turn within the view plane. At 90 degrees the right axis becomes
                // up and the up axis becomes minus right.
                var angle = particle.Rotation * HostMath.DEG_TO_RAD;
                var cos = MathF.Cos(angle);
                var sin = MathF.Sin(angle);
                (r, u) = (r * cos + u * sin, u * cos - r * sin);
            }
            geometry.AddQuad(center - r - u, center - r + u, center + r + u, center + r - u, color);
        }
    }

    private void PlaySelf()
    {
        // Play on a system already playing leaves its clock, delay and burst counts alone.
        if (!_playing)
        {
            _time = 0f;
            _emitCarry = 0f;
            ResetBursts();
            _delay = StartDelay.Evaluate(_random);
        }
        _playing = true;
        _emitting = true;
        _reportedStop = false;
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        _playing = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            ParticleCount = 0;
            UpdateBounds();
        }
        // With particles still living nothing is reported here; Simulate does it when the last one
        // dies.
        if (!_reportedStop && !IsAlive)
        {
            _reportedStop = true;
            OnStopped();
        }
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        _family.Clear();
        if (withChildren)
        {
            // Inactive children are included, so their state changes too even though they are not
            // being updated.
            GameObject.GetComponentsInChildren(_family, includeInactive: true);
        }
        // Covers the call without children, where the list is still empty.
        if (!_family.Contains(this))
        {
            _family.Insert(0, this);
        }
        return _family;
    }

    private void Advance(float seconds)
    {
        if (_delay > 0f)
        {
            _delay -= seconds;
            if (_delay > 0f)
            {
                return;
            }
            // Time past the end of the delay goes to emission: with 0.3 left and a step of 0.5,
            // the remaining 0.2 is used.
            seconds = -_delay;
            _delay = 0f;
        }
        // With a duration of 0 each step would have no length and the loop below would not end.
        var duration = MathF.Max(0.0001f, Duration);
        var toWorld = Transform.LocalToWorldMatrix;
        while (seconds > 0f && _playing)
        {
            // Cuts the step at the end of the loop. With a duration of 5 and the clock at 4.9, a
            // step of 0.3 becomes 0.1, then 0.2 in the next loop, so bursts at both ends get their
            // turn.
            var step = MathF.Min(seconds, duration - _time);
            var from = _time;
            _time += step;
            seconds -= step;
            if (EmissionEnabled && _emitting)
            {
                EmitOverTime(step, in toWorld);
                EmitBursts(from, _time, in toWorld);
            }
            if (_time >= duration)
            {
                // The rest of the step is dropped, and living particles go on until they die.
                if (!Looping)
                {
                    _playing = false;
                    _emitting = false;
                    return;
                }
                _time = 0f;
                ResetBursts();
            }
        }
    }

    private void EmitOverTime(float seconds, in Matrix4x4 toWorld)
    {
        // At a rate of 10 and steps of 0.016, each adds 0.16: six steps emit nothing, the seventh
        // reaches 1.12, emits one and keeps 0.12. Without the carry, low rates would emit nothing
        // at all.
        _emitCarry += RateOverTime.Evaluate(_random) * seconds;
        var count = (int)_emitCarry;
        _emitCarry -= count;
        for (var i = 0; i < count; i++)
        {
            EmitOne(in toWorld);
        }
    }

    private void EmitBursts(float from, float to, in Matrix4x4 toWorld)
    {
        // Bursts can be changed from outside while playing; a new count of entries restarts all
        // the counters.
        if (_burstCycles.Length != Bursts.Count)
        {
            ResetBursts();
        }
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // Zero or fewer cycles means repeating until the loop ends.
            while (burst.Cycles <= 0 || _burstCycles[b] < burst.Cycles)
            {
                // The third cycle of a burst at 1 with interval 0.5 is due at 1 + 2 * 0.5 = 2. The
                // minimum gap makes the due time grow even for an interval of 0, so endless cycles
                // still pass the end of the step.
                var at = burst.Time + _burstCycles[b] * MathF.Max(0.0001f, burst.Interval);
                // Bursts at the loop's very start fire on the first step.
                if (at > to || (at < from && !(from == 0f && at == 0f)))
                {
                    // A cycle due before this step, for instance while emission was disabled, is
                    // used up without emitting.
                    if (at < from)
                    {
                        _burstCycles[b]++;
                        continue;
                    }
                    break;
                }
                // Counted before the probability draw, so a failed draw uses up the cycle instead
                // of being tried again.
                _burstCycles[b]++;
                if (burst.Probability < 1f && _random.NextDouble() >= burst.Probability)
                {
                    continue;
                }
                // The upper limit of Next is exclusive, hence the + 1: 3 to 5 can give 3, 4 or 5.
                var count = burst.MinCount >= burst.MaxCount ? burst.MinCount : _random.Next(burst.MinCount, burst.MaxCount + 1);
                for (var i = 0; i < count; i++)
                {
                    EmitOne(in toWorld);
                }
            }
        }
    }

    private void ResetBursts()
    {
        if (_burstCycles.Length != Bursts.Count)
        {
            _burstCycles = new int[Bursts.Count];
        }
        Array.Clear(_burstCycles);
    }

    private void EmitOne(in Matrix4x4 toWorld)
    {
        // At the limit new particles are dropped, not queued, and no random numbers are drawn.
        if (ParticleCount >= MaxParticles)
        {
            return;
        }
        if (ParticleCount == _particles.Length)
        {
            // Doubles up to the limit: 64, 128, 256, 512, then 1000 with the default maximum. The
            // check above ensures there is room for at least one more.
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }
        ShapePoint(out var position, out var direction);
        var shape = Matrix4x4.CreateScale(ShapeScale) * Matrix4x4.CreateFromQuaternion(HostMath.Euler(ShapeRotation)) * Matrix4x4.CreateTranslation(ShapePosition);
        position = Vector3.Transform(position, shape);
        direction = Vector3.TransformNormal(direction, shape);
        var length = direction.Length();
        // A scale of 0 can flatten the direction to nothing, which cannot be normalized, so +z is
        // used.
        direction = length > 1e-6f ? direction / length : Vector3.UnitZ;
        var velocity = direction * StartSpeed.Evaluate(_random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            // Converted once at birth, so later moves of the object leave the particle alone. The
            // velocity takes the object's rotation and scale but not its position.
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.TransformNormal(velocity, toWorld);
        }
        var size = StartSize3D
            ? new Vector3(StartSizeX.Evaluate(_random), StartSizeY.Evaluate(_random), StartSizeZ.Evaluate(_random))
            : new Vector3(StartSize.Evaluate(_random));
        // The lifetime is kept above zero so that dividing the age by it stays meaningful.
        // Changing the order of the draws here would change what a given seed produces.
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartSize = size,
            StartColor = StartColor.Evaluate(_random),
            Rotation = StartRotation.Evaluate(_random),
            Age = 0f,
            Lifetime = MathF.Max(0.0001f, StartLifetime.Evaluate(_random)),
        };
    }

    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection();
                var inner = 1f - HostMath.Clamp01(RadiusThickness);
                // The cube root spreads points evenly by volume: at full thickness a draw of 0.125
                // gives half the radius, which encloses an eighth of the sphere. At thickness 0,
                // inner is 1 and the distance is the radius itself.
                var distance = Radius * MathF.Cbrt(inner * inner * inner + (1f - inner * inner * inner) * (float)_random.NextDouble());
                position = direction * distance;
                return;
            case ParticleShape.Box:
                position = new Vector3(Centered(BoxSize.X), Centered(BoxSize.Y), Centered(BoxSize.Z));
                direction = Vector3.UnitZ;
                return;
            case ParticleShape.Edge:
                // Twice the radius, because Centered spreads its argument half to each side.
                position = new Vector3(Centered(Radius * 2f), 0f, 0f);
                direction = Vector3.UnitY;
                return;
            default:
                position = Vector3.Zero;
                direction = RandomDirection();
                return;
        }
    }

    private float Centered(float size) => ((float)_random.NextDouble() - 0.5f) * size;

    private Vector3 RandomDirection()
    {
        // An even z and an even angle cover the sphere evenly, while two even angles would crowd
        // the poles. The Max below keeps rounding from giving the root a negative input.
        var z = (float)_random.NextDouble() * 2f - 1f;
        var angle = (float)_random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private void UpdateParticles(float seconds)
    {
        var gravity = new Vector3(0f, -GRAVITY * GravityModifier * seconds, 0f);
        // Local velocities are in the object's axes, so world-down gravity is turned into them. If
        // the matrix has no inverse, gravity stays along local -y.
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f && Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            gravity = Vector3.TransformNormal(gravity, toLocal);
        }
        var count = ParticleCount;
        // The index moves on only for survivors, since the particle moved into a dead one's place
        // still needs its own update. With three particles and the first dying, the third is
        // handled next at index 0.
        for (var i = 0; i < count;)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // The last one takes the dead one's place.
                _particles[i] = _particles[--count];
                continue;
            }
            // The velocity changes before the position, so this step's gravity already affects
            // this step's movement.
            particle.Velocity += gravity;
            particle.Position += particle.Velocity * seconds;
            i++;
        }
        ParticleCount = count;
    }

    private void UpdateBounds()
    {
        if (ParticleCount == 0)
        {
            // With no particles the bounds shrink to a point at the object, instead of the
            // inverted box the loop below would start from.
            _bounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref _particles[i];
            min = Vector3.Min(min, particle.Position);
            max = Vector3.Max(max, particle.Position);
            // Z is left out because the quads use only X and Y.
            largest = MathF.Max(largest, MathF.Max(particle.StartSize.X, particle.StartSize.Y));
        }
        // Pads by the full size, not half, to leave room for turned quads: the half diagonal of a
        // square of size 1 is about 0.71.
        var grow = new Vector3(largest);
        var bounds = Bounds.FromMinMax(min - grow, max + grow);
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            var toWorld = Transform.LocalToWorldMatrix;
            // Transformed after padding, so the object's scale enlarges the padding as well.
            bounds = bounds.Transform(in toWorld);
        }
        _bounds = bounds;
    }

    private void OnStopped()
    {
        try
        {
            Stopped?.Invoke(this);
        }
        finally
        {
            // In a finally block, so the action is carried out even when a handler throws; the
            // exception still reaches the caller. None and Callback need nothing more.
            switch (StopAction)
            {
                case ParticleStopAction.Disable:
                    GameObject.SetActive(false);
                    break;
                case ParticleStopAction.Destroy:
                    GameObject.Destroy();
                    break;
            }
        }
    }

    /// <summary>
    /// 255 leaves a channel unchanged; 128 times 128 gives 16384 / 255, rounded down to 64.
    /// </summary>
    private static Color Multiply(Color a, Color b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
