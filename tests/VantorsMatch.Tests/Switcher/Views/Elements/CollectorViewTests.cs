/*
 * Drives the views of elements that collect hits: the calendar, Element25 with its tension levels,
 * and the multi-colour Element11 and Element22. The usual path is to make a view, give it its
 * data, send hits through SetHp or TakeDamage, and end it with OnTileDestroyed, which returns it
 * to its pool. Several tests then take the same object out again and call SetData, since what an
 * earlier life left behind must not show in the next. Calendars need Setup with their cells before
 * SetData, and the multi-colour views need SetMultiColorData after it.
 */
using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The colour collectors and multi-colour tiles: layout, counts, tension, pieces and keys, and reuse from the pool.</summary>
public sealed class CollectorViewTests
{
    /// <summary>
    /// Stands in for a board of 8 rows with cells one unit wide. Model rows count downward and view
    /// Y upward, so cell (3, 4) has its centre at (3.5, 3.5). The directions these tests do not
    /// need throw, so that an unexpected use is noticed.
    /// </summary>
    private sealed class Converter : IViewPositionConverter
    {
        public Vector3 CoordToViewPos(Point coord) => new(coord.x + 0.5f, 8 - 1 - coord.y + 0.5f, 0f);

        /// <summary>
        /// Takes fractions because the middle of a calendar may fall between cells: (3.5, 4.5)
        /// becomes (4, 3, 0).
        /// </summary>
        public Vector3 CoordToViewPos(Vector2 coord) => new(coord.X + 0.5f, 8 - 1 - coord.Y + 0.5f, 0f);

        public Vector3 ModelPosToViewPos(Point modelPosition) => throw new NotSupportedException();

        public Point ViewPosToCoord(Vector3 viewPosition) => throw new NotSupportedException();

        public bool TryGetViewPosToCoord(Vector3 viewPosition, float deadZoneBorder, out Point coord) => throw new NotSupportedException();
    }

    /// <summary>
    /// Lists the cells from the highest column and row down to the lowest, so a calendar cannot
    /// rely on receiving them in ascending order. Rect(3, 4, 3, 2) begins with (5, 5) and ends with
    /// (3, 4).
    /// </summary>
    private static List<Point> Rect(int x, int y, int width, int height)
    {
        var cells = new List<Point>();
        for (var cy = y + height - 1; cy >= y; cy--)
        {
            for (var cx = x + width - 1; cx >= x; cx--)
            {
                cells.Add(new Point(cx, cy));
            }
        }
        return cells;
    }

    /// <summary>
    /// Makes a calendar, or with reuse sends the given one through its pool and sets it up again in
    /// the same order a new one gets.
    /// </summary>
    private static CalendarView Calendar(TileViewFixture fixture, List<Point> cells, int hp, CalendarView? reuse = null)
    {
        var settings = ElementViews.Settings("Element15");
        var view = reuse ?? fixture.Make<CalendarView>(settings.View, settings, TileViewType.Element15, 1);
        fixture.Do(() =>
        {
            if (reuse != null)
            {
                view.OnTileDestroyed(false);
                // The calendar must already be back in the pool when OnTileDestroyed(false)
                // returns, since no time is run in between. Pools[^1] is the last pool made, so
                // reuse expects no other view to have been made since.
                Assert.Same(view, fixture.Pools[^1].Get());
            }
            view.Setup(cells, new Converter());
            // GetMiddlePos works from the cells that Setup has just stored, so the position cannot
            // be set earlier.
            view.Transform.Position = new Converter().CoordToViewPos(view.GetMiddlePos());
            view.SetData(TileViewType.Element15, cells[0], 2, hp, null);
        });
        return view;
    }

    /// <summary>
    /// The middle paper shows from a height of 3. The 3 by 2 calendar has only its top and bottom
    /// rows and hides it, while the 2 by 3 one shows it with a width of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0.5f, false)]
    [InlineData(4, 4, 1f, true)]
    [InlineData(2, 3, 0.5f, true)]
    public void ACalendarStretchesItsPiecesToItsRectangle(int width, int height, float iconScale, bool middle)
    {
        using var fixture = new TileViewFixture();
        var view = Calendar(fixture, Rect(3, 4, width, height), 12);

        // RowCount follows the width and ColCount the height, the reverse of what the names
        // suggest.
        Assert.Equal(width, view.RowCount);
        Assert.Equal(height, view.ColCount);
        Assert.Equal(middle, view.MidPaperCornerTransform!.GameObject.ActiveSelf);
        // The two corners take one cell each, so the middle piece stretches over the remaining
        // width - 2.
        Assert.Equal(new Vector3(width - 2, 1f, 1f), view.TopMidHeader!.Transform.LocalScale);
        Assert.Equal(new Vector3(width - 2, 0.75f, 1f), view.TopMidPaperCornerTransform!.LocalScale);
        Assert.Equal(iconScale, view.MatchablePositioningTransform!.LocalScale.X);
        if (middle)
        {
            Assert.Equal(new Vector3(width - 2, height - 2, 1f), view.MidPaperCornerTransform.LocalScale);
            Assert.Equal(new Vector3(1f, height - 2, 1f), view.MidLeftPaperCornerTransform!.LocalScale);
        }
        // The header's corners stand over the first and last columns, a cell's width times (width - 1) apart.
        Assert.Equal(width - 1, view.TopRightHeader!.Transform.LocalPosition.X - view.TopLeftHeader!.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TheMiddleOfFourCellsIsTheirMean()
    {
        using var fixture = new TileViewFixture();
        var view = Calendar(fixture, [new Point(4, 5), new Point(3, 4), new Point(4, 4), new Point(3, 5)], 3);

        // X is (4 + 3 + 4 + 3) / 4 = 3.5 and Y is (5 + 4 + 4 + 5) / 4 = 4.5. The cells come in
        // mixed order, yet Coords begins with the lowest.
        Assert.Equal(new Vector2(3.5f, 4.5f), view.GetMiddlePos());
        Assert.Equal(new Point(3, 4), view.Coords[0]);
    }

    [Fact]
    public void ACountOfTwelveShowsTwelveThenNineInOneDigitThenZeroWithTheDestroyClipAndAReusedCalendarShowsTwoDigitsAgain()
    {
        using var fixture = new TileViewFixture();
        var view = Calendar(fixture, Rect(0, 0, 3, 3), 12);
        // ShownDigits gives the tens and then the ones, with -1 for a tens digit that is not
        // shown.
        Assert.Equal((1, 2), view.ShownDigits());

        fixture.Do(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The number passed is deliberately wrong: an animated hit lowers the calendar's
                // own count by one, so three calls lead from 12 to 9 and not to 99.
                view.SetHp(99, true);
            }
        });
        Assert.Equal((-1, 9), view.ShownDigits());
        // A single digit needs the icon moved to stay balanced; the reused calendar below must
        // have this undone.
        Assert.Equal(CalendarView.MATCHABLE_TEXT_X_OFFSET, view.MatchablePositioningTransform!.LocalPosition.X);
        Assert.Equal("CalendarDamage", view.CalendarAnimation!.LastClip);

        fixture.Do(() =>
        {
            for (var i = 0; i < 9; i++)
            {
                view.SetHp(0, true);
            }
        });
        Assert.Equal((-1, 0), view.ShownDigits());
        Assert.Equal("CalendarDestroy", view.CalendarAnimation.LastClip);
        // Three hits and then nine make 12 sounds, one for each, the destroying one included.
        Assert.Equal(12, fixture.Sounds.Played.Count(s => s == view.Settings.SoundWhenDamaged));

        Calendar(fixture, Rect(0, 0, 3, 3), 15, reuse: view);
        Assert.Equal((1, 5), view.ShownDigits());
        Assert.NotEqual(CalendarView.MATCHABLE_TEXT_X_OFFSET, view.MatchablePositioningTransform.LocalPosition.X);
    }

    [Fact]
    public void FromTwentyTheCountStaysLowDownToSeventeenIsMediumToFourAndHighFromThree()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element25View>(fixture, "Element25", TileViewType.Element25Up, 20, color: 1);
        var levels = new List<int>();

        fixture.Do(() =>
        {
            for (var hp = 19; hp >= 0; hp--)
            {
                view.SetHp(hp, true);
                levels.Add(view.TensionLevel);
            }
        });

        // Counts 19 to 17 give 0, the thirteen from 16 to 4 give 1, and the four from 3 to 0 give
        // 2.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2], levels);
        // Unlike the calendar, this view takes the count it is given, here back up from 0 to 3. A
        // single figure keeps a leading zero, so the digits are 0 and 3.
        fixture.Do(() => view.SetHp(3, false));
        Assert.Equal(3, view.HpDisplay!.Number);
        Assert.Same(ElementArt.Digits[0], view.HpDisplay.Digit0MeshRenderer!.SharedMesh);
        Assert.Same(ElementArt.Digits[3], view.HpDisplay.Digit1MeshRenderer!.SharedMesh);
    }

    [Fact]
    public void FromFourTheFirstArrivalTurnsMediumWithItsClipAndSoundAndZeroIsHighAndAReusedViewStartsCalm()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element25View>(fixture, "Element25", TileViewType.Element25Up, 4, color: 1);
        var element = view.Settings.Element;
        // Setting the data leaves the calm clip as the last one but must not make a sound, as no
        // hit has arrived yet.
        Assert.Equal(view.DamageLowTensionAnimation, view.LastClip);
        Assert.Empty(fixture.Sounds.Played);

        fixture.Do(() => view.SetHp(3, true));
        Assert.Equal((1, view.LowToMediumTensionAnimation), (view.TensionLevel, view.LastClip));
        Assert.Equal([element.SoundLowToMediumTension], fixture.Sounds.Played);
        fixture.Do(() => view.SetHp(2, true));
        fixture.Do(() => view.SetHp(1, true));
        // Tension is relative to the starting count: 1 of 4 is still medium, whereas 3 of 20 is
        // already high.
        Assert.Equal((1, view.DamageMediumTensionAnimation), (view.TensionLevel, view.LastClip));
        fixture.Do(() => view.SetHp(0, true));
        Assert.Equal((2, view.MediumToHighTensionAnimation), (view.TensionLevel, view.LastClip));
        Assert.True(view.HighTensionPfx!.ActiveSelf);
        Assert.True(view.HighTensionShakers[0].Enabled);

        fixture.Do(() => view.OnTileDestroyed(true));
        // Destroying swaps the delay taken from the settings for a longer-lived constant of the
        // view, so the reused view has to get the settings' value back.
        Assert.Equal(Element25View.DESTROYING_DESTRUCTION_DELAY, view.DestructionDelay);
        Assert.False(view.HighTensionShakers[0].Enabled);
        fixture.Run(1.1);
        Assert.False(view.GameObject.ActiveSelf);

        fixture.Do(() =>
        {
            Assert.Same(view, fixture.Pools[^1].Get());
            // SetData alone must calm the view again: level, particles and destruction delay are
            // compared with a fresh start.
            view.SetData(TileViewType.Element25Up, new Point(1, 1), 2, 10, null);
        });
        Assert.Equal(0, view.TensionLevel);
        Assert.False(view.HighTensionPfx.ActiveSelf);
        Assert.Equal(view.Settings.DestructionDelay, view.DestructionDelay);
    }

    [Fact]
    public void Element11FillsItsSlotsColourByColourDropsTheFirstPieceOfAHitColourAndIsFilledAfreshOnReuse()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element11View>(fixture, "Element11", TileViewType.Element11, 1);
        // The array is indexed by colour and slots fill in that order: two pieces of colour 0 take
        // slots 0 and 1, and one of colour 2 takes slot 2.
        fixture.Do(() => view.SetMultiColorData([2, 0, 1, 0, 0, 0]));

        Assert.Equal([view.PieceTransforms[0].GameObject, view.PieceTransforms[1].GameObject], view.PiecesOf(0));
        Assert.Equal([view.PieceTransforms[2].GameObject], view.PiecesOf(2));
        // The last argument is the colour hit. Colour 0 loses its first piece, in slot 0, and its
        // count goes from 2 to 1.
        fixture.Do(() => view.TakeDamage(3, 2, 0));
        Assert.False(view.PieceTransforms[0].GameObject.ActiveSelf);
        Assert.Equal(1, fixture.Effects(EffectType.Element11PieceFallRed));
        Assert.Equal(1, view.HpPerColor[0]);

        fixture.Do(() => view.OnTileDestroyed(true));
        // Destruction drops what is left, one red and one blue piece. With the red one that fell
        // earlier, red reaches 2.
        Assert.Equal(2, fixture.Effects(EffectType.Element11PieceFallRed));
        Assert.Equal(1, fixture.Effects(EffectType.Element11PieceFallBlue));
        Assert.Equal(1, fixture.Effects(EffectType.Element11PlatformDestroy));

        fixture.Do(() =>
        {
            Assert.Same(view, fixture.Pools[^1].Get());
            view.SetData(TileViewType.Element11, new Point(1, 1), -1, 1, null);
            view.SetMultiColorData([0, 1, 0, 0, 0, 0]);
        });
        // The first life filled three slots and this one fills one, so a piece left over would
        // raise the count.
        Assert.Equal(1, view.PieceTransforms.Count(slot => slot.GameObject.ActiveSelf));
        Assert.Empty(view.PiecesOf(0));
        Assert.Single(view.PiecesOf(1));
    }

    [Fact]
    public void AHitOfColourMinusOneKeepsTheCountsAndOneOfBlueLowersBlueEvenAtZero()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element11View>(fixture, "Element11", TileViewType.Element11, 1);
        fixture.Do(() => view.SetMultiColorData([1, 0, 0, 0, 0, 0]));

        // Colour -1 stands for a hit without a colour, which leaves the counts alone. A real
        // colour is lowered without a floor, so blue goes from 0 to -1.
        fixture.Do(() => view.TakeDamage(1, 1, -1));
        Assert.Equal([1, 0, 0, 0, 0, 0], view.HpPerColor);
        fixture.Do(() => view.TakeDamage(1, 1, 2));
        Assert.Equal(-1, view.HpPerColor[2]);
    }

    [Fact]
    public void Element22PressesAKeyPerHitAndTheDestroySequencePressesTheLastThenLeaves()
    {
        using var fixture = new TileViewFixture();
        var settings = ElementViews.Settings("Element22");
        // Distinct names replace the configured sounds so that the record shows which key was
        // played and in what order.
        settings.Element.DamageSounds = ["Key0", "Key1", "Key2"];
        var view = ElementViews.Make<Element22View>(fixture, "Element22", TileViewType.Element22, 1, settings: settings);
        // One key of colour 0 takes slot 0 and two of colour 1 take slots 1 and 2, the indexes
        // that IsGreyed is asked for below.
        fixture.Do(() => view.SetMultiColorData([1, 2, 0, 0, 0, 0]));

        fixture.Do(() => view.TakeDamage(3, 2, 1));
        fixture.Do(() => view.TakeDamage(2, 1, 1));
        Assert.Equal(["Key1", "Key2"], fixture.Sounds.Played.Where(s => s.StartsWith("Key", StringComparison.Ordinal)));
        // Greying is checked half a second after the hits, giving the key presses time to run.
        fixture.Run(0.5);
        Assert.True(view.IsGreyed(1));
        Assert.True(view.IsGreyed(2));
        Assert.False(view.IsGreyed(0));

        fixture.Do(() => view.TakeDamage(1, 0, 0));
        // The last key is still listed after its hit; it is greyed by the time the destroy
        // sequence is over.
        Assert.Single(view.KeysOf(0));
        fixture.Do(() => view.OnTileDestroyed(true));
        Assert.Contains(settings.Element.DestroySound, fixture.Sounds.Played);
        fixture.Run(0.2);
        // The view must stay visible while the sequence plays, so it is still active at 0.2 s and
        // gone after another second.
        Assert.True(view.GameObject.ActiveSelf);
        fixture.Run(1);
        Assert.True(view.IsGreyed(0));
        Assert.False(view.GameObject.ActiveSelf);

        fixture.Do(() =>
        {
            Assert.Same(view, fixture.Pools[^1].Get());
            view.SetData(TileViewType.Element22, new Point(1, 1), -1, 1, null);
            view.SetMultiColorData([0, 0, 1, 0, 0, 0]);
        });
        Assert.Equal(1, view.PieceTransforms.Count(slot => slot.GameObject.ActiveSelf));
        // Slot 0 was greyed in the previous life and now holds a different colour, so the grey
        // must have been taken off.
        Assert.False(view.IsGreyed(0));
    }

    [Fact]
    public void Element11PiecesSnapTheirJawsOnTheirOwnBeatsWithTheirSoundAndRestAgain()
    {
        using var fixture = new TileViewFixture();
        var view = ElementViews.Make<Element11View>(fixture, "Element11", TileViewType.Element11, 1);
        fixture.Do(() => view.SetMultiColorData([1, 1, 0, 0, 0, 0]));
        var pieces = view.PieceTransforms.Take(2).Select(slot => slot.GameObject.GetComponent<Element11Piece>()!).ToArray();
        // True only while the opening clip itself plays; a piece that has gone back to its idle
        // clip counts as closed.
        bool Open(Element11Piece piece) => piece.Animator!.IsPlayingClip(piece.OpenJaw!.Name);
        int Snaps() => fixture.Sounds.Played.Count(s => s == view.Settings.Element.OpenJawSound);

        // The first piece waits 0.6 s, the second 1.05 s: none snaps before its delay.
        fixture.Run(0.5);
        Assert.False(Open(pieces[0]));
        Assert.Equal(0, Snaps());
        fixture.Run(0.2);
        Assert.True(Open(pieces[0]));
        Assert.False(Open(pieces[1]));
        Assert.Equal(1, Snaps());
        // Once the opening has run through, the piece is back at rest; the second one snaps on its own beat.
        fixture.Run(0.5);
        Assert.False(Open(pieces[0]));
        // The opening changes the scale, so full size shows that the rest pose was restored and
        // not just the clip changed.
        Assert.Equal(System.Numerics.Vector3.One, pieces[0].Transform.LocalScale);
        Assert.Equal(2, Snaps());
        // Each snaps again an interval later (4.5 s, the next slot 0.7 s more).
        fixture.Run(4.5);
        // The clock stands at 5.7 s. The first piece snaps again at 0.6 + 4.5 = 5.1 s, the second
        // not before 1.05 + 5.2 = 6.25 s, so only one snap is added.
        Assert.Equal(3, Snaps());
    }

    /// <summary>
    /// The piece is built by hand on a bare host, with a sound name but no player to send it to;
    /// the missing player must not stop the jaw.
    /// </summary>
    [Fact]
    public void AnElement11PieceWithoutAnAudioPlayerSnapsSilently()
    {
        using var host = new Host.Loop.HeadlessGameHost();
        var piece = host.Invoke(() =>
        {
            var root = host.Scenes.CreateScene("Pieces").CreateGameObject("Piece");
            var player = root.AddComponent<Host.Animation.AnimationPlayer>(p => p.PlayAutomatically = false);
            return root.AddComponent<Element11Piece>(p =>
            {
                p.Animator = player;
                p.OpenJaw = new Host.Animation.AnimationClip("Open") { WrapMode = Host.Animation.WrapMode.ClampForever }
                    .SetCurve("", Host.Animation.AnimatedProperty.ScaleY, Host.Tweening.KeyframeCurve.Linear(0f, 1f, 0.2f, 1.3f));
                p.Idle = new Host.Animation.AnimationClip("Idle");
                p.OpenJawSound = "Audio_Switcher_Element11_OpenJaw";
                // The second value is the first delay; at zero the jaw opens at once, so two
                // frames are enough for the check.
                p.SetTiming(1f, 0f);
            });
        });

        host.RunFrames(2, 1 / 60.0);
        Assert.True(piece.Animator!.IsPlayingClip("Open"));
    }
}
