namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>Something on screen that shows texts of the tables and shows them again in a newly selected locale.</summary>
public interface ILocaleListener
{
    void OnSelectedLocaleChanged();
}
