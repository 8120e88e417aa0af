using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The drawn face of the settings buttons: a wine tile with three cream bars.</summary>
internal static class SettingsButtonFace
{
    public static Button Draw(RectTransform area)
    {
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = BrandLayout.Panel(area, BrandPalette.WINE, 24f);
        for (var bar = 0; bar < 3; bar++)
        {
            var y = 0.3f + bar * 0.16f;
            BrandLayout.Panel(BrandLayout.Area(area, "Bar" + bar, 0.25f, y, 0.75f, y + 0.08f), BrandPalette.CREAM, 3f).RaycastTarget = false;
        }
        return button;
    }
}
