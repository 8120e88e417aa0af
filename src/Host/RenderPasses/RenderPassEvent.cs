namespace Host.RenderPasses;

/// <summary>When a pass runs in a camera's frame.</summary>
public enum RenderPassEvent
{
    BeforeRenderingOpaques = 250,
    AfterRenderingOpaques = 300,
    BeforeRenderingTransparents = 450,
    AfterRenderingTransparents = 500,
    AfterRendering = 1000,
}
