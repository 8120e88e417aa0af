namespace Host.Materials;

/// <summary>Which side of triangles a pass leaves out.</summary>
public enum CullMode
{
    Back = 0,
    Front = 1,
    Off = 2,
}
