namespace VantorsMatch.Ui.Common.Support;

/// <summary>Where the support SDK connects: the support service's platform id and domain of this deployment.</summary>
public interface IHelpshiftConfig
{
    string GetAppId();

    string GetDomainId();
}
