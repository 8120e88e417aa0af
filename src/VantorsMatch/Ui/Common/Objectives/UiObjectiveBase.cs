using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Objectives;

/// <summary>One level objective: the picture of what to collect and how many are still needed.</summary>
public class UiObjectiveBase : Component
{
    public DrawnPicture? ObjectiveImage { get; set; }

    public Label? ObjectiveAmountText { get; set; }

    public int Amount { get; set; }

    public void Initialize(string? sprite, int amount)
    {
        Amount = amount;
        ObjectiveImage?.TrySetKey(sprite);
        ShowAmount(amount);
    }

    protected void ShowAmount(int amount)
    {
        if (ObjectiveAmountText != null)
        {
            ObjectiveAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
