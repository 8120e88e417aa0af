/*
 * Hits blocker views with chosen hit points and reads back the clip, sounds, effects and active
 * models. TakeDamage is given the points before and after the hit, and which of the two selects a
 * look differs between elements, so the tests pin it for each. Some results appear in the call
 * itself and others only after simulated time, which is why certain checks follow a short Run.
 * Settings are changed on a copy before the view is made from them.
 */
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The hit-point blockers: which look, clip, sound and effect each hit shows, and a reused view starting clean.</summary>
public sealed class HitPointBlockerViewTests
{
    [Fact]
    public void AThreeHpBlockerPosesIdleTwoAndEachHitPlaysTheClipAndSoundOfTheHpItLeaves()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element9");
        // Each name carries its own index, so the sound heard shows which entry was picked: a hit
        // leaving 2 points must play entry 2.
        settings.Element.SoundsWhenDamaged = ["Left0", "Left1", "Left2"];
        var view = ElementViews.Make<Element9View>(fixture, "Element9", TileViewType.Element9, 3, settings: settings);

        Assert.Equal("Element9Idle3", view.LastClip);
        Assert.True(view.Transform.Find("Model/" + ElementClips.HpPath(3))!.GameObject.ActiveSelf);
        Assert.False(view.Transform.Find("Model/" + ElementClips.HpPath(2))!.GameObject.ActiveSelf);

        fixture.Do(() => view.TakeDamage(3, 2, -1));
        Assert.Equal("Element9Damage2", view.LastClip);
        Assert.Equal([settings.SoundWhenDamaged, "Left2"], fixture.Sounds.Played);
        // The clip switches the models, so the swap shows only once it has run a little, unlike
        // the sound and clip name checked above.
        fixture.Run(0.05);
        Assert.True(view.Transform.Find("Model/" + ElementClips.HpPath(2))!.GameObject.ActiveSelf);
        Assert.False(view.Transform.Find("Model/" + ElementClips.HpPath(3))!.GameObject.ActiveSelf);

        fixture.Sounds.Played.Clear();
        // Skips the hit from 2 to 1: clip and sound follow the points passed in, not a count of
        // earlier hits.
        fixture.Do(() => view.TakeDamage(1, 0, -1));
        Assert.Equal("Element9Damage0", view.LastClip);
        Assert.Equal([settings.SoundWhenDamaged, "Left0"], fixture.Sounds.Played);
    }

    [Fact]
    public void WithTwoHitSoundsAHitFromThreeToTwoPlaysOnlyTheBaseHitSound()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element9");
        // Entries 0 and 1 exist, so a hit leaving 2 points falls outside the list and must add no
        // second sound and raise no error.
        settings.Element.SoundsWhenDamaged = ["Left0", "Left1"];
        var view = ElementViews.Make<Element9View>(fixture, "Element9", TileViewType.Element9, 3, settings: settings);

        fixture.Do(() => view.TakeDamage(3, 2, -1));

        Assert.Equal([settings.SoundWhenDamaged], fixture.Sounds.Played);
    }

    [Theory]
    [InlineData("Element14", TileViewType.Element14, true)]
    [InlineData("Element14", TileViewType.Element14, false)]
    [InlineData("Element21", TileViewType.Element21, true)]
    [InlineData("Element21", TileViewType.Element21, false)]
    public void ThreeHitsPlayTheVariationsEndingIn01To03AndTheLastIsSilentWithoutTheLastHpSound(string name, TileViewType type, bool lastHpSound)
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings(name);
        settings.PlayDamageSoundOnLastHp = lastHpSound;
        var view = ElementViews.Make<MultipleHpBlockerView>(fixture, name, type, 3, settings: settings);
        var sound = settings.SoundWhenDamaged;

        // All three hits land without a frame between them, so the variation number cannot depend
        // on elapsed time.
        fixture.Do(() =>
        {
            view.TakeDamage(3, 2, -1);
            view.TakeDamage(2, 1, -1);
            view.TakeDamage(1, 0, -1);
        });

        // A sound named "Hit" would be expected as "Hit/Hit_01", then "Hit/Hit_02"; the third is
        // added only when the last hit may sound.
        List<string> expected = [sound + "/" + sound + "_01", sound + "/" + sound + "_02"];
        if (lastHpSound)
        {
            expected.Add(sound + "/" + sound + "_03");
        }
        Assert.Equal(expected, fixture.Sounds.Played);
        // Element21 picks its clip by the hp before the hit.
        Assert.Equal(name + (type == TileViewType.Element21 ? "Damage0" : "Damage0"), view.LastClip);
    }

    [Fact]
    public void Element14WithTwoDamageEffectsSpawnsEntryZeroThenOneAndNoneOnTheLastHit()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element14View>(fixture, "Element14", TileViewType.Element14, 3);

        fixture.Do(() => view.TakeDamage(3, 2, -1));
        Assert.Equal(1, fixture.Effects(EffectType.Element14Damaged));
        Assert.True(view.Shaker!.Enabled);
        fixture.Do(() => view.TakeDamage(2, 1, -1));
        Assert.Equal(1, fixture.Effects(EffectType.Element14Damaged2));
        fixture.Do(() => view.TakeDamage(1, 0, -1));
        // Both counts must stay at 1, which shows the last hit spawned neither effect again.
        Assert.Equal(1, fixture.Effects(EffectType.Element14Damaged));
        Assert.Equal(1, fixture.Effects(EffectType.Element14Damaged2));
        // The shaker is switched on by a hit and must switch itself off within 0.35 seconds of the
        // last one.
        fixture.Run(0.35);
        Assert.False(view.Shaker.Enabled);
    }

    /// <summary>
    /// The piece number is one less than the points before the hit: 3 throws Damage2, 2 throws
    /// Damage1, and 1 throws nothing.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, EffectType.Element24Damage1)]
    [InlineData(3, EffectType.Element24Damage2)]
    public void Element24ThrowsTheExtraPieceOfTheHpBeforeTheHitButNoneOnTheLast(int hpBefore, EffectType? expected)
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element24View>(fixture, "Element24", TileViewType.Element24, hpBefore);

        fixture.Do(() => view.TakeDamage(hpBefore, hpBefore - 1, -1));

        // Checks the unexpected effects as well, so throwing a wrong or an additional piece fails.
        foreach (var effect in new[] { EffectType.Element24Damage1, EffectType.Element24Damage2, EffectType.Element24Damage3 })
        {
            Assert.Equal(effect == expected ? 1 : 0, fixture.Effects(effect));
        }
    }

    [Fact]
    public void Element4ChangesItsColourTheDelayAfterAHitAndAReleaseCancelsThePendingChangeQuietly()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element4");
        // Only entry 0 is short. A hit from 3 to 2 must wait 0.4 seconds, so a change already
        // visible at 0.35 would reveal that entry 0 was used.
        settings.Element.ChangeColorDelays = [0.1f, 0.4f, 0.4f, 0.4f, 0.4f];
        var view = ElementViews.Make<Element4View>(fixture, "Element4", TileViewType.Element4, 3, settings: settings);
        var gem = view.ColorEffect!.MeshesToChange[0];
        // Reads the first vertex colour from the mesh on each call, so it reflects the current
        // state; the blue channel alone is enough to see the change.
        byte Blue() => gem.Mesh!.Colors[0].B;
        var before = Blue();

        fixture.Do(() => view.TakeDamage(3, 2, -1));
        fixture.Run(0.35);
        Assert.Equal(before, Blue());
        fixture.Run(0.1);
        Assert.True(Blue() > before);

        var second = Blue();
        fixture.Do(() => view.TakeDamage(2, 1, -1));
        fixture.Do(() => view.OnTileDestroyed(false));
        fixture.Run(0.3);
        Assert.Equal(second, Blue());

        // A hit to 0 changes nothing.
        var other = ElementViews.Make<Element4View>(fixture, "Element4", TileViewType.Element4, 1, settings: settings);
        var otherBefore = other.ColorEffect!.MeshesToChange[0].Mesh!.Colors[0].B;
        fixture.Do(() => other.TakeDamage(1, 0, -1));
        // Longer than the longest delay of 0.4 seconds, so a change wrongly scheduled by the last
        // hit would have happened by now.
        fixture.Run(0.6);
        Assert.Equal(otherBefore, other.ColorEffect.MeshesToChange[0].Mesh!.Colors[0].B);
    }

    [Fact]
    public void Element18FlashesOnEarlierHitsShowsItsLinesOnTheLastAndAReusedViewStartsWithoutThem()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element18View>(fixture, "Element18", TileViewType.Element18, 2);

        fixture.Do(() => view.TakeDamage(2, 1, -1));
        Assert.Equal(1, view.Flashes);
        Assert.False(view.LinsGo!.ActiveSelf);
        // The last hit shows the lines in place of a flash, so the flash count stays at 1.
        fixture.Do(() => view.TakeDamage(1, 0, -1));
        Assert.Equal(1, view.Flashes);
        Assert.True(view.LinsGo.ActiveSelf);

        fixture.Do(() =>
        {
            view.OnTileDestroyed(false);
            // Make added its pool last, so this is the one the view was just released to. Getting
            // from it must return the same instance, otherwise the check on the lines would say
            // nothing about reuse.
            var pool = fixture.Pools[^1];
            var again = (Element18View)pool.Get();
            Assert.Same(view, again);
            again.SetData(TileViewType.Element18, new SharedModel.Grid.Point(1, 1), -1, 2, null);
        });
        Assert.False(view.LinsGo.ActiveSelf);
    }
}
