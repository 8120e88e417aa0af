/*
 * Turns the board's JSON design files into objects and checks the links between their entries
 * before handing them on. Both loads build the folder path and a serializer that understands
 * curves, read through DesignDataLoader, then throw a DesignDataException at the first entry that
 * breaks a rule. The board view's load also gathers the intro and tile designs from their own
 * files, so callers get one complete object. No state is kept between calls.
 */
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Switcher.Views.Design;

/// <summary>
/// Reads and checks the board's design files ("Switcher/" under the shipped data) when the root scope is composed:
/// a broken file stops the start with an error naming the file and the entry.
/// </summary>
public static class SwitcherDesignLoader
{
    public const string FOLDER_NAME = "Switcher";
    public const string BOARD_VIEW_FILE = "BoardViewDesignSo.json";
    public const string AUDIO_FILE = "SwitcherAudioSo.json";
    public const string BOARD_VIEW_INTRO_FILE = "BoardViewIntroConfigSo.json";

    public static BoardViewDesignSo LoadBoardView(string shippedDataPath)
    {
        var design = DesignDataLoader.Read<BoardViewDesignSo>(Serializer(), Folder(shippedDataPath), BOARD_VIEW_FILE);
        // Exactly two templates are required, one for cells whose x + y is even and one for odd.
        // The check comes before the other files are read, so a wrong count is reported first.
        if (design.GridCubes.Count != 2)
        {
            throw new DesignDataException(BOARD_VIEW_FILE, "gridCubes", $"it lists {design.GridCubes.Count} grid-cube templates, not 2 (even cells, then odd)");
        }
        // Intro and Tiles are ignored by the JSON reader, so without these two assignments they
        // would stay at their default values.
        design.Intro = DesignDataLoader.Read<BoardViewIntroConfigSo>(Serializer(), Folder(shippedDataPath), BOARD_VIEW_INTRO_FILE);
        design.Tiles = Tiles.TileViewDesignLoader.Load(shippedDataPath, FOLDER_NAME);
        return design;
    }

    public static SwitcherAudioSo LoadAudio(string shippedDataPath)
    {
        var audio = DesignDataLoader.Read<SwitcherAudioSo>(Serializer(), Folder(shippedDataPath), AUDIO_FILE);
        // Names are compared ordinally, so "Pop" and "pop" count as two different keys; a
        // reference must match the exact case.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var groups = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < audio.Templates.Count; i++)
        {
            var template = audio.Templates[i];
            // Add returns false when the key is already in the set, so this one test refuses
            // repeats and also collects the keys that the families are checked against below.
            if (string.IsNullOrEmpty(template.Key) || !keys.Add(template.Key))
            {
                throw new DesignDataException(AUDIO_FILE, $"templates[{i}]", $"its key \"{template.Key}\" is empty or taken");
            }
            if (string.IsNullOrEmpty(template.Group.Name) || !groups.Add(template.Group.Name))
            {
                throw new DesignDataException(AUDIO_FILE, $"templates[{i}]", $"its group name \"{template.Group.Name}\" is empty or taken");
            }
        }
        // Runs after the template loop because it needs the full set of keys. With templates "a"
        // and "b", a first family listing "c" fails as audioPairs[0]. A family may appear once
        // only, but several families may share a template.
        var families = new HashSet<Audio.SwitcherAudioGroupType>();
        for (var i = 0; i < audio.AudioPairs.Count; i++)
        {
            var pair = audio.AudioPairs[i];
            if (!families.Add(pair.AudioGroupType))
            {
                throw new DesignDataException(AUDIO_FILE, $"audioPairs[{i}]", $"the family {pair.AudioGroupType} is listed twice");
            }
            foreach (var key in pair.Templates)
            {
                if (!keys.Contains(key))
                {
                    throw new DesignDataException(AUDIO_FILE, $"audioPairs[{i}]", $"no template has the key \"{key}\"");
                }
            }
        }
        var music = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in audio.MusicGroups)
        {
            music.Add(group.Name);
        }
        // Each difficulty may name only groups listed in this same file; an empty list passes.
        for (var i = 0; i < audio.MusicPerDifficulty.Count; i++)
        {
            foreach (var name in audio.MusicPerDifficulty[i].MusicGroups)
            {
                if (!music.Contains(name))
                {
                    throw new DesignDataException(AUDIO_FILE, $"musicPerDifficulty[{i}]", $"no music group is named \"{name}\"");
                }
            }
        }
        return audio;
    }

    private static string Folder(string shippedDataPath) => Path.Combine(shippedDataPath, FOLDER_NAME);

    /// <summary>
    /// The curve converter has to be added before reading, since design types hold KeyframeCurve
    /// properties written as plain arrays.
    /// </summary>
    private static Newtonsoft.Json.JsonSerializer Serializer()
    {
        var serializer = DesignJson.CreateSerializer();
        serializer.Converters.Add(new KeyframeCurveJsonConverter());
        return serializer;
    }
}
