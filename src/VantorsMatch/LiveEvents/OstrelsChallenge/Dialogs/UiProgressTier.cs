/*
 * Switches one stage marker between three looks and reports taps on it. Selected, Completed and
 * NotReached each record the state and set the effect, green image and colours, so they can be
 * called in any order. The image's first colour is kept before it is overwritten, and NotReached
 * brings it back.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>One stage marker of the challenge's progress track: its look, and a tap that names the stage.</summary>
public sealed class UiProgressTier : Component
{
    private readonly ButtonListener _tap = new();
    /// <summary>
    /// Meaningful only once _colorKept is true.
    /// </summary>
    private Color _tierImageColor;
    private bool _colorKept;

    public event Action<UiProgressTier, int>? OnButtonClicked;

    public GameObject? TierSelectedFx { get; set; }

    public GameObject? GreenImage { get; set; }

    public Image? TierImage { get; set; }

    /// <summary>The colour the tier image takes on the current stage; the drawn marker's stand-in for a material.</summary>
    public Color SelectedMaterial { get; set; } = new(255, 214, 92, 255);

    /// <summary>
    /// The line leading on to the next stage; null on the last marker.
    /// </summary>
    public Image? ConnectingLine { get; set; }

    public Color LineFinishedColor { get; set; } = new(245, 169, 21, 255);

    public Button? Button { get; set; }

    public int TierIndex { get; set; }

    public UiProgressTierState State { get; private set; }

    public void Selected()
    {
        State = UiProgressTierState.Selected;
        TierSelectedFx?.SetActive(true);
        GreenImage?.SetActive(true);
        if (TierImage != null)
        {
            // Must come before the assignment, or the original colour would be lost.
            KeepColor();
            TierImage.Color = SelectedMaterial;
        }
        FinishLine();
    }

    public void Completed()
    {
        State = UiProgressTierState.Completed;
        TierSelectedFx?.SetActive(false);
        GreenImage?.SetActive(false);
        if (TierImage != null)
        {
            KeepColor();
            TierImage.Color = LineFinishedColor;
        }
        FinishLine();
    }

    public void NotReached()
    {
        State = UiProgressTierState.NotReached;
        TierSelectedFx?.SetActive(false);
        GreenImage?.SetActive(true);
        RestoreColor();
    }

    /// <summary>
    /// Sends the marker itself and its zero-based index, both read at the tap.
    /// </summary>
    protected override void OnEnable() => _tap.Listen(Button, () => OnButtonClicked?.Invoke(this, TierIndex));

    protected override void OnDisable() => _tap.Stop();

    private void FinishLine()
    {
        if (ConnectingLine != null)
        {
            ConnectingLine.Color = LineFinishedColor;
        }
    }

    /// <summary>
    /// Stores the colour once only. Going from Selected to Completed, a second store would take the
    /// selected colour (255, 214, 92) for the original.
    /// </summary>
    private void KeepColor()
    {
        if (!_colorKept && TierImage != null)
        {
            _tierImageColor = TierImage.Color;
            _colorKept = true;
        }
    }

    /// <summary>
    /// Does nothing on a marker never selected or completed, whose colour is still its own.
    /// </summary>
    private void RestoreColor()
    {
        if (_colorKept && TierImage != null)
        {
            TierImage.Color = _tierImageColor;
        }
    }
}
