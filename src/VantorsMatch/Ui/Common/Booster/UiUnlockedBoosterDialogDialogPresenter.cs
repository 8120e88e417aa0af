/*
 * Fills the unlocked booster dialog and closes it. The constructor subscribes to the view's OK
 * event, Initialize looks up the booster by the type in the parameters and passes its texts,
 * picture and amount to the view, and OK closes the handle with true. Dispose takes the
 * subscription back.
 */
using Host.Container;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

public sealed class UiUnlockedBoosterDialogDialogPresenter : UiElementPresenter, IInitializable, IDisposable
{
    private readonly UiUnlockedBoosterDialogDialog _handle;
    private readonly UiUnlockedBoosterDialogDialogView _view;
    private readonly UiUnlockedBoosterDialogDialogParameters _parameters;
    private readonly ISwitcherBoosterCollection _boosters;
    private readonly ILocalizationService _localization;

    public UiUnlockedBoosterDialogDialogPresenter(UiUnlockedBoosterDialogDialog handle, UiUnlockedBoosterDialogDialogView view,
        UiUnlockedBoosterDialogDialogParameters parameters, ISwitcherBoosterCollection boosters, ILocalizationService localization)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _boosters = boosters;
        _localization = localization;
        view.OkButtonClicked += OnOk;
    }

    public void Initialize()
    {
        var data = Data();
        ShowTexts(data);
        _view.SetImage(data.BoosterSprite);
        _view.SetAmount(_parameters.Amount);
    }

    /// <summary>
    /// The view holds plain resolved strings, so they must be resolved again in the new language;
    /// picture and amount stay as they are.
    /// </summary>
    public override void OnSelectedLocaleChanged() => ShowTexts(Data());

    public void Dispose() => _view.OkButtonClicked -= OnOk;

    /// <summary>
    /// A type the collection does not know throws, both on Initialize and on a change of language,
    /// rather than showing an empty dialog.
    /// </summary>
    private ISwitcherBoosterData Data() => _boosters.GetBoosterByType(_parameters.BoosterType)
        ?? throw new InvalidOperationException("No booster data for " + _parameters.BoosterType + ".");

    private void ShowTexts(ISwitcherBoosterData data)
    {
        _view.SetDescription(data.LocalizedDescription.Resolve(_localization));
        _view.SetTitle(data.LocalizedTitle.Resolve(_localization));
    }

    private void OnOk() => _handle.CloseDialog(true);
}
