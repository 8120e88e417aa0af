namespace VantorsMatch.Ui.Framework.RenderFeatures;

/// <summary>The renderers the main camera chooses from, by their index in the pipeline.</summary>
public enum CameraRendererDataType
{
    Meta = 0,
    Switcher = 1,
    Ui = 2,
}
