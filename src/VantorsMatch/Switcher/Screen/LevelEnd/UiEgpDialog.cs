using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The extra-moves offer after the moves ran out: more moves for gold (or an ad), else the consequences of giving up.</summary>
[AssetKey("Ui/UiEgpDialog")]
public sealed class UiEgpDialog : UiDialogHandle<UiEgpDialogView, UiEgpDialogPresenter, UiEgpDialogResults>
{
    // The ad offer and the gold packs sold in place live with the dialog, which is their only caller.
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<UiEgpAdOffer>(Lifetime.Scoped);
        builder.Register<UiEgpGoldOffers>(Lifetime.Scoped);
    }
}
