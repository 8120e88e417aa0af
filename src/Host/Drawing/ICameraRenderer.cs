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
}
