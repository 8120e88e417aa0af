namespace VantorsMatch.Ui.Common.Support;

/// <summary>Inside the editor there is no support SDK.</summary>
public sealed class EditorHelpshiftProvider : IHelpshiftProvider
{
    public IHelpshiftSdk? GetHelpshift() => null;
}
