/*
 * Fills the buy confirmation on Start and answers true for OK or false for close. The price is
 * turned into a cost by the economy service, and the icon key comes from the set piece's design
 * data. Start also pushes a top bar state, which Dispose pops again.
 */
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Shows the piece's cost in its currency, with the top bar's scrap on show while it is open.</summary>
public sealed class UiWorldBuyItemDialogPresenter : UiMessageDialogPresenter, Host.Container.IStartable, IDisposable
{
    private readonly UiWorldBuyItemDialogView _view;
    private readonly UiWorldBuyItemDialogParameters _parameters;
    private readonly IWorldEconomyService _economy;
    private readonly IGameProgressionDataService _progression;
    private readonly TopBarService _topBar;
    private bool _pushed;

    public UiWorldBuyItemDialogPresenter(UiWorldBuyItemDialog handle, UiWorldBuyItemDialogView view, UiWorldBuyItemDialogParameters parameters,
        IWorldEconomyService economy, IGameProgressionDataService progression, TopBarService topBar)
        : base(handle, view)
    {
        _view = view;
        _parameters = parameters;
        _economy = economy;
        _progression = progression;
        _topBar = topBar;
    }

    public void Start()
    {
        var cost = _economy.GetCost(_parameters.Price);
        // A piece the progression data does not know gives a null icon key instead of failing
        // here.
        _view.SetData(cost, _parameters.Price.CurrencyType, _progression.GetSetPiece(_parameters.SetPieceId)?.IconReferenceKey);
        _topBar.PushState(new TopBarState { ShowScrapOverride = true });
        // Set only after the push, so if an earlier step of Start throws, Dispose pops nothing.
        _pushed = true;
    }

    protected override void OnOkButtonClicked() => Handle.CloseDialog(true);

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);

    /// <summary>
    /// This hides the base method; naming IDisposable on the class again makes a call through that
    /// interface land here, so the top bar state is popped.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        if (_pushed)
        {
            // Cleared before the pop so that a second Dispose cannot remove a state pushed by
            // someone else.
            _pushed = false;
            _topBar.PopState();
        }
    }
}
