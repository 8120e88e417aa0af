/*
 * Checks that a label bound to an entry of a text table shows that entry in the language currently
 * picked. The constructor writes a small English and a small German table into a temporary folder
 * and builds the localisation service over it; the tests then bind labels on a simulated screen,
 * switch language and read the text back. Two ways of binding are covered: Bind on a live label,
 * and Attach on a label under an inactive parent, which gets its service through Construct.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Ui.Common.Brand;

public sealed class LocalizedLabelTests : IDisposable
{
    private readonly TemporaryFolder _tables = new();
    private readonly ScreenHost _screen = new();
    private readonly LocalizationService _localization;

    public LocalizedLabelTests()
    {
        Write("en/HubStrings.json", """
            {"Entries":[
              {"Key":"Level","Text":"Level {0} of {1}"},
              {"Key":"World","Id":100,"Text":"Whispering Forest"},
              {"Key":"Play","Text":"Play"}
            ]}
            """);
        Write("de/HubStrings.json", """
            {"Entries":[
              {"Key":"Level","Text":"Level {0} in {1}"},
              {"Key":"World","Id":100,"Text":"Flüsterwald"},
              {"Key":"Play","Text":"Spielen"}
            ]}
            """);
        var loggers = new RecordingLoggerFactory();
        // Both table files exist before the service is built over their folder, so the tests don't
        // depend on when it reads them.
        _localization = new LocalizationService(new LocalizationTables(_tables.Path, new JsonSerializerFactory(loggers), loggers), loggers);
    }

    public void Dispose()
    {
        _screen.Dispose();
        _tables.Dispose();
    }

    // The world's name is an argument of the line, looked up again with it: nothing stays in the language before.
    [Fact]
    public void ABoundLabelShowsItsEntryAndItsTextArgumentsInEachLanguagePicked()
    {
        var label = NewLabel();
        LocalizedLabel.Bind(label, _localization, "HubStrings", "Level", 7, new LocalizedStringData("HubStrings", 100));
        Assert.Equal("Level 7 of Whispering Forest", label.Text);

        // No table is written for de-AT, so the German line shows that the lookup goes on to the
        // parent language, de.
        _localization.SelectLocale(CultureInfo.GetCultureInfo("de-AT"));
        Assert.Equal("Level 7 in Flüsterwald", label.Text);

        // Binding the same label again replaces the first binding: after the switch to English it
        // reads Play, not the level line.
        LocalizedLabel.Bind(label, _localization, new LocalizedEntry("HubStrings", "Play"));
        _localization.SelectLocale(CultureInfo.GetCultureInfo("en"));
        Assert.Equal("Play", label.Text);
    }

    [Fact]
    public void ALabelThatCodeWroteSinceIsLeftToThatCode()
    {
        var label = NewLabel();
        LocalizedLabel.Bind(label, _localization, "HubStrings", "Play");
        label.Text = "3 / 5";

        // If the binding still wrote to the label here, it would read Spielen.
        _localization.SelectLocale(CultureInfo.GetCultureInfo("de"));

        Assert.Equal("3 / 5", label.Text);
    }

    // A template's label waits for its scope's localisation; made inactive, it reads its text in the language of the
    // moment it wakes, and once destroyed it is told of no change.
    [Fact]
    public void ATemplatesLabelReadsItsTextAsItWakesAndLeavesTheListWhenDestroyed()
    {
        var area = RectTransform.Of(_screen.Canvas.GameObject).CreateChild("Hidden");
        area.GameObject.SetActive(false);
        var label = LocalizedLabel.Attach(area.GameObject.AddComponent<Label>(l => l.FontSize = 40f), "HubStrings", "Play");
        // The label is not created through a container here, so the test hands over the service
        // itself.
        label.GameObject.GetComponent<LocalizedLabel>()!.Construct(_localization);
        Assert.True(label.AutoSize);
        // The size set before Attach becomes the upper limit of the automatic fit, and the lower
        // limit is that size times MIN_FIT_SCALE.
        Assert.Equal((40f, 40f * LocalizedLabel.MIN_FIT_SCALE), (label.MaxFontSize, label.MinFontSize));
        _localization.SelectLocale(CultureInfo.GetCultureInfo("de"));
        Assert.Equal(string.Empty, label.Text);

        area.GameObject.SetActive(true);
        _screen.Host.RunFrame();
        Assert.Equal("Spielen", label.Text);

        // The reference is taken before the object is destroyed, because IsDestroyed is read from
        // it at the end.
        var binding = label.GameObject.GetComponent<LocalizedLabel>()!;
        area.GameObject.Destroy();
        _screen.Host.RunFrame();
        _localization.SelectLocale(CultureInfo.GetCultureInfo("en"));
        Assert.Equal("Spielen", label.Text);
        Assert.True(binding.IsDestroyed);
    }

    private Label NewLabel() => RectTransform.Of(_screen.Canvas.GameObject).CreateChild("Label").GameObject.AddComponent<Label>();

    private void Write(string relative, string text)
    {
        // The relative path starts with the language's folder, which has to be created before the
        // file can be written.
        var path = Path.Combine(_tables.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
