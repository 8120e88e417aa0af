namespace VantorsMatch.Ui.Common.Support;

/// <summary>Sets the customer-support chat up.</summary>
public interface IHelpshiftInitializer
{
    void Initialize();
}
