using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>A label whose text is an entry of the string tables, looked up in the player's language as it wakes.</summary>
public sealed class LocalizedLabel : Component
{
    private ILocalizationService? _localization;

    public LocalizedStringType Key { get; set; }

    public LocalizationTableType Table { get; set; } = LocalizationTableType.LocalizedStrings;

    /// <summary>The entry's key as text, for the tables whose keys <see cref="LocalizedStringType"/> does not name; it wins over <see cref="Key"/>.</summary>
    public string? KeyName { get; set; }

    public void Construct(ILocalizationService localizationService) => _localization = localizationService;

    protected override void Awake()
    {
        if (_localization != null && GetComponent<Label>() is { } label)
        {
            label.Text = KeyName != null ? _localization.GetString(Table, KeyName) : _localization.GetString(Table, Key);
        }
    }
}
