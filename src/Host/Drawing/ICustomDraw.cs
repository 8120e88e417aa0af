namespace Host.Drawing;

/// <summary>Something a draw list hands to the GPU itself, in its place among the list's triangles (a UI graphic with a material).</summary>
internal interface ICustomDraw
{
    /// <summary>Draws under the matrices and clip of the list's submission; the 2D batch has been flushed before.</summary>
    void Draw(GpuContext context);
}
