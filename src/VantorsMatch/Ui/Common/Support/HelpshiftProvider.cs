/*
 * Hands out the injected SDK instance unchanged, so callers share the same one.
 */
namespace VantorsMatch.Ui.Common.Support;

public sealed class HelpshiftProvider : IHelpshiftProvider
{
    private readonly IHelpshiftSdk _sdk;

    public HelpshiftProvider(IHelpshiftSdk sdk)
    {
        _sdk = sdk;
    }

    public IHelpshiftSdk GetHelpshift() => _sdk;
}
