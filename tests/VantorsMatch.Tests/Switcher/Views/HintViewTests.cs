/*
 * Checks when the hint asks for a move, how it animates the tiles it is given and how it puts them
 * back. Answering wires a board scene to an Answers handler; when the hint's wait runs out it
 * calls OnHintRequested, and the handler replies at once through ShowHint. The tests then count
 * frames of 1/60 s and compare the hint's state, the tiles and the active tweens. One test stands
 * apart and checks only the pulse texture built from a curve.
 */
using System.Numerics;
using Host.Tweening;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Tests.Switcher.Views;

/// <summary>The hint on the headless host's clock, answering its requests as the presenter does.</summary>
public sealed class HintViewTests
{
    private const float STEP = 1f / 60f;

    [Fact]
    public void AStableBoardIsHintedAfterFourSecondsForThreeAndThenWaitsAgain()
    {
        // Frames are counted from OnBoardStable: the request is due near frame 240, the hint ends
        // near 420 and the next request falls near 660.
        using var scene = new BoardScene(BoardLevels.Open(4, 4));
        var (hint, answers) = Answering(scene);
        var (a, b, c) = answers.Tiles;
        var posA = a.Transform.Position;

        scene.View.OnBoardStable();
        // 236 frames are 3.93 s, just short of the wait; the six after them bring it to 4.03 s.
        scene.Host.RunFrames(236, STEP);
        Assert.Equal(0, answers.Requests);
        scene.Host.RunFrames(6, STEP);
        Assert.Equal(1, answers.Requests);
        Assert.Equal(HintState.Showing, hint.State);

        // Half a second in, the tile to move and the tiles of the match are lifted toward the camera and pulse.
        scene.Host.RunFrames(34, STEP);
        Assert.True(a.Transform.Position.Z < -0.1f && c.Transform.Position.Z < -0.1f, $"lifted: {a.Transform.Position}, {c.Transform.Position}");
        // B is part of the match request too, but it is the tile being swapped away and stays in
        // its plane.
        Assert.Equal(0f, b.Transform.Position.Z);
        Assert.Same(a.HintMaterial, a.ModelRenderers[0].SharedMaterial);
        Assert.True(TweenRunner.Of(scene.Host.Loop).IsActive(HintView.TWEEN_ID), "The tile animation is not the hint's tween");

        // Now 426 frames, 7.1 s in: the three seconds of showing are over. Position, scale and
        // material must be back exactly, since a leftover offset would displace the tile in play.
        scene.Host.RunFrames(150, STEP);
        Assert.Equal(HintState.WaitingToShow, hint.State);
        Assert.Equal(posA, a.Transform.Position);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal(0f, c.Transform.Position.Z);
        Assert.Same(a.DefaultMaterial, a.ModelRenderers[0].SharedMaterial);
        Assert.False(TweenRunner.Of(scene.Host.Loop).IsActive(HintView.TWEEN_ID));

        // Frame 671 lies past the second wait, which starts when the first hint ends and not when
        // it was requested.
        scene.Host.RunFrames(245, STEP);
        Assert.Equal(2, answers.Requests);

        // The second hint plays the same tween again, from its start.
        scene.Host.RunFrames(34, STEP);
        Assert.True(a.Transform.Position.Z < -0.1f && c.Transform.Position.Z < -0.1f, $"lifted again: {a.Transform.Position}, {c.Transform.Position}");
        Assert.True(TweenRunner.Of(scene.Host.Loop).IsActive(HintView.TWEEN_ID));
    }

    [Fact]
    public void ASwapHidesTheHintAtOnceAndARepeatingHintNeverTimesOut()
    {
        using var scene = new BoardScene(BoardLevels.Open(4, 4));
        var (hint, answers) = Answering(scene);
        var (a, _, _) = answers.Tiles;
        var posA = a.Transform.Position;
        scene.View.OnBoardStable();
        // 260 frames are 4.33 s, so the swap below interrupts a hint that has been showing for
        // about a third of a second.
        scene.Host.RunFrames(260, STEP);

        scene.View.OnSwapStarted(new Point(0, 0), new Point(1, 0), 0, 1, 0.13f);

        // No frame runs between the swap and these checks, so the hint has to stop its tween and
        // restore the tile within the call.
        Assert.Equal(HintState.Inactive, hint.State);
        Assert.Equal(posA, a.Transform.Position);
        Assert.Equal(0, TweenRunner.Of(scene.Host.Loop).ActiveCount);

        // This flag is read only when a request is answered; the hint below is shown directly and
        // gets its own repeat argument.
        answers.Repeat = true;
        scene.View.ShowHint(answers.CellA, answers.CellB, answers.IdA, answers.IdB, [answers.IdA, answers.IdB, answers.IdC], repeat: true);
        // Ten seconds outlast both the three seconds of a plain hint and the four of a wait. The
        // request count stays at the one made before the swap, so a repeating hint asks for
        // nothing.
        scene.Host.RunFrames(600, STEP);
        Assert.Equal(HintState.ShowingRepeat, hint.State);
        Assert.Equal(posA, a.Transform.Position);
        Assert.Equal(1, answers.Requests);
    }

    [Fact]
    public void WithTheHintsPreferenceOffNothingAdvances()
    {
        using var scene = new BoardScene(BoardLevels.Open(4, 4), hintsOn: false);
        var (hint, answers) = Answering(scene);

        scene.View.OnBoardStable();
        // Ten seconds would be enough for a request if the wait were counting.
        scene.Host.RunFrames(600, STEP);

        Assert.Equal(0, answers.Requests);
        Assert.Equal(HintState.WaitingToShow, hint.State);
        Assert.False(hint.ShowHints);
    }

    [Fact]
    public void ThePulseTextureIsTheSwapCurveIn64Pixels()
    {
        var curve = new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

        using var texture = HintView.BuildPulseTexture(curve);

        Assert.Equal((64, 1), (texture.Width, texture.Height));
        // Pixel x holds the curve at x / 64: pixel 32 is time 0.5, the peak, and pixel 16 is time
        // 0.25. Dividing by 63 instead would shift the samples.
        Assert.Equal(0, texture.GetPixel(0, 0).R);
        Assert.Equal(255, texture.GetPixel(32, 0).R);
        Assert.Equal((int)MathF.Round(curve.Evaluate(16 / 64f) * 255f), texture.GetPixel(16, 0).R);
    }

    /// <summary>
    /// Looks the tile ids up by cell, so the scene's tiles must already have views, one to a cell.
    /// The three cells are neighbours in one row, and Init hands the view the handler that will
    /// receive its requests.
    /// </summary>
    private static (HintView Hint, Answers Answers) Answering(BoardScene scene)
    {
        var view = scene.View;
        var tiles = view.TileViews.ToDictionary(pair => pair.Value.Coord, pair => pair.Key);
        var answers = new Answers(view, new Point(0, 0), new Point(1, 0), tiles[new Point(0, 0)], tiles[new Point(1, 0)], tiles[new Point(2, 0)]);
        view.Init(answers, view.GetViewPositionConverter(), scene.Resolve<GameSettingsManager>(), scene.Resolve<SwitcherBackground>(),
            scene.Resolve<BoardViewMask>(), scene.Resolve<ISeamlessBackgroundService>());
        return (scene.Resolve<HintView>(), answers);
    }

    /// <summary>Answers each hint request with the move of A onto B, which matches with C.</summary>
    private sealed class Answers(IBoardView view, Point cellA, Point cellB, int idA, int idB, int idC) : IViewEventHandler
    {
        public int Requests { get; private set; }

        /// <summary>
        /// Read at each request, so a change affects the next answer and not a hint already
        /// showing.
        /// </summary>
        public bool Repeat { get; set; }

        public Point CellA => cellA;

        public Point CellB => cellB;

        public int IdA => idA;

        public int IdB => idB;

        public int IdC => idC;

        public (VantorsMatch.Switcher.Views.Tiles.BaseTileView A, VantorsMatch.Switcher.Views.Tiles.BaseTileView B, VantorsMatch.Switcher.Views.Tiles.BaseTileView C) Tiles =>
            (view.GetView(idA)!, view.GetView(idB)!, view.GetView(idC)!);

        /// <summary>
        /// Replies synchronously, so the hint is told to show while it is still inside its own
        /// request.
        /// </summary>
        public void OnHintRequested()
        {
            Requests++;
            view.ShowHint(cellA, cellB, idA, idB, [idA, idB, idC], Repeat);
        }

        public void OnSwapInput(Point a, Point b)
        {
        }

        public void OnClickInput(Point coord)
        {
        }

        public void OnClickInput(BoosterType boosterToolActivated, Point coord)
        {
        }

        public void OnIntroSpedUp()
        {
        }

        public void OnDebugReplaceTile(Point coord, ExplosionType explosionType)
        {
        }

        public void OnDebugUnstable(Point coord)
        {
        }
    }
}
