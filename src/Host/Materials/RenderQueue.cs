namespace Host.Materials;

/// <summary>Standard draw queues: below <see cref="TRANSPARENT_START"/> a material is opaque, drawn front to back with depth.</summary>
public static class RenderQueue
{
    public const int BACKGROUND = 1000;
    public const int GEOMETRY = 2000;
    public const int ALPHA_TEST = 2450;
    public const int TRANSPARENT_START = 2500;
    public const int TRANSPARENT = 3000;
    public const int OVERLAY = 4000;
}
