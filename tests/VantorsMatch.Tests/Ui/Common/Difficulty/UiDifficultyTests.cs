/*
 * Checks how a level's difficulty is drawn: the updater that passes a style on to the parts under
 * it, the meter that sizes its label panel, and the entrance that slides three parts in. Each test
 * builds its objects under the canvas of a fresh ScreenHost and runs a frame before it looks at
 * them or styles them. The parts passed to the updater are recorders that log calls as text, while
 * the meter and the entrance are judged by the sizes, flags and positions they leave behind.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Common.Difficulty;

public sealed class UiDifficultyTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Logs each call as text in order, so one list comparison shows which of the two methods was
    /// called, with which difficulty, and that nothing else was.
    /// </summary>
    private sealed class Recording : Component, IUiDifficulty
    {
        public List<string> Calls { get; } = new();

        public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Calls.Add("difficulty " + difficulty);

        public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Calls.Add("end of content " + difficulty);
    }

    [Fact]
    public void TheUpdaterStylesOnlyThePartsThatWereShownWhenItWasMadeAndInTheStylesMode()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("View");
        var shown = root.CreateChild("Shown").GameObject.AddComponent<Recording>();
        var hiddenObject = root.CreateChild("Hidden").GameObject;
        var hidden = hiddenObject.AddComponent<Recording>();
        // The part is inactive before the updater exists and stays so through the first frame. It
        // is switched on again before any styling, so its empty log shows that the choice of parts
        // is not made anew on each SetUiStyle.
        hiddenObject.SetActive(false);
        var updater = root.GameObject.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.AddRange([shown.GameObject, hiddenObject]));
        _screen.Host.RunFrame();
        hiddenObject.SetActive(true);

        // An end of content style must reach the part through SetEndOfContent alone, and a normal
        // one through SetDifficulty alone. Two styles therefore leave exactly two entries.
        updater.SetUiStyle(new UiStyle(SwitcherLevelDifficulty.Hard, IsEndOfContent: true));
        updater.SetUiStyle(new UiStyle(SwitcherLevelDifficulty.SuperHard, IsEndOfContent: false));

        Assert.Equal(["end of content Hard", "difficulty SuperHard"], shown.Calls);
        Assert.Empty(hidden.Calls);
    }

    /// <summary>
    /// Builds a meter with the parts the tests read: a panel with a size fitter, and a text and a
    /// shadow label within it. The references are set in the AddComponent callback, and one frame
    /// runs before the meter is handed over, so callers can style it at once.
    /// </summary>
    private UiDifficultyMeter Meter()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Meter");
        var panel = root.CreateChild("Panel");
        panel.GameObject.AddComponent<ContentSizeFitter>();
        var text = panel.CreateChild("Text").GameObject.AddComponent<Label>(l => { l.Text = "Super hard"; l.FontSize = 40f; });
        var shadow = panel.CreateChild("Shadow").GameObject.AddComponent<Label>();
        var meter = root.GameObject.AddComponent<UiDifficultyMeter>(m =>
        {
            m.DifficultyTextPanel = panel;
            m.DifficultyText = text;
            m.DifficultyTextShadow = shadow;
        });
        _screen.Host.RunFrame();
        return meter;
    }

    [Theory]
    [InlineData(SwitcherLevelDifficulty.Tutorial)]
    [InlineData(SwitcherLevelDifficulty.Regular)]
    public void AnEasyMeterHasNoLabelAndAThinPanel(SwitcherLevelDifficulty difficulty)
    {
        var meter = Meter();

        meter.SetUiStyle(new UiStyle(difficulty, false));

        Assert.Equal(new Vector2(0f, UiDifficultyMeter.MIN_PANEL_HEIGHT), meter.DifficultyTextPanel!.SizeDelta);
        Assert.False(meter.DifficultyTextShadow!.GameObject.ActiveSelf);
        // The fitter must be off here, because an enabled one could size the panel to its content
        // and undo the fixed minimum height.
        Assert.False(meter.DifficultyTextPanel.GameObject.GetComponent<ContentSizeFitter>()!.Enabled);
    }

    [Fact]
    public void AHardMeterFitsItsLabelWithThePaddingAndDifficultyZeroThrows()
    {
        var meter = Meter();

        meter.SetUiStyle(new UiStyle(SwitcherLevelDifficulty.Hard, false));

        // An infinite width limit keeps the label from wrapping, so the expected panel width is
        // that of the text on one line plus the padding.
        var preferred = meter.DifficultyText!.GetPreferredValues(float.PositiveInfinity);
        Assert.Equal(preferred.X + UiDifficultyMeter.DIFFICULTY_TEXT_PANEL_PADDING, meter.DifficultyTextPanel!.SizeDelta.X);
        Assert.True(meter.DifficultyTextShadow!.GameObject.ActiveSelf);
        // The cast gets the value 0 past the compiler, so the meter itself has to refuse it at run
        // time.
        Assert.Throws<ArgumentOutOfRangeException>(() => meter.SetUiStyle(new UiStyle((SwitcherLevelDifficulty)0, false)));
    }

    [Fact]
    public void TheEntranceSlidesTheThreePartsInOneAfterTheOther()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Pregame");
        var body = root.CreateChild("Body").Transform;
        var banner = root.CreateChild("Banner").Transform;
        var meter = root.CreateChild("Meter").Transform;
        root.GameObject.AddComponent<UiDifficultyAnimation>(a =>
        {
            a.BodyPanel = body;
            a.Banner = banner;
            a.DifficultyMeter = meter;
        });
        _screen.Host.RunFrame();
        // After one frame the body is still far below its resting height of 25.
        Assert.True(body.LocalPosition is { X: 10f, Y: < -150f });

        // 27 frames are 0.45 s: the body has arrived while the meter is still on its way. The 15
        // frames that follow bring the total to 42, or 0.7 s, by which time all three rest exactly
        // on their final heights.
        _screen.Host.RunFrames(27, 1 / 60.0);
        Assert.Equal(25f, body.LocalPosition.Y);
        Assert.NotEqual(615f, meter.LocalPosition.Y);
        _screen.Host.RunFrames(15, 1 / 60.0);

        Assert.Equal((25f, 650f, 615f), (body.LocalPosition.Y, banner.LocalPosition.Y, meter.LocalPosition.Y));
    }
}
