/*
 * Plays a whole level of the character's view in a real window and keeps six pictures on the way.
 * The harness pumps frames of the DesktopGameHost, while the FrameCapture added as a drawer keeps
 * the frames asked for. A picture takes two calls in order: CaptureNext names the file, then
 * RunFrame draws the frame that goes into it. Besides the window staying open, the test asserts
 * only that no turn is left after the win and that the view is inactive after the walk out.
 */
using Host.Loop;
using Host.Drawing;
using TestSupport;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

/// <summary>
/// The character in a 540 x 540 window through its intro, a few collected goals and the win; the frames are kept under
/// "screenshots" as "character-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CharacterWindowTests
{
    [WindowFact]
    public void TheCharacterWalksInHoldsAScrambledCubeAndSolvesItAtTheWin()
    {
        // The Guid gives each run a folder of its own, so the finally block can delete it whole
        // without touching another run's data.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-character-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 540, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            // The harness runs its frames through this callback, so a closed window fails the test
            // at that very frame and not at some later check.
            var harness = new CharacterHarness(host, () => Assert.True(host.RunFrame(), "The window closed."));
            harness.RunFrames(2);
            harness.Do(() =>
            {
                harness.View.SetCubeStartMoves(12, true);
                harness.View.SetColorsOnBoard([0, 1, 2, 4]);
                harness.View.PlayEnterHud(CancellationToken.None);
            });
            harness.RunSeconds(0.5f);
            capture.CaptureNext("character-walk-in.png");
            harness.RunFrame();
            harness.RunSeconds(0.8f);
            foreach (var color in new[] { 0, 1, 2, 4 })
            {
                harness.Do(() => harness.View.EnableCubeColor(color, false));
                harness.RunFrames(6);
            }
            harness.Do(harness.View.BringCubeBack);
            harness.RunSeconds(0.9f);
            harness.Do(() =>
            {
                harness.View.PlayIntroSpin(CancellationToken.None);
                harness.View.EnableAllColors();
            });
            harness.RunSeconds(1.2f);
            capture.CaptureNext("character-scrambled.png");
            harness.RunFrame();
            // Going from twelve units to eight asks for four turns, and the picture is taken 0.1
            // seconds later to catch the cube at work.
            harness.Do(() => harness.View.SetRemainingObjectiveAmount(8));
            harness.RunSeconds(0.1f);
            capture.CaptureNext("character-turning.png");
            harness.RunFrame();
            harness.RunSeconds(2f);
            harness.Do(() => harness.View.PlayAnimation(CharacterAnimationState.Worried));
            harness.RunSeconds(0.6f);
            capture.CaptureNext("character-worried.png");
            harness.RunFrame();
            harness.Do(() =>
            {
                harness.View.SetRemainingObjectiveAmount(0);
                harness.View.PlayWin(SharedModel.Levels.SwitcherLevelDifficulty.Regular);
            });
            harness.RunSeconds(0.5f);
            capture.CaptureNext("character-win.png");
            harness.RunFrame();
            Assert.Equal(0, harness.Cube.StepsLeft);
            harness.Do(harness.View.PlayExitHud);
            harness.RunSeconds(0.6f);
            capture.CaptureNext("character-walk-out.png");
            harness.RunFrame();
            // With the 0.6 seconds above this makes 1.4, past the 1.25 at which the walk out hides
            // the hands and, within two frames, the view.
            harness.RunSeconds(0.8f);
            Assert.False(harness.View.GameObject.ActiveSelf);
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }
}
