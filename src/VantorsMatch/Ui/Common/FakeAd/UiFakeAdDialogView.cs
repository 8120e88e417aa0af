using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.FakeAd;

/// <summary>The simulated advert: the fail button (the close one) and the success button (the main one) report the ending.</summary>
public sealed class UiFakeAdDialogView : UiMessageDialogView
{
    public event Action<UiFakeAdDialogResult>? OnResult;

    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiFakeAdDialogView>(nameof(UiFakeAdDialog),
        new Texts("FakeAd_Header", "FakeAd_Message", "FakeAd_Success_Button", "FakeAd_Fail_Button"));

    protected override void Awake()
    {
        base.Awake();
        OkButtonClicked += RaiseSuccess;
        CloseButtonClicked += RaiseFailed;
    }

    private void RaiseSuccess() => OnResult?.Invoke(UiFakeAdDialogResult.Success);

    private void RaiseFailed() => OnResult?.Invoke(UiFakeAdDialogResult.Failed);
}
