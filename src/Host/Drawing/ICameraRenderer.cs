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
    /// Whether drawing the camera leaves anything besides its target (a pass publishing a texture others read): such a
    /// camera draws even when a later camera clears its target.
    /// </summary>
    bool LeavesMoreThanItsTarget(Camera camera);
}
