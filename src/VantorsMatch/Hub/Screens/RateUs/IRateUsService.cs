namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>The rate-us prompt of the hub.</summary>
public interface IRateUsService
{
    /// <summary>The stage trigger: the hub calls it whenever a world's stage level changes.</summary>
    void ShowRateUsDialog();
}
