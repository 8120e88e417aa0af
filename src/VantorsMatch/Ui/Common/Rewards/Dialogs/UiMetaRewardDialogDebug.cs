using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>Hands the UI service to the designers' settings so that their preview can open the dialog.</summary>
public sealed class UiMetaRewardDialogDebug : IStartable
{
    private readonly IUiService _uiService;
    private readonly MetaRewardsDialogSo _settings;

    public UiMetaRewardDialogDebug(IUiService uiService, MetaRewardsDialogSo settings)
    {
        _uiService = uiService;
        _settings = settings;
    }

    public void Start() => _settings.DebugInitialize(_uiService);
}
