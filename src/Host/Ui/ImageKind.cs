namespace Host.Ui;

public enum ImageKind
{
    /// <summary>The sprite (or colour) stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Nine-slice: the sprite's borders keep their size.</summary>
    Sliced = 1,

    /// <summary>Only <see cref="Image.FillAmount"/> of the picture shows, by <see cref="Image.FillMethod"/>.</summary>
    Filled = 2,
}
