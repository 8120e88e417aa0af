using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Foundation.Legal;

/// <summary>Points a legal page's address at the translation for the device language (privacy.html becomes privacy-de.html).</summary>
public sealed class LocalizedLegalUrlConverter
{
    private readonly ILegalLanguageSuffixes _legalLanguageSuffixes;
    private readonly ISystemLanguageProvider _systemLanguageProvider;
    private readonly ILogger _logger;

    public LocalizedLegalUrlConverter(ILegalLanguageSuffixes legalLanguageSuffixes, ISystemLanguageProvider systemLanguageProvider, ILoggerFactory loggerFactory)
    {
        this._legalLanguageSuffixes = legalLanguageSuffixes;
        this._systemLanguageProvider = systemLanguageProvider;
        _logger = loggerFactory.Create<LocalizedLegalUrlConverter>();
    }

    public string GetLocalizedUrl(string url)
    {
        var language = _systemLanguageProvider.GetSystemLanguage();
        _logger.Debug("System language: " + language);
        return AddSuffix(url, _legalLanguageSuffixes.GetLegalLanguageSuffix(language));
    }

    /// <summary>"-" and the suffix before the address's last dot; an address without a dot is returned as it is.</summary>
    public static string AddSuffix(string input, string suffix)
    {
        var dot = input.LastIndexOf('.');
        return dot < 0 ? input : input[..dot] + "-" + suffix + input[dot..];
    }
}
