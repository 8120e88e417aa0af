/*
 * Checks blocker views whose hits arrive faster than they can be shown, and the Element17 group
 * piece built from quarter meshes, lines and a pawn. Each test makes a view from the fixture,
 * sends damage and destruction on the main loop through fixture.Do, then runs time forward to see
 * what is shown. Sounds, live effects, active objects and the pool's contents serve as evidence.
 * Several tests take the same view back from its pool, or give it new data, to show that no state
 * from an earlier use remains.
 */
using System.Numerics;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The blockers that show queued hits one at a time, and the group piece joined by lines.</summary>
public sealed class QueuedHitViewTests
{
    /// <summary>
    /// Records attached sounds in call order, "+" for a start and "-" for a stop. The transform is
    /// ignored, so a group counts as playing wherever it was started.
    /// </summary>
    private sealed class RecordingSounds : IAttachedSounds
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// A group stays here until Stop is called or a test clears the set, as nothing ends with
        /// time. Tests therefore decide when a sound counts as finished.
        /// </summary>
        public HashSet<string> Playing { get; } = new();

        public void Play(string group, Transform on)
        {
            Log.Add("+" + group);
            Playing.Add(group);
        }

        public void Stop(string group, Transform on)
        {
            Log.Add("-" + group);
            Playing.Remove(group);
        }

        public bool IsPlaying(string group, Transform on) => Playing.Contains(group);
    }

    /// <summary>
    /// Hits made in one call are queued and shown one by one, and the destruction that comes with
    /// them must not cut the queue short.
    /// </summary>
    [Fact]
    public void ThreeHitsInOneTickShowAtTheIntervalEachWithItsVariationAndTheLastEndsTheView()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element7View>(fixture, "Element7", TileViewType.Element7, 3);
        var sound = view.Settings.SoundWhenDamaged;
        fixture.Run(0.1);

        // All four calls run before the next frame, so the view holds three hits and its
        // destruction at once.
        fixture.Do(() =>
        {
            view.TakeDamage(3, 2, -1);
            view.TakeDamage(2, 1, -1);
            view.TakeDamage(1, 0, -1);
            view.OnTileDestroyed(true);
        });
        var shown = new List<(double, string)>();
        for (var frame = 1; frame <= 20; frame++)
        {
            var before = fixture.Sounds.Played.Count;
            fixture.Host.RunFrame(TileViewFixture.STEP);
            for (var i = before; i < fixture.Sounds.Played.Count; i++)
            {
                // Each sound is stamped with the end of the frame it was played in, so the gaps
                // measured below are whole numbers of steps.
                shown.Add((frame * TileViewFixture.STEP, fixture.Sounds.Played[i]));
            }
        }

        var hits = shown.Where(s => s.Item2.StartsWith(sound + "/", StringComparison.Ordinal)).ToList();
        // The variation follows the hit: those leaving 2, 1 and 0 play 08, 09 and 10 in that
        // order. Sounds of other groups were filtered out by the prefix.
        Assert.Equal([sound + "/" + sound + "_08", sound + "/" + sound + "_09", sound + "/" + sound + "_10"], hits.Select(h => h.Item2));
        // The lower bound catches hits shown together or too early; the upper one leaves room for
        // a hit that waits for the next frame.
        Assert.InRange(hits[1].Item1 - hits[0].Item1, 0.049, 0.061);
        Assert.InRange(hits[2].Item1 - hits[1].Item1, 0.049, 0.061);
        // Three hits leave two pieces active, since the last hit ends the view instead of lighting
        // another.
        Assert.Equal(2, view.Pieces.Count(p => p.IsActive));
        fixture.Run(0.5);
        Assert.False(view.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Here the queue has already run empty when the destruction arrives, so no later hit is left
    /// to trigger the ending and OnTileDestroyed has to lead to it alone.
    /// </summary>
    [Fact]
    public void ADestructionAfterTheLastHitWasShownStillLeavesTheBoardAndAReusedHolderStartsUnlit()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element7View>(fixture, "Element7", TileViewType.Element7, 2);
        fixture.Do(() => view.TakeDamage(2, 1, -1));
        fixture.Run(0.1);
        Assert.Equal(1, view.Pieces.Count(p => p.IsActive));

        fixture.Do(() => view.TakeDamage(1, 0, -1));
        fixture.Run(0.1);
        fixture.Do(() => view.OnTileDestroyed(true));
        fixture.Run(0.5);
        Assert.False(view.GameObject.ActiveSelf);

        fixture.Do(() =>
        {
            // Getting the same instance back proves that the view had returned to its pool, so the
            // piece count below tests a reused view and not a new one.
            Assert.Same(view, fixture.Pools[^1].Get());
            view.SetData(TileViewType.Element7, new Point(1, 1), -1, 5, null);
            view.OnTileSpawned(false);
        });
        Assert.Equal(0, view.Pieces.Count(p => p.IsActive));
    }

    /// <summary>
    /// The pencil's body is one shorter than its remaining count: 5 gives a length of 4, and the
    /// hit to 4 brings it to 3 over time. The sounds go from start through loop to end along with
    /// it.
    /// </summary>
    [Fact]
    public void ThePencilShortensByOneOverAStepWithStartLoopAndEndSoundsAndLeavesOnceAfterItsEffect()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element10View>(fixture, "Element10", TileViewType.Element10, 1);
        var sounds = new RecordingSounds();
        var element = view.Settings.Element;
        fixture.Do(() =>
        {
            view.Sounds = sounds;
            view.SetData(TileViewType.Element10, new Point(2, 3), -1, 5, null);
            view.OnTileSpawned(false);
        });
        fixture.Run(0.05);
        Assert.Equal(4f, view.PencilBodyToScale!.LocalScale.X, 3);

        fixture.Do(() => view.TakeDamage(5, 4, -1));
        fixture.Run(0.02);
        Assert.Equal(["+" + element.DamageStartSound], sounds.Log);
        // About 0.27 s after the hit the body is still between its old length of 4 and its new one
        // of 3, which shows a gradual change and not a jump.
        fixture.Run(0.25);
        Assert.InRange(view.PencilBodyToScale.LocalScale.X, 3.3f, 3.7f);
        // IsPlaying now answers false for the start sound, as if it had run out. Without this the
        // recorder would report it as playing until a Stop.
        sounds.Playing.Clear();
        fixture.Run(0.3);
        Assert.Equal(3f, view.PencilBodyToScale.LocalScale.X, 3);
        Assert.Contains("+" + element.DamageLoopSound, sounds.Log);
        fixture.Run(0.3);
        Assert.Equal("+" + element.DamageEndSound, sounds.Log[^1]);
        Assert.False(view.HitSoundsRunning);

        // One hit takes three off the count, and the destruction comes in the same call, while
        // that shortening has yet to be shown.
        fixture.Do(() =>
        {
            view.TakeDamage(4, 1, -1);
            view.OnTileDestroyed(false);
        });
        fixture.Run(0.3);
        // At 0.3 s the text is already hidden but the object must stay active, as its ending is
        // still running.
        Assert.True(view.GameObject.ActiveSelf);
        Assert.False(view.PencilTextPlane!.ActiveSelf);
        fixture.Run(1.2);
        Assert.Equal(1, fixture.Effects(EffectType.Element10Destroy));
        Assert.False(view.GameObject.ActiveSelf);
        // One inactive entry shows that the view went back to the pool once; a second release
        // would hand the same view to two tiles.
        Assert.Equal(1, fixture.Pools[^1].CountInactive);
    }

    /// <summary>
    /// Angles turn counter-clockwise about z from the right. 270 and -90 are the same rotation, but
    /// their quaternions have opposite signs, so both must lead to the lower side.
    /// </summary>
    [Theory]
    [InlineData(0f, "SharpenerRight")]
    [InlineData(90f, "SharpenerUp")]
    [InlineData(180f, "SharpenerLeft")]
    [InlineData(270f, "SharpenerDown")]
    [InlineData(-90f, "SharpenerDown")]
    public void TheSharpenerStandsOnTheSideOfTheRotation(float degrees, string shown)
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element10View>(fixture, "Element10", TileViewType.Element10, 3);
        fixture.Do(() =>
        {
            view.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            view.EnableSharpenerBasedOnRotation();
        });

        // The names of all active sharpeners are compared with a single one, so a side left on
        // from before fails as well as a wrong side.
        var active = new[] { view.SharpenerRight!, view.SharpenerUp!, view.SharpenerLeft!, view.SharpenerDown! }.Where(s => s.ActiveSelf).Select(s => s.Name);
        Assert.Equal([shown], active);
    }

    /// <summary>
    /// The group lists the cell itself along with its neighbours. The line angle is 180 for a
    /// neighbour on the right, 0 on the left and 90 below; each use replaces the angles of the one
    /// before.
    /// </summary>
    [Fact]
    public void AGroupCellGetsALineTowardsEachNeighbourOfItsGroupAndOneSetPerUse()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element17");
        var view = fixture.Make<Element17View>(settings.View, settings, TileViewType.Element17, -1);
        // The board colour follows x + y as on a chessboard: (3, 4) sums to 7 and is light, (4, 4)
        // sums to 8 and is dark.
        void Use(Point cell, params Point[] group) => fixture.Do(() =>
        {
            view.SetData(TileViewType.Element17, cell, -1, 1, group);
            view.SetBoardTileType((cell.x + cell.y) % 2 == 0 ? BoardTileType.DarkTile : BoardTileType.LightTile);
        });

        Use(new Point(3, 4), new Point(3, 4), new Point(4, 4));
        Assert.Equal([180f], view.LineAnglesBuilt);
        Use(new Point(4, 4), new Point(3, 4), new Point(4, 4));
        Assert.Equal([0f], view.LineAnglesBuilt);
        Use(new Point(3, 4), new Point(3, 4), new Point(3, 5));
        Assert.Equal([90f], view.LineAnglesBuilt);
        Assert.Equal(1, view.DotsBuilt);
        Assert.Equal(4, view.PieceIndexesBuilt.Count);
        // After three uses the transform must hold four pieces, one per quarter, and not twelve.
        // The count is taken once a frame has passed.
        fixture.Host.RunFrame(TileViewFixture.STEP);
        Assert.Equal(4, view.BoardPieceTransform!.ChildCount);
        // A light cell wears the dark pawn, a dark cell the light one.
        Assert.Same(view.DarkPawnPiece, view.PawnFilter!.SharedMesh);
        Use(new Point(3, 5), new Point(3, 5));
        Assert.Same(view.LightPawnPiece, view.PawnFilter.SharedMesh);
        Assert.Empty(view.LineAnglesBuilt);
    }

    /// <summary>
    /// The pawn disappears with the hit to 0, before the tile is destroyed, and SetData has to
    /// bring it back for the next use.
    /// </summary>
    [Fact]
    public void ThePawnStaysOnAHitToOneGoesAtZeroAndIsBackOnTheNextUse()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element17");
        var view = fixture.Make<Element17View>(settings.View, settings, TileViewType.Element17, -1);
        fixture.Do(() => view.SetData(TileViewType.Element17, new Point(1, 1), -1, 2, [new Point(1, 1)]));

        fixture.Do(() => view.TakeDamage(2, 1, -1));
        Assert.True(view.PawnGameObject!.ActiveSelf);
        fixture.Do(() => view.TakeDamage(1, 0, -1));
        Assert.False(view.PawnGameObject.ActiveSelf);
        var played = fixture.Sounds.Played.Count;
        // A further hit at 0 must be silent, so the number of sounds played may not grow.
        fixture.Do(() => view.TakeDamage(0, 0, -1));
        Assert.Equal(played, fixture.Sounds.Played.Count);

        fixture.Do(() =>
        {
            view.OnTileDestroyed(true);
            // The view is available again within the same call, so its destruction returns it to
            // the pool without waiting for a frame.
            Assert.Same(view, fixture.Pools[^1].Get());
            view.SetData(TileViewType.Element17, new Point(1, 1), -1, 2, [new Point(1, 1)]);
        });
        Assert.True(view.PawnGameObject.ActiveSelf);
        // The hit to 0 and the destruction together leave one live effect, not one each.
        Assert.Equal(1, fixture.Effects(EffectType.Element17Destroyed));
    }

    /// <summary>
    /// Shadows are children of their quarter piece, so their offset and scale are local to it. The
    /// mesh is looked up by the piece's index.
    /// </summary>
    [Fact]
    public void EachQuarterPieceWithAShadowCastsItBelowItselfAndAPieceWithoutNone()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element17");
        var view = fixture.Make<Element17View>(settings.View, settings, TileViewType.Element17, -1);
        void Use(params Point[] group) => fixture.Do(() =>
        {
            view.SetData(TileViewType.Element17, new Point(3, 4), -1, 1, group);
            view.SetBoardTileType(BoardTileType.LightTile);
        });

        // A lone cell: four outer corners, each with its shadow, shrunk and dropped below it.
        Use(new Point(3, 4));
        Assert.Equal(4, view.ShadowsBuilt);
        fixture.Host.RunFrame(TileViewFixture.STEP);
        var piece = view.BoardPieceTransform!.GetChild(0);
        var shadow = piece.Find("Shadow")!;
        Assert.Equal(new Vector3(view.ShadowOffsetX, view.ShadowOffsetY, view.ShadowOffsetZ), shadow.LocalPosition);
        Assert.Equal(new Vector3(view.ShadowScale), shadow.LocalScale);
        Assert.Same(view.ShadowMaterial, shadow.GameObject.GetComponent<Host.Meshes.MeshRenderer>()!.SharedMaterial);
        // The first child is compared with the first built index, which relies on pieces being
        // added in the order their indexes are recorded.
        Assert.Same(view.PieceIndexToShadowSprite[view.PieceIndexesBuilt[0]], shadow.GameObject.GetComponent<Host.Meshes.MeshFilter>()!.SharedMesh);

        // A piece index without a shadow casts none; the next use builds its own set.
        view.PieceIndexToShadowSprite[0] = null;
        Use(new Point(3, 4), new Point(4, 4));
        Assert.Equal(view.PieceIndexesBuilt.Count(index => index != 0), view.ShadowsBuilt);
        // Index 0 must occur in this set, or the count above would hold without a shadowless piece
        // having been tried.
        Assert.Contains(0, view.PieceIndexesBuilt);
    }
}
