/*
 * Verifies which sounds a button plays as a finger presses, slides and lifts, using simulated
 * pointer input on a headless host. The constructor builds a button with a child label over its
 * right edge and gives its audio component a recording player. Tests move the pointer one step per
 * frame, so that press, move and release are each handled in turn, then compare the recorded sound
 * names in order.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Tests.Ui.Common;

public sealed class UiButtonAudioTests : IDisposable
{
    private static readonly Vector2 OnTheButton = new(540f, 960f);
    private static readonly Vector2 OffTheButton = new(100f, 100f);

    private readonly HeadlessGameHost _host = new();
    private readonly RecordingSoundPlayer _sounds = new();
    private readonly UiButtonAudio _audio;

    public UiButtonAudioTests()
    {
        var canvas = _host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>();
        var button = canvas.RectTransform.CreateChild("Button");
        button.SizeDelta = new Vector2(300f, 120f);
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>();
        var label = button.CreateChild("Label");
        // The button is 300 wide around x 540, so it spans 390 to 690, and the label spans 660 to
        // 700. The point at x 688 used below is over both, with the label on top.
        label.AnchoredPosition = new Vector2(140f, 0f);
        label.SizeDelta = new Vector2(40f, 40f);
        label.GameObject.AddComponent<Image>();
        _audio = button.GameObject.AddComponent<UiButtonAudio>(audio =>
        {
            audio.PressSound = "press";
            audio.ReleaseInsideSound = "inside";
            audio.ReleaseOutsideSound = "outside";
        });
        // Nothing injects the component here, so its player is handed over before the first frame
        // runs.
        _audio.Construct(_sounds);
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(540f, 960f, "outside", "press inside")]
    [InlineData(100f, 100f, "outside", "press outside")]
    // The label is the button's child: a release over it counts as outside.
    [InlineData(688f, 960f, "outside", "press outside")]
    [InlineData(100f, 100f, "", "press")]
    public void TheReleasePlaysTheSoundOfWhereTheFingerLifts(float x, float y, string outsideSound, string expected)
    {
        _audio.ReleaseOutsideSound = outsideSound;
        var pointer = InputSystem.Of(_host.Loop).Simulated;

        pointer.Press(OnTheButton);
        _host.RunFrame();
        pointer.Move(new Vector2(x, y));
        _host.RunFrame();
        pointer.Release();
        _host.RunFrame();

        Assert.Equal(expected, string.Join(" ", _sounds.Played));
    }

    /// <summary>
    /// The press decides whether the button takes part at all: started beside it, neither the press
    /// nor the release makes a sound.
    /// </summary>
    [Fact]
    public void ATapBesideTheButtonPlaysNothing()
    {
        var pointer = InputSystem.Of(_host.Loop).Simulated;
        pointer.Press(OffTheButton);
        _host.RunFrame();
        pointer.Release();
        _host.RunFrame();

        Assert.Empty(_sounds.Played);
    }

    // A dialog's big button: its face and label are children, yet a release over the button is a release inside.
    [Theory]
    [InlineData(0f, "Audio_Button_Press Audio_ButtonGeneral")]
    [InlineData(400f, "Audio_Button_Press Audio_Button_ReleaseOutside")]
    public void ADialogsPressAndReleaseButtonTellsALiftOverItFromOneBesideIt(float slide, string expected)
    {
        var card = _host.Scenes.CreateScene("Dialog").CreateGameObject("Card").AddComponent<Canvas>().RectTransform;
        var (button, _) = VantorsMatch.Ui.Common.Brand.BrandDialog.Button(card, "Play", primary: true, 0.3f, 0.1f, 0.7f, 0.2f, pressAndRelease: true);
        // The recorder is the one the constructor's button uses, so a stray sound from that button
        // would also fail the comparison.
        button.GetComponent<UiButtonAudio>()!.Construct(_sounds);
        // The press and release sounds take the place of the plain click sound; with both
        // components a tap would be heard twice.
        Assert.Null(button.GetComponent<VantorsMatch.Foundation.Animation.ButtonClickAudio>());
        _host.RunFrame();
        var pointer = InputSystem.Of(_host.Loop).Simulated;
        Span<Vector3> corners = stackalloc Vector3[4];
        button.RectTransform.GetWorldCorners(corners);
        // The dialog's button is laid out by fractions of the card, so its middle is measured from
        // the corners after a frame instead of being written down. A slide of 400 from there ends
        // beside the button, a slide of 0 stays on it.
        var middle = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);

        pointer.Press(middle);
        _host.RunFrame();
        pointer.Move(middle + new Vector2(0f, slide));
        _host.RunFrame();
        pointer.Release();
        _host.RunFrame();

        Assert.Equal(expected, string.Join(" ", _sounds.Played));
    }

    /// <summary>
    /// Keeps the sound names in the order they were played. It also requires full volume with no
    /// pitch shift or delay at each call, so a sound with other settings fails even if its name is
    /// right.
    /// </summary>
    private sealed class RecordingSoundPlayer : IUiSoundPlayer
    {
        public List<string> Played { get; } = new();

        public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds)
        {
            Assert.Equal((1f, 0f, 0f), (volumeFactor, pitchShift, delaySeconds));
            Played.Add(soundGroup);
        }
    }
}
