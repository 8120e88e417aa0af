/*
 * Checks the shipped memories and conversations against the main worlds, the set pieces and the
 * English texts. HubContent supplies the narrative map and the memories, while ReadEnglish loads
 * the English tables directly from their files; both are loaded once on first use. Text joins the
 * two by looking up a localized reference, and the tests treat a missing text like an empty one.
 * The last test builds its own small map instead, to show that an unknown character is refused.
 */
using Newtonsoft.Json.Linq;
using SharedModel.Levels;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// The memories and conversations the game ships, against the design data and the English tables: a memory for
/// every main world, the first conversation and an intro for every world that can be unlocked, every text found and
/// every set piece a bubble shows known.
/// </summary>
public sealed class ShippedHubStoryTests
{
    private static readonly Lazy<HubContent> Shipped = new(() => HubContent.Load(ContentFolder.Path()));

    /// <summary>
    /// Texts by table name and then by key.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> English = new(ReadEnglish);

    [Fact]
    public void EveryMainWorldHasAMemoryWithItsTextsAndAnIntroConversation()
    {
        var worlds = ShippedWorlds.Progression().GetWorldsInProgression(ProgressionId.Main);
        Assert.NotEmpty(worlds);
        var map = Shipped.Value.Narrative;
        Assert.NotNull(map.GetConversations(NarrativeService.FIRST_NARRATIVE_ID));
        for (var i = 0; i < worlds.Count; i++)
        {
            var memory = Shipped.Value.Memories.GetMemoryData(worlds[i]);
            Assert.True(memory != null, "No memory for " + worlds[i].Id);
            foreach (var text in (ReadOnlySpan<LocalizedStringReference>)[memory.ProblemSummary, memory.DaisysNote, memory.Solution])
            {
                Assert.False(string.IsNullOrEmpty(Text(text)), worlds[i].Id + " lacks " + text.Key);
            }
            // An intro is found by the world's id with _0_0 added: the world forest needs the
            // conversation forest_0_0. A renamed world therefore loses its intro unless the
            // conversation is renamed with it.
            var intro = map.GetConversations(worlds[i].Id + "_0_0");
            Assert.True(intro != null, "No intro for " + worlds[i].Id);
            Assert.False(string.IsNullOrEmpty(Text(intro.Bubbles[0].Text)), "The intro of " + worlds[i].Id + " would not show");
        }
    }

    [Fact]
    public void EveryBubbleHasItsTextItsCharactersPosesAndKnownPieces()
    {
        var progression = ShippedWorlds.Progression();
        var map = Shipped.Value.Narrative;
        Assert.InRange(map.Characters.Count, 2, 3);
        foreach (var character in map.Characters)
        {
            // Counts distinct sprite keys that are not empty, so a pose without a picture, or two
            // poses sharing one, brings the number below five.
            Assert.Equal(5, character.Sprites.Keys().Distinct().Count(key => key.Length > 0));
            Assert.False(string.IsNullOrEmpty(Text(character.CharacterName!)));
        }
        foreach (var bubble in map.ConversationLists.SelectMany(c => c.Bubbles))
        {
            Assert.False(string.IsNullOrEmpty(Text(bubble.Text)), bubble.Text.Key);
            Assert.InRange(bubble.SetPieceSubjects.Count, 0, 3);
            Assert.All(bubble.SetPieceSubjects, subject => Assert.NotNull(progression.GetSetPiece(subject.Key)));
            // The character named on the speaker's side must be there. Any other position falls
            // back to the first character, which exists because the count was checked above.
            var speaker = bubble.NarrativeSpeakerPosition switch
            {
                NarrativeSpeakerPosition.Left => bubble.LeftCharacterSo,
                NarrativeSpeakerPosition.Right => bubble.RightCharacterSo,
                _ => map.Characters[0],
            };
            Assert.NotNull(speaker);
        }
    }

    [Fact]
    public void AnUnknownCharacterStopsTheReadNamingTheConversation()
    {
        var map = new NarrativeConversationMapSo();
        // The map has no characters, so the name cannot be found. Adding the conversation
        // succeeds; it is Resolve, which ties names to characters, that has to throw.
        map.AddToList(new NarrativeConversationSo { Id = "x_0_0", Bubbles = [new NarrativeConversationBubble { LeftCharacter = "nobody" }] });
        var error = Assert.Throws<HubContentException>(() => map.Resolve("Narrative.json"));
        Assert.Contains("x_0_0", error.Message, StringComparison.Ordinal);
        Assert.Contains("nobody", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives null when either the table or the key is unknown, so callers need only one check for
    /// null or empty. The reference must carry a key, since a dictionary lookup with null throws.
    /// </summary>
    private static string? Text(LocalizedStringReference reference) =>
        English.Value.TryGetValue(reference.TableCollectionName, out var table) && table.TryGetValue(reference.Key!, out var text) ? text : null;

    /// <summary>
    /// Reads each JSON file of the English folder as one table named after the file, which is the
    /// name that references use. When a key occurs twice in a file, the later text wins.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> ReadEnglish()
    {
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.Path(), "Localization", "en"), "*.json"))
        {
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in JObject.Parse(File.ReadAllText(file))["Entries"]!)
            {
                entries[(string)entry["Key"]!] = (string)entry["Text"]!;
            }
            tables[Path.GetFileNameWithoutExtension(file)] = entries;
        }
        return tables;
    }
}
