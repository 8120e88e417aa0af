namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>
/// Selects the main camera's rendering setup. The setups (render features) come with the common presentation; until
/// then this keeps the one asked for, and every camera draws with the plain renderer.
/// </summary>
public sealed class RendererDataManager
{
    public CameraRendererDataType Current { get; private set; } = CameraRendererDataType.Meta;

    public void SetCameraRendererDataIndex(CameraRendererDataType type) => Current = type;
}
