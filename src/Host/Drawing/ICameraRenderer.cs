namespace Host.Drawing;

/// <summary>
/// Takes over how cameras draw (the 3D pipeline with its passes plugs in here); the scene renderer still decides
/// which cameras draw and in what order.
/// </summary>
internal interface ICameraRenderer
{
    /// <summary>Once per drawn frame, before the first camera.</summary>
    void BeginFrame(GpuContext context);

    void RenderCamera(Camera camera, GpuContext context);

    /// <summary>
    /// Whether drawing <paramref name="camera"/> leaves anything besides its target (a pass publishing a texture others
    /// read) that drawing <paramref name="later"/> does not leave again: such a camera draws even when the later camera
    /// clears its target.
    /// </summary>
    bool LeavesMoreThan(Camera camera, Camera later);
}
