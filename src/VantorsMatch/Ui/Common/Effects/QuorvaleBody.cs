using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// A simple motion for effect pieces: the forces and torques on its object push its velocity and spin every fixed
/// step, and every frame it moves and turns by them, without damping. Enabling it puts it back at its start.
/// </summary>
public sealed class QuorvaleBody : Component
{
    private readonly List<QuorvaleBodyForce> _forces = new();
    private readonly List<QuorvaleBodyTorque> _torques = new();

    public Vector3 LocalStartPos { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 LocalStartRot { get; set; }

    public Vector3 Velocity { get; private set; }

    public Quaternion Torque { get; private set; } = Quaternion.Identity;

    public Quaternion AccumulatedTorqueOverFrame { get; private set; } = Quaternion.Identity;

    public int ForceCount => _forces.Count;

    public int TorqueCount => _torques.Count;

    /// <summary>A vector with each axis uniform between the bounds' axes.</summary>
    public static Vector3 RandomBetween(Random random, Vector3 min, Vector3 max) => new(
        min.X + random.NextSingle() * (max.X - min.X),
        min.Y + random.NextSingle() * (max.Y - min.Y),
        min.Z + random.NextSingle() * (max.Z - min.Z));

    protected override void Awake()
    {
        GameObject.GetComponents(_forces);
        GameObject.GetComponents(_torques);
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = LocalStartPos;
        Transform.LocalRotation = HostMath.Euler(LocalStartRot);
        Velocity = Vector3.Zero;
        Torque = Quaternion.Identity;
        AccumulatedTorqueOverFrame = Quaternion.Identity;
        foreach (var force in _forces)
        {
            force.Activate();
        }
        foreach (var torque in _torques)
        {
            torque.Activate();
        }
    }

    // Forces count per step as they are, not scaled by the step's length.
    protected override void FixedUpdate()
    {
        var velocity = Velocity;
        foreach (var force in _forces)
        {
            velocity += force.Apply();
        }
        Velocity = velocity;
        var accumulated = AccumulatedTorqueOverFrame;
        foreach (var torque in _torques)
        {
            accumulated *= torque.Apply();
        }
        AccumulatedTorqueOverFrame = accumulated;
    }

    protected override void Update()
    {
        Transform.LocalPosition += Velocity * Time.DeltaTime;
        Torque *= AccumulatedTorqueOverFrame;
        Transform.LocalRotation *= Torque;
        AccumulatedTorqueOverFrame = Quaternion.Identity;
    }
}
