/*
 * Reads the HUD's tuning from its JSON file under the shipped data folder and returns it only once
 * its sprites, checked durations and gold threshold have passed. The first bad entry throws, so a
 * caller never gets a partly checked object.
 */
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Views.Design;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>Reads and checks the HUD's tuning; a broken file stops the start with an error naming the file and the entry.</summary>
public static class UiSwitcherHudDesignLoader
{
    public const string FOLDER_NAME = "Switcher";
    public const string HUD_FILE = "UiSwitcherHudSo.json";

    public static UiSwitcherHudSo Load(string shippedDataPath)
    {
        var serializer = DesignJson.CreateSerializer();
        // Added before the read, because the tuning object has KeyframeCurve properties.
        serializer.Converters.Add(new KeyframeCurveJsonConverter());
        var hud = DesignDataLoader.Read<UiSwitcherHudSo>(serializer, Path.Combine(shippedDataPath, FOLDER_NAME), HUD_FILE);
        var elements = hud.ElementAssets.SwitcherElements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (string.IsNullOrEmpty(elements[i].Sprite))
            {
                // The index counts from zero: an empty sprite in the third element is reported as
                // switcherElements[2].
                throw new DesignDataException(HUD_FILE, $"elementAssets.switcherElements[{i}]", "its sprite is empty");
            }
        }
        // The counter's duration must be above zero, while the footer's and the win's may be zero.
        if (hud.CounterAnimDuration <= 0f || hud.FooterDisappearDuration < 0f || hud.WinShowDuration < 0f)
        {
            throw new DesignDataException(HUD_FILE, "durations", "a counter lasts more than 0 s and no duration is negative");
        }
        if (hud.GoldPieceThreshold < 0)
        {
            throw new DesignDataException(HUD_FILE, "goldPieceThreshold", "it is negative");
        }
        return hud;
    }
}
