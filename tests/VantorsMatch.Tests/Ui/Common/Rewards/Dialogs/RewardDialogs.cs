/*
 * Builds a new DialogFixture on each call, filling its container through a callback. The reward
 * installer runs first, reading its design from the content folder, and test boosters, a default
 * chest map and the remaining services follow. The caller owns the returned fixture and disposes
 * it.
 */
using Host.Container;
using Host.Loop;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Dialogs;

/// <summary>The dialog fixture with the reward presentation and what its dialogs take from their callers' scopes.</summary>
internal static class RewardDialogs
{
    public static DialogFixture Fixture(GameHost? host = null, Action<ContainerBuilder>? install = null) => new(builder =>
    {
        RewardPresentationInstaller.Configure(builder, new DesignReadAhead(ContentFolder.Path()));
        builder.RegisterInstance<ISwitcherBoosterCollection>(new TestBoosters());
        builder.RegisterInstance(new ChestTierMapSo());
        builder.Register<IRenderTextureService, RenderTextureService>(Lifetime.Singleton);
        builder.Register<QualityLevelValues>(Lifetime.Singleton);
        builder.Register<ITutorialUtils, TutorialUtils>(Lifetime.Singleton);
        builder.RegisterInstance(new NewFeatureUnlockService(new NewFeatureUnlockDataSo()));
        // Runs last so a caller can replace a registration made above: the window test registers
        // ISwitcherBoosterCollection again here and then gets the shipped 3D hammer.
        install?.Invoke(builder);
    }, host);
}
