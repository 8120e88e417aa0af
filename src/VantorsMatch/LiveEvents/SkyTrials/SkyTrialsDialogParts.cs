using Host.Audio;
using Host.Objects;
using Host.Ui;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The pieces the race's dialogs share: the root with the race's sounds, the sky badge, the gold pot line and the timer.</summary>
public static class SkyTrialsDialogParts
{
    /// <summary>The table of the race's texts.</summary>
    public const string TABLE = "MetaStrings";
    public const string TITLE_KEY = "SkyTrials_Name";

    public static RectTransform Root(GameObject root)
    {
        var rect = BrandDialog.Root(root);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = SkyTrialsSounds.CreateGroups());
        return rect;
    }

    /// <summary>The race's picture: the floating platform under its star, in a gold ring.</summary>
    public static void Badge(RectTransform card, float xMin, float yMin, float xMax, float yMax)
    {
        var area = BrandLayout.Area(card, "Badge", xMin, yMin, xMax, yMax);
        BrandLayout.Panel(area, BrandPalette.GOLD, 120f).RaycastTarget = false;
        BrandLayout.Panel(BrandLayout.Area(area, "Sky", 0.04f, 0.04f, 0.96f, 0.96f), new Host.Drawing.Color(78, 150, 222, 255), 112f).RaycastTarget = false;
        BrandLayout.Area(area, "Art", 0.14f, 0.14f, 0.86f, 0.86f).GameObject.AddComponent<SideIconArt>(art =>
        {
            art.Template = SideIconsPresenter.SKY_TRIALS_TEMPLATE;
            art.RaycastTarget = false;
        });
    }

    public static UiTimer Timer(RectTransform card, float yMin, float yMax)
    {
        var pill = BrandLayout.Area(card, "Timer", 0.25f, yMin, 0.75f, yMax);
        BrandLayout.Panel(pill, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 36f).RaycastTarget = false;
        var label = BrandLayout.FittedText(BrandLayout.Area(pill, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        return pill.GameObject.AddComponent<UiTimer>(timer => timer.TimerText = label);
    }

    public static Button Close(RectTransform card) => DialogParts.CloseButton(card);
}
