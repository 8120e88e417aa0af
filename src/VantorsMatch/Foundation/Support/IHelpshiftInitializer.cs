namespace VantorsMatch.Foundation.Support;

/// <summary>Sets the customer-support chat up.</summary>
public interface IHelpshiftInitializer
{
    void Initialize();
}
