using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// A world's sky and main light, on its root: the main camera clears to the world's sky, and the world materials take
/// its light, its ambient and where its stage fog lies. Applied as the world is made, before its first frame.
/// </summary>
public sealed class WorldLook : Component
{
    private static readonly int LightDirectionId = ShaderProperty.ToId("_WorldLightDirection");
    private static readonly int LightColorId = ShaderProperty.ToId("_WorldLightColor");
    private static readonly int AmbientId = ShaderProperty.ToId("_WorldAmbient");
    private static readonly int FogAxisId = ShaderProperty.ToId("_WorldFogAxis");
    private static readonly int FogEdgesId = ShaderProperty.ToId("_WorldFogEdges");

    public Color Sky { get; set; } = Color.Black;

    public Vector3 LightDirection { get; set; } = new(-0.35f, 0.85f, -0.4f);

    public Color LightColor { get; set; } = Color.White;

    public Color Ambient { get; set; } = Color.Gray;

    /// <summary>The ground direction along which the later stages lie, of unit length.</summary>
    public Vector2 FogAxis { get; set; } = Vector2.UnitY;

    /// <summary>How far along the axis the ground of stages 1, 2 and 3 begins.</summary>
    public Vector3 FogEdges { get; set; } = new(1e6f, 1e6f, 1e6f);

    public IReadOnlyList<Material> Materials { get; set; } = [];

    public Host.Drawing.Camera? Camera { get; private set; }

    public void Construct(Host.Drawing.Camera camera)
    {
        Camera = camera;
        Apply();
    }

    public void Apply()
    {
        if (Camera != null)
        {
            Camera.BackgroundColor = Sky;
        }
        foreach (var material in Materials)
        {
            material.SetVector(LightDirectionId, new Vector4(Vector3.Normalize(LightDirection), 0f));
            material.SetColor(LightColorId, LightColor);
            material.SetColor(AmbientId, Ambient);
            material.SetVector(FogAxisId, new Vector4(FogAxis, 0f, 0f));
            material.SetVector(FogEdgesId, new Vector4(FogEdges, 1e6f));
        }
    }

    protected override void Awake() => Apply();
}
