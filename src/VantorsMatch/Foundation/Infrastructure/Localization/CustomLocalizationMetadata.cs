namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>Metadata that translators can attach to an entry of a string table.</summary>
public sealed record CustomLocalizationMetadata(string Key, int CharacterLimit, string Category);
