/*
 * Exercises the base tile view through a fixture that makes the view, runs time forward and
 * records the sounds played and the effects spawned. Most tests adjust the settings from Blocker,
 * make a view with them, trigger one reaction through fixture.Do and then read the records. Sounds
 * and effects are checked separately because they follow different rules: a cover or a setting can
 * silence a sound while its effect still shows.
 */
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Tiles;

/// <summary>The base view's reactions: destruction with its delays, its sounds and their silence under a top layer.</summary>
public sealed class BaseTileViewTests
{
    /// <summary>
    /// Builds new settings on each call, so a test can change delays or sounds without touching
    /// another's.
    /// </summary>
    private static TileViewSettings Blocker() => new()
    {
        View = TileViewTemplates.BLOCKER,
        EffectWhenDestroyed = EffectType.Element1Damage,
        EffectWhenDamaged = EffectType.OldTwoHpDamaged,
        SoundWhenDestroyed = "Destroy",
        SoundWhenDamaged = "Hit",
        SoundsWhenLanding = ["Land1", "Land2", "Land3"],
    };

    [Fact]
    public void DestroyedWithoutAnimationTheViewGoesBackAtOnceSilentlyWhateverItsDelays()
    {
        using var fixture = new TileViewFixture();
        var settings = Blocker();
        settings.DestructionDelay = 0.5f;
        settings.DestructionEffectDelay = 0.2f;
        var view = fixture.Make<BaseTileView>(TileViewTemplates.BLOCKER, settings, TileViewType.Element1, -1);

        fixture.Do(() => view.OnTileDestroyed(false));

        // Checked before any time runs: without animation the release does not wait for the 0.5 s
        // delay.
        Assert.False(view.GameObject.ActiveSelf);
        // One second outlasts both delays, so a sound or effect that was merely postponed would
        // show up here.
        fixture.Run(1);
        Assert.Empty(fixture.Sounds.Played);
        Assert.Equal(0, fixture.Effects(EffectType.Element1Damage));
    }

    [Fact]
    public void WithDelaysOfHalfASecondAndAFifthTheEffectAndSoundComeAt200MsAndTheReleaseAt500Ms()
    {
        using var fixture = new TileViewFixture();
        var settings = Blocker();
        settings.DestructionDelay = 0.5f;
        settings.DestructionEffectDelay = 0.2f;
        var view = fixture.Make<BaseTileView>(TileViewTemplates.BLOCKER, settings, TileViewType.Element1, -1);

        fixture.Do(() => view.OnTileDestroyed(true));
        // The steps add up to 0.18, 0.22, 0.48 and 0.52 s, one just before and one just after each
        // delay. Both delays count from the destruction; if the release waited for the effect
        // first, it would come at 0.7 s.
        fixture.Run(0.18);
        Assert.Empty(fixture.Sounds.Played);
        Assert.Equal(0, fixture.Effects(EffectType.Element1Damage));
        fixture.Run(0.04);
        Assert.Equal(["Destroy"], fixture.Sounds.Played);
        Assert.Equal(1, fixture.Effects(EffectType.Element1Damage));
        fixture.Run(0.26);
        Assert.True(view.GameObject.ActiveSelf);
        fixture.Run(0.04);
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheHitLeavingNoHpSoundsOnlyWhenAskedButItsEffectAlwaysShows(bool playOnLastHp, int sounds)
    {
        using var fixture = new TileViewFixture();
        var settings = Blocker();
        settings.PlayDamageSoundOnLastHp = playOnLastHp;
        var view = fixture.Make<BaseTileView>(TileViewTemplates.BLOCKER, settings, TileViewType.Element1, -1);

        // The hit brings Hp to 0, the one case in which PlayDamageSoundOnLastHp decides about the
        // sound.
        fixture.Do(() => view.TakeDamage(1, 0, -1));
        fixture.Run(0.02);

        Assert.Equal(sounds, fixture.Sounds.Played.Count(name => name == "Hit"));
        Assert.Equal(1, fixture.Effects(EffectType.OldTwoHpDamaged));
        Assert.Equal(0, view.Hp);
    }

    [Theory]
    [InlineData(0.2f, "Land1")]
    [InlineData(1f / 3f, "Land1")]
    [InlineData(0.5f, "Land2")]
    [InlineData(0.9f, "Land3")]
    [InlineData(1.2f, null)]
    public void ThreeLandingSoundsCutTheBoardIntoThreeBandsFromTheTop(float relativeY, string? expected)
    {
        using var fixture = new TileViewFixture();
        var view = fixture.Make<BaseTileView>(TileViewTemplates.BLOCKER, Blocker(), TileViewType.Element1, -1);

        // Each band is a third of the height and includes its lower edge: 1/3 still gives Land1,
        // 0.5 lies between 1/3 and 2/3 and gives Land2, 0.9 gives Land3. At 1.2, beyond the board,
        // nothing plays.
        fixture.Do(() => view.OnTileLanded(relativeY));

        Assert.Equal(expected == null ? [] : [expected], fixture.Sounds.Played);
    }

    [Fact]
    public void ACoveredViewIsSilentButShowsItsEffectsAndAnEmptyOrCoveredRequestGivesNoHandle()
    {
        using var fixture = new TileViewFixture();
        var view = fixture.Make<BaseTileView>(TileViewTemplates.BLOCKER, Blocker(), TileViewType.Element1, -1);
        fixture.Do(() => view.SetCoveredByTopLayer(true));

        // Damage, landing, a direct request and destruction each try to play a sound, so the
        // single empty list below covers all four.
        fixture.Do(() => view.TakeDamage(2, 1, -1));
        fixture.Do(() => view.OnTileLanded(0.5f));
        fixture.Do(() => view.PlaySoundVariationAtPos("Hit", "A"));
        Assert.Null(view.PlaySoundVariationAtPosWithHandle("Hit", "A"));
        fixture.Do(() => view.OnTileDestroyed(true));
        fixture.Run(0.02);

        Assert.Empty(fixture.Sounds.Played);
        Assert.Equal(1, fixture.Effects(EffectType.OldTwoHpDamaged));
        Assert.Equal(1, fixture.Effects(EffectType.Element1Damage));
        // The cover is lifted first, so the null that follows cannot come from it.
        view.SetCoveredByTopLayer(false);
        Assert.Null(view.PlaySoundVariationAtPosWithHandle(string.Empty, "A"));
    }

    [Theory]
    [InlineData("Intro", "Hit", "Intro")]
    [InlineData("", "Hit", "Hit")]
    [InlineData("", "", "")]
    public void TheIntroLandSoundIsItsOwnElseItsHitSoundElseNone(string intro, string hit, string expected)
    {
        using var fixture = new TileViewFixture();
        var settings = Blocker();
        settings.SoundIntroLand = intro;
        settings.SoundWhenDamaged = hit;

        // Only the name is asked for; nothing is played and no time has to run.
        Assert.Equal(expected, fixture.Make<BaseTileView>(TileViewTemplates.BLOCKER, settings, TileViewType.Element1, -1).GetIntroLandSound());
    }
}
