namespace VantorsMatch.Ui.Common.Support;

/// <summary>Inside the editor the support SDK is not installed.</summary>
public sealed class EditorHelpshiftInitializer : IHelpshiftInitializer
{
    public void Initialize()
    {
    }
}
