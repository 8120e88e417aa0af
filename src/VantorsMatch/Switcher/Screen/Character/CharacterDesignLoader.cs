/*
 * Turns the character's six design files into one CharacterDesignSo and makes bad data fail at
 * load rather than in play. Load reads each file, tries out the conversions that could fail, and
 * builds the cube configuration and both animator controllers. Controller first compares a file's
 * parameters with the list the code uses, then builds it with the matching pose lookup. Both Check
 * overloads turn conversion errors into a DesignDataException that carries the file name.
 */
using Host.Animation;
using VantorsMatch.Economy.Design;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// Reads the HUD character's design files ("Switcher/Character/" under the shipped data) and checks them: the curves,
/// colours and the fall's offset, the cube configuration with its templates, and the two animator controllers, whose
/// every pose, state and parameter must exist and which must offer every parameter the code sets. A broken file
/// throws an error naming the file and the entry.
/// </summary>
public static class CharacterDesignLoader
{
    public const string FOLDER_NAME = "Switcher";
    public const string SUBFOLDER_NAME = "Character";
    public const string CHARACTER_FILE = "CharacterView.json";
    public const string CUBE_FILE = "VantorsCubeVisualProgression.json";
    public const string MOOD_FILE = "PimbletFacialSettingsSo.json";
    public const string CONFIGURATION_FILE = "VantorsTypeConfiguration.json";
    public const string CHARACTER_ANIMATOR_FILE = "CharacterAnimator.json";
    public const string CUBE_ANIMATOR_FILE = "VantorsCubeAnimator.json";

    /// <summary>
    /// Files are handled one after another and the first failure ends the load, so a caller gets
    /// either a complete design or an exception.
    /// </summary>
    public static CharacterDesignSo Load(string shippedDataPath)
    {
        var folder = Path.Combine(shippedDataPath, FOLDER_NAME, SUBFOLDER_NAME);
        var serializer = DesignJson.CreateSerializer();
        var character = DesignDataLoader.Read<CharacterViewSettings>(serializer, folder, CHARACTER_FILE);
        // The curve is converted only to see whether it throws, and the result is dropped; the
        // settings go on as they were read. StartOffset is read for the same reason, since its
        // getter runs the conversion.
        Check(CHARACTER_FILE, () =>
        {
            DesignCurves.ToCurve(character.CubeFallIntoHandsCurve);
            _ = character.StartOffset;
        });
        var cube = DesignDataLoader.Read<VantorsCubeVisualProgressionSettings>(serializer, folder, CUBE_FILE);
        Check(CUBE_FILE, () =>
        {
            DesignCurves.ToCurve(cube.CounterAnimationCurve);
            DesignCurves.ToCurve(cube.ColorSideScaleCurve);
            // Each colour is tried in turn, so one bad entry anywhere in the list rejects the
            // file.
            foreach (var color in cube.EffectColors)
            {
                DesignCurves.ToColor(color);
            }
        });
        var mood = DesignDataLoader.Read<PimbletFacialSettingsSo>(serializer, folder, MOOD_FILE);
        var configurationData = DesignDataLoader.Read<VantorsTypeConfigurationSo>(serializer, folder, CONFIGURATION_FILE);
        // Here the converted result is kept, with piece templates looked up through
        // VantorsPieceArt.
        var configuration = Check(CONFIGURATION_FILE, () => configurationData.ToConfiguration(VantorsPieceArt.Template));
        var characterAnimator = Controller(serializer, folder, CHARACTER_ANIMATOR_FILE, CharacterPoses.Find, CharacterView.Parameters);
        var cubeAnimator = Controller(serializer, folder, CUBE_ANIMATOR_FILE, VantorsCubePoses.Find, VantorsCubeVisualProgressionAnimator.Parameters);
        return new CharacterDesignSo(character, cube, mood, configuration, characterAnimator, cubeAnimator);
    }

    /// <summary>
    /// Checks what the code needs before building. Parameters beyond the used list are accepted,
    /// but a used name that is absent or has another type is refused.
    /// </summary>
    private static AnimatorController Controller(Newtonsoft.Json.JsonSerializer serializer, string folder, string file,
        Func<string, AnimationClip?> poses, IReadOnlyList<(string Name, AnimatorParameterType Type)> used)
    {
        var data = DesignDataLoader.Read<AnimatorControllerSo>(serializer, folder, file);
        foreach (var (name, type) in used)
        {
            var parameter = data.FindParameter(name);
            if (parameter == null || parameter.Type != type)
            {
                throw new DesignDataException(file, "parameters", $"the code sets the {type} parameter \"{name}\", which the controller does not offer");
            }
        }
        // An unknown pose name makes the lookup return null, and what Build throws over its data
        // is reported against this file.
        return Check(file, () => data.Build(poses));
    }

    /// <summary>
    /// Adapts a check without a result to the generic overload; the returned true is ignored.
    /// </summary>
    private static void Check(string file, Action check) => Check(file, () =>
    {
        check();
        return true;
    });

    private static T Check<T>(string file, Func<T> check)
    {
        try
        {
            return check();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // The entry is left empty because only the message tells what failed; the cause is
            // kept as inner exception. Derived types such as ArgumentOutOfRangeException are
            // caught too, while other kinds pass through unchanged.
            throw new DesignDataException(file, string.Empty, exception.Message, exception);
        }
    }
}
