using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Builds the consequence presenter of a dialog, with the running collections event's names and picture when one runs.</summary>
public sealed class ConsequencePresenterFactory
{
    private readonly ConsequenceServices _services;
    private readonly ISwitcherElementMap _elementMap;

    public ConsequencePresenterFactory(ConsequenceServices services, ISwitcherElementMap elementMap)
    {
        _services = services ?? throw new ArgumentNullException(nameof(services));
        _elementMap = elementMap ?? throw new ArgumentNullException(nameof(elementMap));
    }

    /// <summary>The presenter, which shows its first panel at once (or closes the dialog with the default result when none applies).</summary>
    public ConsequencePresenter<T> BuildConsequencePresenter<T>(IUiDialogHandle<T> handle, IConsequencesView view, int currentStreak, T defaultResult)
    {
        CollectionEventDisplayData? displayData = null;
        var collections = _services.CollectionsService;
        if (collections.IsEventActive())
        {
            displayData = new CollectionEventDisplayData(_elementMap.GetSprite(collections.GetEventTarget()),
                Localize(collections.GetTargetItemName()), Localize(collections.GetTargetItemNameConsequences()));
        }
        return new ConsequencePresenter<T>(handle, view, currentStreak, defaultResult, _services, displayData);
    }

    // By the entry's key: a reference the design data never linked to an id still reads. The panels look the name up
    // as they show it, so that it follows the player's language.
    private static ILocalizedValue Localize(LocalizedStringReference reference) => new LocalizedEntry(reference.TableCollectionName, reference.Key ?? string.Empty);
}
