using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// One consequence of leaving a level, as a panel of a dialog: its text (a string table entry with arguments), up to
/// two loss items and, on the extra-moves dialog's main panel, the gold offer's part and the ad ladder's part.
/// </summary>
public sealed class UiConsequencePanel : Component
{
    private ILocalizationService? _localization;
    private object[] _arguments = [];

    public ConsequenceType ConsequenceType { get; private set; }

    public UiLossItem? PrimaryLossItem { get; private set; }

    public UiLossItem? SecondaryLossItem { get; private set; }

    /// <summary>Whether the dialog's character is shown with this panel.</summary>
    public bool EnablePimblet { get; set; } = true;

    public Label? LocalizedText { get; private set; }

    public string TableName { get; private set; } = string.Empty;

    public string EntryName { get; private set; } = string.Empty;

    public IReadOnlyList<object> Arguments => _arguments;

    public GameObject? EgpRewardContainer { get; set; }

    public GameObject? EgpRewardAdsContainer { get; set; }

    public void Construct(ILocalizationService localization)
    {
        _localization = localization;
        Refresh();
    }

    public void SetConsequenceType(ConsequenceType consequenceType) => ConsequenceType = consequenceType;

    public void SetPrimaryLossItem(UiLossItem? item) => PrimaryLossItem = item;

    public void SetSecondaryLossItem(UiLossItem? item) => SecondaryLossItem = item;

    public void SetLocalizedTextComponent(Label? label) => LocalizedText = label;

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void SetLocalizedEntry(string tableName, string entryName)
    {
        TableName = tableName ?? throw new ArgumentNullException(nameof(tableName));
        EntryName = entryName ?? throw new ArgumentNullException(nameof(entryName));
        Refresh();
    }

    public void SetLocalizedArguments(params object[] arguments)
    {
        _arguments = arguments ?? throw new ArgumentNullException(nameof(arguments));
        Refresh();
    }

    /// <summary>Only the main panel reacts: it shows the ad ladder while an ad is offered, else the gold offer.</summary>
    public void SetAdAvailable(bool isAdAvailable, int adEgpUsed, IReadOnlyList<int> adEgpRewards)
    {
        if (adEgpUsed is < 0 or > 3)
        {
            throw new ArgumentException("adEgpUsed", nameof(adEgpUsed));
        }
        if (ConsequenceType != ConsequenceType.Default)
        {
            return;
        }
        EgpRewardAdsContainer?.SetActive(isAdAvailable);
        EgpRewardContainer?.SetActive(!isAdAvailable);
        if (isAdAvailable && EgpRewardAdsContainer?.GetComponentInChildren<UIEgpDialogAdReward>(includeInactive: true) is { } ladder)
        {
            ladder.Initialize(adEgpUsed, adEgpRewards);
        }
    }

    private void Refresh()
    {
        if (LocalizedText == null || _localization == null || TableName.Length == 0 || EntryName.Length == 0)
        {
            return;
        }
        LocalizedLabel.Bind(LocalizedText, _localization, TableName, EntryName, _arguments);
    }
}
