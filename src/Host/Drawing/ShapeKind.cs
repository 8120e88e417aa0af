namespace Host.Drawing;

public enum ShapeKind
{
    Rectangle = 0,
    RoundedRectangle = 1,
    Ellipse = 2,

    /// <summary>A regular polygon of <see cref="ShapeRenderer.Sides"/> sides.</summary>
    Polygon = 3,

    /// <summary>A star of <see cref="ShapeRenderer.Points"/> points.</summary>
    Star = 4,
}
