namespace VantorsMatch.Foundation.Support;

/// <summary>The customer-support chat's session: its events and unread messages.</summary>
public interface IHelpshiftSessionHandler
{
    void Initialize();
}
