namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>The rendering setups of the main camera.</summary>
public enum CameraRendererDataType
{
    Meta = 0,
    Switcher = 1,
    Ui = 2,
}
