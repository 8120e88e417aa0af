using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>One thing a consequence panel says will be lost: its picture, a cross over it and the amount. A missing part is skipped.</summary>
public sealed class UiLossItem : Component
{
    public GameObject? CrossImage { get; set; }

    public DrawnPicture? LossImage { get; set; }

    public Label? LossAmountText { get; set; }

    public void Initialize(int lossAmount, string? lossSprite)
    {
        SetActive(true);
        CrossImage?.SetActive(lossAmount > 0);
        if (LossImage != null)
        {
            LossImage.Key = lossSprite;
        }
        ShowAmount(lossAmount);
    }

    /// <summary>The picture alone: no cross, no amount.</summary>
    public void Initialize(string? lossSprite) => Initialize(-1, lossSprite);

    /// <summary>The amount alone; cross and picture stay as they are.</summary>
    public void Initialize(int lossAmount)
    {
        SetActive(true);
        ShowAmount(lossAmount);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    private void ShowAmount(int lossAmount)
    {
        if (LossAmountText == null)
        {
            return;
        }
        LossAmountText.GameObject.SetActive(lossAmount > 0);
        if (lossAmount > 0)
        {
            LossAmountText.Text = lossAmount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
