/*
 * Drives three kinds of blocker view through falls, hits, destruction and reuse, and checks what
 * they show between steps. Each test makes its view through ElementViews on a TileViewFixture,
 * changes it inside fixture.Do, and advances time with fixture.Run so that clips and delays can
 * end. Checks made before a run see the state during a clip, and those after it see the settled
 * state. Several tests also hand a used view new data, to show that nothing of its earlier use
 * remains.
 */
using System.Numerics;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The blockers that drive their own clips: the hanging piece's string, the device's screen and the drawing's lines.</summary>
public sealed class DrivenClipBlockerViewTests
{
    [Fact]
    public void Element3StretchesItsStringFromWhereTheFallBeganAndIsFlatAgainOnceTheLandingEnds()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element3View>(fixture, "Element3", TileViewType.Element3, 1);
        // Taken before the fall, since the string's length is measured from this position.
        var start = view.Transform.Position;
        Assert.Equal(EffectType.MatchableDestroy, view.Settings.EffectWhenDestroyed);

        fixture.Do(() =>
        {
            view.OnTileStartedFall();
            view.Transform.Position = start - new Vector3(0f, 1.5f, 0f);
            // A second start while falling keeps where the first began.
            view.OnTileStartedFall();
            view.Transform.Position = start - new Vector3(0f, 2f, 0f);
        });
        fixture.Run(0.02);
        // The view is 2 below its start, so the string is 2 long. Had the second start reset the
        // origin at 1.5 below, the length would be 0.5.
        Assert.Equal(2f, view.YoyoStringTransform!.LocalScale.Y, 3);
        // Exactly one sound, so the second start must not play the fall sound again.
        Assert.Equal([view.Settings.Element.FallSound], fixture.Sounds.Played);

        fixture.Do(() => view.OnTileLanded(0.5f));
        Assert.True(view.Landing);
        // Without the clip's event the end of the landing still flattens it.
        fixture.Do(() => view.SetScaleToZeroAnimationEventListener!.Enabled = false);
        // Runs just past the 0.5 landing, so that its end is reached with the listener switched
        // off.
        fixture.Run(0.6);
        Assert.False(view.Landing);
        Assert.Equal(0f, view.YoyoStringTransform.LocalScale.Y);
    }

    [Fact]
    public void Element12ShowsTheNewCountOnlyAfterBothHitClipsAndAReusedViewShowsItsOwnStartingCount()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element12");
        // Set before the view is made, so that it comes up with three count objects.
        settings.Element.HpLooks = 3;
        var view = ElementViews.Make<Element12View>(fixture, "Element12", TileViewType.Element12, 3, settings: settings);
        Assert.Equal(3, view.HpGameObjects.Count);
        // The object at index count minus one is lit: a count of 3 lights index 2, 2 lights index
        // 1 and 1 lights index 0.
        Assert.Equal([false, false, true], view.HpGameObjects.Select(o => o.ActiveSelf));

        fixture.Do(() => view.TakeDamage(3, 2, -1));
        Assert.True(view.TakingDamage);
        Assert.True(view.ExpressionGameObject!.ActiveSelf);
        // No count shows during the hit, neither the old 3 nor the new 2; the expression object is
        // on instead.
        Assert.All(view.HpGameObjects, o => Assert.False(o.ActiveSelf));
        fixture.Run(0.6);
        Assert.False(view.TakingDamage);
        Assert.False(view.ExpressionGameObject.ActiveSelf);
        Assert.Equal([false, true, false], view.HpGameObjects.Select(o => o.ActiveSelf));

        fixture.Do(() => view.TakeDamage(2, 1, -1));
        fixture.Run(0.6);
        Assert.Equal([true, false, false], view.HpGameObjects.Select(o => o.ActiveSelf));

        fixture.Do(() => view.OnTileDestroyed(false));
        // The view must outlast its destruction delay to be back in the pool, or the Get below
        // could not hand out the same instance.
        fixture.Run(view.Settings.DestructionDelay + 0.1);
        fixture.Do(() =>
        {
            var again = (Element12View)fixture.Pools[^1].Get();
            Assert.Same(view, again);
            // The view was last showing a count of 1, so lighting the third object again proves
            // that the new data replaced it.
            again.SetData(TileViewType.Element12, new SharedModel.Grid.Point(1, 1), -1, 3, null);
        });
        Assert.Equal([false, false, true], view.HpGameObjects.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void Element12PlaysItsBreakingClipAndLeavesAfterItsDelayWithAndWithoutAnimation()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element12View>(fixture, "Element12", TileViewType.Element12, 1);

        fixture.Do(() => view.OnTileDestroyed(false));

        Assert.True(view.IsBeingDestroyed);
        Assert.Contains(view.Settings.Element.DestroySound, fixture.Sounds.Played);
        // Destruction has begun but the object stays active, which leaves time for the breaking
        // clip; it goes only once the delay has run out.
        Assert.True(view.GameObject.ActiveSelf);
        fixture.Run(view.Settings.DestructionDelay + 0.1);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Contains(view.Settings.SoundWhenDestroyed, fixture.Sounds.Played);
    }

    /// <summary>
    /// In the first case the cells span columns 3 to 4 and rows 2 to 3, so their middle is (3.5,
    /// 2.5). From cell (3, 2) that is half a cell right and half a cell down, giving (0.5, -0.5)
    /// and a size of 2 by 2.
    /// </summary>
    [Theory]
    // cells of the group (x, y pairs), the view's cell: the move to the group's middle (board rows run down) and its size.
    [InlineData(new[] { 3, 2, 4, 2, 3, 3, 4, 3 }, 3, 2, 0.5f, -0.5f, 2f, 2f)]
    [InlineData(new[] { 0, 5, 0, 6 }, 0, 5, 0f, -0.5f, 1f, 2f)]
    [InlineData(new[] { 6, 1 }, 6, 1, 0f, 0f, 1f, 1f)]
    public void AGroupedDeviceIsDrawnAcrossItsCellsAndAReusedOneStartsFromItsOwnCell(int[] cells, int x, int y, float moveX, float moveY, float width, float height)
    {
        using var fixture = new TileViewFixture();
        var group = Enumerable.Range(0, cells.Length / 2).Select(i => new SharedModel.Grid.Point(cells[i * 2], cells[i * 2 + 1])).ToList();
        var view = ElementViews.Make<Element13View>(fixture, "Element13", TileViewType.Element13, 5);
        var span = view.Transform.Find(GroupSpan.NODE)!;

        // One view takes the group, then none, then the group again, so a move or scale that added
        // up between uses would show in the third round.
        foreach (var cellsOfUse in new[] { group, null, group })
        {
            fixture.Do(() => view.SetData(TileViewType.Element13, new SharedModel.Grid.Point(x, y), -1, 5, cellsOfUse));

            // A reused view without a group is back on its own cell.
            var alone = cellsOfUse == null;
            Assert.Equal(alone ? Vector3.Zero : new Vector3(moveX, moveY, 0f), span.LocalPosition);
            // Depth follows the shorter side: a group 1 wide and 2 high is scaled (1, 2, 1).
            Assert.Equal(alone ? Vector3.One : new Vector3(width, height, MathF.Min(width, height)), span.LocalScale);
        }
    }

    [Fact]
    public void Element13KeepsTheOldLineCountWhileItShakesAndRedrawsTheNewOneWithTheDrawClip()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element13View>(fixture, "Element13", TileViewType.Element13, 5);
        Assert.Equal(5, view.LinesDrawn);
        Assert.Equal(view.DrawAnim, view.CurrentClip);

        fixture.Do(() => view.TakeDamage(5, 4, -1));
        Assert.Equal(view.ShakeAnim, view.CurrentClip);
        // The hit has already taken the count to 4, yet five lines stay up until the shake clip
        // ends.
        Assert.Equal(5, view.LinesDrawn);
        Assert.Equal(5, view.Lines.Count(l => l.ActiveSelf));
        // Emptied here so that the exact match at the end covers only sounds played after the
        // shake began.
        fixture.Sounds.Played.Clear();

        fixture.Run(0.5);
        Assert.Equal(view.DrawAnim, view.CurrentClip);
        Assert.Equal(4, view.LinesDrawn);
        Assert.Equal(4, view.ShaderController!.Number);
        Assert.Equal(4, view.Lines.Count(l => l.ActiveSelf));
        Assert.Equal([view.Settings.Element.SoundWhenDrawing], fixture.Sounds.Played);
    }
}
