/*
 * Checks the board tutorials against the shipped content. One test scans the level files for
 * tutorial keys, one plays each lesson and looks its texts up in the English tables, and one looks
 * up the unlock entry of each introduced element. TutorialHarness supplies the known keys and a
 * journal of what a lesson did, and the TextStep pattern picks the shown texts out of that
 * journal. Failures are collected first and asserted at the end, so one run reports them together.
 */
using System.Text.RegularExpressions;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>What the board tutorials need of the shipped data: levels that name only their keys, the texts they show and the elements they introduce.</summary>
public sealed partial class ShippedBoardTutorialsTests
{
    [Fact]
    public void EveryShippedLevelNamesOneOfTheTutorialKeys()
    {
        using var harness = new TutorialHarness();
        var keys = harness.Tutorial.Keys.ToHashSet();
        var serializer = new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer();
        var root = Path.Combine(ContentFolder.Path(), "LiveLevelData");
        var unknown = new List<string>();
        var named = 0;
        foreach (var path in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            // A null or empty id means the level names no tutorial, so it is neither counted nor
            // checked.
            if (serializer.Deserialize<LevelData>(File.ReadAllText(path)).TutorialId is { Length: > 0 } key)
            {
                named++;
                if (!keys.Contains(key))
                {
                    unknown.Add(Path.GetRelativePath(root, path) + ": " + key);
                }
            }
        }

        Assert.Empty(unknown);
        // Without this floor the test would also pass when the scan finds no level with a
        // tutorial.
        Assert.True(named >= 40, named + " levels name a tutorial");
    }

    [Fact]
    public void EveryTextALessonShowsIsInItsTable()
    {
        var tables = new LocalizationTables(Path.Combine(ContentFolder.Path(), LocalizationTables.FOLDER_NAME),
            new JsonSerializerFactory(new RecordingLoggerFactory()), new RecordingLoggerFactory());
        using var keys = new TutorialHarness();
        var missing = new List<string>();
        var shown = 0;
        foreach (var key in keys.Tutorial.Keys)
        {
            // A new harness for each key keeps the journal read below to the steps of one lesson.
            using var harness = new TutorialHarness();
            harness.Drive(harness.Run(key));
            foreach (var line in harness.Journal)
            {
                if (TextStep().Match(line) is { Success: true } text)
                {
                    shown++;
                    if (!tables.TryGetText("en", text.Groups[2].Value, text.Groups[1].Value, out _))
                    {
                        missing.Add($"{key}: {text.Groups[2].Value}/{text.Groups[1].Value}");
                    }
                }
            }
        }

        Assert.Empty(missing);
        // Shown texts are counted with repeats. The exact number also catches a change in the
        // journal's wording that stops TextStep from matching, which would otherwise leave nothing
        // to check.
        Assert.Equal(43, shown);
    }

    [Fact]
    public void EveryElementAnIntroductionShowsHasItsUnlockEntryWithTexts()
    {
        var service = new NewFeatureUnlockService(DesignDataLoader.Load(ContentFolder.Path(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn).NewFeatureUnlockDataSo);

        // The pattern below fails on a missing entry as well as on an entry without a name or
        // tutorial text id.
        Assert.Equal(23, SwitcherTutorialBlockers.IntroducedElements.Count);
        Assert.All(SwitcherTutorialBlockers.IntroducedElements, entry =>
            Assert.True(service.GetFeatureTutorialDataForType(entry.Element) is { NameString.KeyId: not null, TutorialString.KeyId: not null },
                entry.Key + " introduces " + entry.Element + " without its unlock entry"));
    }

    /// <summary>
    /// Group 1 is the text's key and group 2 its table: "text K some words at P T anchor" gives key
    /// K and table T.
    /// </summary>
    [GeneratedRegex(@"^text (\S+) .* at \S+ (\S+) anchor")]
    private static partial Regex TextStep();
}
