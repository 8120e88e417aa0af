namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>A text of the tables given as an argument of another, looked up anew whenever the other one is.</summary>
public interface ILocalizedValue
{
    string Resolve(ILocalizationService localization);
}
