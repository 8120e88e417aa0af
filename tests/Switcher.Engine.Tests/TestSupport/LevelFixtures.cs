using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// The fixture levels of Fixtures/, read with the level preset. plain-9x9: five colours, spawners along the top, two
/// colour objectives. holes-and-blockers-9x9: holes (some passthrough), Element1 blockers, Element2 floors, Element8
/// covers and designer-coloured tiles. objectives-and-spawners-8x9: four objectives, weighted and capped spawn entries,
/// spawners that exclude colours, a fixed spawner seed, a 2 × 2 Element7 group and generator settings.
/// specials-and-blockers-9x9: every special, the breakable blockers and their groups (shared, shrinking,
/// multi-coloured, individual), covers, floors, the spreading floor and collectables. generators-and-collectors-9x9:
/// every generator kind with its spawn data and rates, the two-by-two whole-board element, colour collectors over
/// and among the matchables, and the directional collectors.
/// </summary>
internal static class LevelFixtures
{
    public const string Plain9x9 = "plain-9x9.json";
    public const string HolesAndBlockers9x9 = "holes-and-blockers-9x9.json";
    public const string ObjectivesAndSpawners8x9 = "objectives-and-spawners-8x9.json";
    public const string SpecialsAndBlockers9x9 = "specials-and-blockers-9x9.json";
    public const string GeneratorsAndCollectors9x9 = "generators-and-collectors-9x9.json";

    public static readonly string[] All =
    {
        Plain9x9, HolesAndBlockers9x9, ObjectivesAndSpawners8x9, SpecialsAndBlockers9x9, GeneratorsAndCollectors9x9,
    };

    public static IJsonSerializer Serializer() => new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer();

    public static string ReadText(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", name));

    public static LevelData Read(string name) => Serializer().Deserialize<LevelData>(ReadText(name));
}
