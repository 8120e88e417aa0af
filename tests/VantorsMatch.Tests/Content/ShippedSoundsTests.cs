using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Host.Audio;
using Newtonsoft.Json.Linq;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// Every sound group the game asks for by name, from a default in the code or a value in the shipped content, is
/// authored somewhere the audio gets it from: the sound bank, the board's audio templates and music, a content file's
/// own group, or the groups the hub and the events synthesise in code. A name asked for and authored nowhere plays
/// nothing and logs a miss each time.
/// </summary>
public sealed partial class ShippedSoundsTests
{
    // Content fields that name a sound although nothing plays them: the worlds' records carry a music and a
    // selection event for a hub that has neither.
    private static readonly HashSet<string> UnplayedContentFields = new(StringComparer.Ordinal) { "worldMusic", "worldSelectedAudioEvent" };

    // Names the code completes at run time with a number, the first of which must be authored.
    private static readonly string[] NumberedPrefixes = [HubAudioController.STAGE_UPGRADE_BASE_STRING];

    private static readonly Lazy<HashSet<string>> Authored = new(AuthoredNames);

    [Fact]
    public void EverySoundTheCodeAsksForIsAuthored()
    {
        var missing = CodeNames().Where(name => !Authored.Value.Contains(NumberedPrefixes.Contains(name) ? name + "1" : name)).Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "Authored nowhere: " + string.Join(", ", missing));
    }

    [Fact]
    public void EverySoundTheContentAsksForIsAuthored()
    {
        var missing = ContentNames().Where(asked => !Authored.Value.Contains(asked.Name))
            .Select(asked => asked.Name + " (" + asked.Where + ")").Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "Authored nowhere: " + string.Join(", ", missing));
    }

    [Fact]
    public void TheLevelCompleteDialogsSoundsAreInTheSoundBank()
    {
        // The reward dialog plays them through the app-wide audio, whatever board groups are loaded then.
        var bank = ContentGroups(Path.Combine(ContentFolder.Path(), "Audio", "SoundBank.json")).Select(g => g.Name).ToHashSet(StringComparer.Ordinal);
        var audio = new VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialogAudio();

        Assert.All(new[] { audio.Sound, audio.StingerSFX, audio.LeavingSwitcherSound }, name => Assert.Contains(name, bank));
    }

    [Fact]
    public void TheHitSoundsPlayedByVariationHaveTheirThreeVariations()
    {
        // Element14 and Element21 play the variation _01 to _03 of their hit sound, one per hit point lost.
        var design = JObject.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path(), "Switcher", "TileViewMappingSo.json")));
        foreach (var kind in new[] { "Element14", "Element21" })
        {
            var sound = (string)design["templates"]![kind]!["soundWhenDamaged"]!;
            Assert.All(new[] { "_01", "_02", "_03" }, suffix => Assert.Contains(sound + suffix, Authored.Value));
        }
    }

    // A whole group name: a prefix the code completes at run time ends in an underscore and is left out.
    [GeneratedRegex("^(Audio|Music|Ambience)_[A-Za-z0-9_]*[A-Za-z0-9]$")]
    private static partial Regex SoundName();

    private static HashSet<string> AuthoredNames()
    {
        var groups = new List<SoundGroupDefinition>();
        foreach (var file in ContentFiles())
        {
            groups.AddRange(ContentGroups(file));
        }
        groups.AddRange(HubSounds.CreateHubGroups());
        foreach (var world in HubSounds.Worlds)
        {
            groups.AddRange(HubSounds.CreateWorldGroups(world));
        }
        groups.AddRange(BuildingSounds.CreateGroups());
        groups.AddRange(OstrelsChallengeSounds.CreateGroups());
        groups.AddRange(SkyTrialsSounds.CreateGroups());
        groups.AddRange(SkyTrialsRaceSounds.CreateDialogGroups());
        groups.AddRange(SkyTrialsRaceSounds.CreateSceneGroups());
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in groups)
        {
            names.Add(group.Name);
            foreach (var variation in group.Variations)
            {
                names.Add(variation.Name);
            }
        }
        return names;
    }

    private static IEnumerable<string> ContentFiles() => Directory.EnumerateFiles(ContentFolder.Path(), "*.json", SearchOption.AllDirectories);

    // A group authored in a content file is an object with a name and its variations, wherever it stands.
    private static IEnumerable<SoundGroupDefinition> ContentGroups(string file)
    {
        var root = JToken.Parse(File.ReadAllText(file));
        foreach (var token in (root as JContainer)?.DescendantsAndSelf().OfType<JObject>() ?? [])
        {
            if (token["variations"] is JArray variations && token["name"] is JValue { Type: JTokenType.String } name)
            {
                var group = new SoundGroupDefinition { Name = (string)name! };
                foreach (var variation in variations.OfType<JObject>())
                {
                    group.Variations.Add(new SoundVariationDefinition { Name = (string?)variation["name"] ?? string.Empty });
                }
                yield return group;
            }
        }
    }

    // Every whole sound name among the game's string literals and string constants.
    private static IEnumerable<string> CodeNames()
    {
        using var stream = File.OpenRead(typeof(VantorsMatch.Root.RootLifetimeScope).Assembly.Location);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            var literal = metadata.GetUserString(handle);
            if (SoundName().IsMatch(literal))
            {
                names.Add(literal);
            }
            handle = metadata.GetNextHandle(handle);
        }
        foreach (var constantHandle in Enumerable.Range(1, metadata.GetTableRowCount(TableIndex.Constant)).Select(MetadataTokens.ConstantHandle))
        {
            var constant = metadata.GetConstant(constantHandle);
            if (constant.TypeCode == ConstantTypeCode.String && metadata.GetBlobReader(constant.Value).ReadConstant(ConstantTypeCode.String) is string value
                && SoundName().IsMatch(value))
            {
                names.Add(value);
            }
        }
        Assert.NotEmpty(names);
        return names;
    }

    // Every whole sound name the content gives as a value, outside the groups it authors itself.
    private static IEnumerable<(string Name, string Where)> ContentNames()
    {
        var asked = new List<(string, string)>();
        foreach (var file in ContentFiles())
        {
            Walk(JToken.Parse(File.ReadAllText(file)), null, Path.GetRelativePath(ContentFolder.Path(), file), asked);
        }
        Assert.NotEmpty(asked);
        return asked;
    }

    private static void Walk(JToken token, string? field, string file, List<(string, string)> asked)
    {
        switch (token)
        {
            case JObject group when group["variations"] is JArray:
                return;
            case JObject obj:
                foreach (var property in obj.Properties())
                {
                    Walk(property.Value, property.Name, file, asked);
                }
                return;
            case JArray array:
                foreach (var item in array)
                {
                    Walk(item, field, file, asked);
                }
                return;
            case JValue { Type: JTokenType.String } value when field is not null && !UnplayedContentFields.Contains(field)
                && (string?)value is { } text && SoundName().IsMatch(text):
                asked.Add((text, file + ": " + field));
                return;
        }
    }
}
