/*
 * Plays the hub's reward panel for one currency, one set piece and two rewards, and checks which
 * picture each shows. Animate is called inside Host.Invoke and the new panel is read from
 * LastPanel straight afterwards, before the next call replaces it. The last panel is then followed
 * frame by frame to its end.
 */
using System.Numerics;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Rewards;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.World.Building;

public sealed class RewardPanelAnimatorTests
{
    [Fact]
    public void OneRewardShowsItsOwnIconAndAmountOrItsPieceTwoShowTheTiersChestAndThePanelRisesFadesInAndGoes()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        var animator = game.Hub.Resolve<RewardPanelAnimator>();
        var utils = game.Container.Resolve<RewardUtils>();

        game.Host.Invoke(() => animator.Animate([new CurrencyReward(CurrencyType.Gold, 30)], Vector3.Zero, WorldPriceTier.Tier1));
        var single = animator.LastPanel!;
        // Gold's own icon, with its amount on the banner: the drawn coin, since no reward renderer stands in the hub.
        Assert.False(single.IconImage3D!.GameObject.ActiveSelf);
        Assert.Equal(VantorsMatch.Ui.Common.Rewards.RewardArt.GOLD, single.IconImage!.Key);
        Assert.Contains("30", single.CurrencyBannerAmountTextSmall!.Text, StringComparison.Ordinal);

        // Any piece of the forest serves here, as the expected picture name is read from the piece
        // itself.
        var piece = ShippedWorlds.World("forest").UnlockableSetPieces[0].SetPiece;
        game.Host.Invoke(() => animator.Animate([new SetPieceReward(piece)], Vector3.Zero, WorldPriceTier.Tier1));
        // A set piece has no drawn icon: its panel shows the picture of its model.
        var pictured = animator.LastPanel!;
        Assert.True(pictured.IconPicture!.GameObject.ActiveSelf);
        Assert.Equal(piece.ModelReferenceKey, pictured.IconPicture.Sprite!.Name);
        Assert.False(pictured.IconImage!.GameObject.ActiveSelf);

        game.Host.Invoke(() => animator.Animate([new CurrencyReward(CurrencyType.Gold, 30), new CurrencyReward(CurrencyType.Scrap, 5)], Vector3.Zero, WorldPriceTier.Tier2));
        var chest = animator.LastPanel!;
        // With two rewards the panel shows neither one's icon but the chest of the price tier,
        // here Tier2, so a fixed tier would be noticed.
        Assert.Equal(utils.GetChestSprite(WorldPriceTier.Tier2), chest.IconImage!.Key);
        var rect = Host.Ui.RectTransform.Of(chest.GameObject);
        // Read before any frame has run: the panel starts at scale zero, and its rise is measured
        // from this height.
        var startY = rect.AnchoredPosition.Y;
        Assert.Equal(Vector3.Zero, rect.Transform.LocalScale);

        game.RunFrames(30);
        // Halfway check: after 30 frames the panel must have left its start but not passed the end
        // of its 140 unit rise.
        Assert.InRange(rect.AnchoredPosition.Y, startY + 1f, startY + 140f);
        game.RunFrames(60);
        // After 90 frames in all the panel is switched off and rests at the full 140 units.
        Assert.False(chest.GameObject.ActiveSelf);
        Assert.Equal(startY + 140f, rect.AnchoredPosition.Y, 1);
    }
}
