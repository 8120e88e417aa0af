namespace Host.Tweening;

/// <summary>Which axes a path moves on.</summary>
public enum PathMode
{
    Full3D = 0,

    /// <summary>In the x-z plane: y stays where it started.</summary>
    TopDown2D = 1,

    /// <summary>In the x-y plane: z stays where it started.</summary>
    Sidescroller2D = 2,
}
