using System.Globalization;
using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>The "+N" moves badge of an extra-moves offer: regular, a bonus with rays behind it, or used with a check mark.</summary>
public sealed class ExtraMovesIcon : Component
{
    public Sprite? RegularSprite { get; set; }

    public Sprite? ExtraSprite { get; set; }

    public Sprite? UsedSprite { get; set; }

    public Label? Text { get; set; }

    public Image? Image { get; set; }

    public GameObject? RaysGo { get; set; }

    public GameObject? CheckmarkGo { get; set; }

    public void SetAmount(int amount, bool isRegular, bool used)
    {
        if (Text != null)
        {
            Text.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
            Text.GameObject.SetActive(!used);
        }
        if (Image != null)
        {
            Image.Sprite = used ? UsedSprite : isRegular ? RegularSprite : ExtraSprite;
        }
        RaysGo?.SetActive(!isRegular);
        CheckmarkGo?.SetActive(used);
    }
}
