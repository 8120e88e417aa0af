namespace VantorsMatch.Ui.Common.Support;

/// <summary>The support SDK's one instance; none where the SDK does not run.</summary>
public interface IHelpshiftProvider
{
    IHelpshiftSdk? GetHelpshift();
}
