namespace Host.Particles;

/// <summary>Where new particles start and which way they go.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, in a random direction.</summary>
    Point = 0,

    /// <summary>Inside the sphere of <see cref="ParticleSystem.Radius"/> (on its shell for a thickness of 0), outwards.</summary>
    Sphere = 1,

    /// <summary>Inside the box of <see cref="ParticleSystem.BoxSize"/>, along the shape's +z.</summary>
    Box = 2,

    /// <summary>On the line along x from -<see cref="ParticleSystem.Radius"/> to +radius, along the shape's +y.</summary>
    Edge = 3,
}
