using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Keeps the test process's culture: a boot would otherwise set the system's.</summary>
internal sealed class EnglishLanguage : ISystemLanguageProvider
{
    public SystemLanguage GetSystemLanguage() => SystemLanguage.English;

    public void SetCulture()
    {
    }
}
