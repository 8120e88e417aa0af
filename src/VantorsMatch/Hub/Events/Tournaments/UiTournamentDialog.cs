using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The joined end-of-content tournament: its leaderboard, time left and, once ended, the claim of its rewards.</summary>
[AssetKey("Ui/UiTournamentDialog")]
public sealed class UiTournamentDialog : UiDialogHandle<UiTournamentDialogView, UiTournamentDialogPresenter, TournamentClaimResult?>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<TournamentStatus>(Lifetime.Singleton);
        builder.Register<TournamentLeaderboard>(Lifetime.Singleton);
        builder.Register<TournamentClaim>(Lifetime.Singleton);
    }
}
