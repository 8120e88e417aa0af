namespace VantorsMatch.Ui.Common.Support;

/// <summary>Opens the support screens.</summary>
public interface ISupport
{
    void ShowConversion();
}
