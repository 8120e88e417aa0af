using System.Text.RegularExpressions;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using Newtonsoft.Json.Linq;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The labels on show in the UI's stack, checked as a player of a language reads them: every text one of the
/// language's tables (its arguments filled in), fitting its place even at its smallest size, and drawn with glyphs of
/// the UI font.
/// </summary>
internal static class ShownLabels
{
    // The same in every language by design: the game's name and the word of its win sequence, drawn one letter each,
    // the video player's play mark, and the marks of buttons.
    private static readonly HashSet<string> Untranslated = new(StringComparer.Ordinal) { "Vantors", "Match", "M", "A", "T", "C", "H", "PLAY >", "X", "i" };

    private static readonly Lazy<Dictionary<string, List<Regex>>> TextsByLocale = new(ReadTexts);

    // The window's face holds the same characters as the one that lays text out without drawing.
    private static readonly Lazy<FontFace> Face = new(FontFace.CreateStandIn);

    public static List<Label> Of(UiService ui)
    {
        var labels = new List<Label>();
        ui.UiStack!.ScreenRoot.Transform.Parent!.GameObject.GetComponentsInChildren(labels);
        labels.RemoveAll(label => !label.Enabled || !label.GameObject.ActiveInHierarchy || label.Color.A == 0 || label.Text.Trim().Length == 0);
        return labels;
    }

    /// <param name="names">Texts that are names, a player's own, which read the same in every language.</param>
    public static void AssertInLanguageAndFitting(UiService ui, string locale, string where, params string[] names)
    {
        var wrong = Of(ui).Where(label => label.Text.Any(char.IsLetter) && !Untranslated.Contains(label.Text.Trim()) && !names.Contains(label.Text.Trim())
                && !IsIn(locale, label.Text))
            .Select(label => PathOf(label.GameObject) + ": \"" + label.Text + "\"").ToList();
        Assert.True(wrong.Count == 0, "In " + locale + ", " + where + " shows texts of no table of the language:\n" + string.Join("\n", wrong));
        var overflowing = Overflowing(ui).ToList();
        Assert.True(overflowing.Count == 0, "In " + locale + ", " + where + " has texts that do not fit:\n" + string.Join("\n", overflowing));
        var undrawable = Of(ui).Where(label => label.Text.EnumerateRunes().Any(rune => rune.Value is not ('\n' or '\r') && !Face.Value.HasGlyph(rune.Value)))
            .Select(label => PathOf(label.GameObject) + ": \"" + label.Text + "\"").ToList();
        Assert.True(undrawable.Count == 0, "In " + locale + ", " + where + " has characters the UI font draws as '?':\n" + string.Join("\n", undrawable));
    }

    /// <summary>A text (marks and numbers aside) that runs out of its place: past its height, or its width on one line.</summary>
    public static IEnumerable<string> Overflowing(UiService ui)
    {
        foreach (var label in Of(ui))
        {
            if (!label.Text.Any(char.IsLetter))
            {
                continue;
            }
            var rect = label.RectTransform.Rect;
            var size = label.GetPreferredValues(rect.Width) * (label.RenderedFontSize / label.FontSize);
            var shrunkAllTheWay = !label.AutoSize || label.RenderedFontSize <= label.MinFontSize + 0.05f;
            if (shrunkAllTheWay && (size.Y > rect.Height + 1f || (!label.Wrap && size.X > rect.Width + 1f)))
            {
                yield return PathOf(label.GameObject) + ": \"" + label.Text + "\" at " + label.RenderedFontSize + " in " + rect.Width + " x " + rect.Height;
            }
        }
    }

    // A text of the language's tables, its arguments filled in; a duration reads as its units, two spaces apart.
    private static bool IsIn(string locale, string text)
    {
        var patterns = TextsByLocale.Value[locale];
        return patterns.Any(pattern => pattern.IsMatch(text))
            || text.Split(TimeStringService.SEPARATOR).All(part => patterns.Any(pattern => pattern.IsMatch(part)));
    }

    private static Dictionary<string, List<Regex>> ReadTexts()
    {
        var root = Path.Combine(ContentFolder.Path(), LocalizationTables.FOLDER_NAME);
        var byLocale = new Dictionary<string, List<Regex>>(StringComparer.Ordinal);
        foreach (var directory in Directory.GetDirectories(root))
        {
            var patterns = new List<Regex>();
            foreach (var file in Directory.GetFiles(directory, "*.json"))
            {
                foreach (var entry in JObject.Parse(File.ReadAllText(file))["Entries"]!)
                {
                    var text = (string)entry["Text"]!;
                    var letters = Regex.Replace(text, @"\{\d+\}", string.Empty).Count(char.IsLetter);
                    if (letters == 0)
                    {
                        continue;
                    }
                    // An entry of a unit's letter or two around its number (3 h) takes numbers only, or it would
                    // take any text for its own.
                    var argument = letters < 3 ? @"\d+" : ".*?";
                    patterns.Add(new Regex("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+}", argument) + "$", RegexOptions.Singleline));
                }
            }
            byLocale[Path.GetFileName(directory)] = patterns;
        }
        return byLocale;
    }

    private static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var transform = gameObject.Transform; transform != null; transform = transform.Parent)
        {
            names.Add(transform.GameObject.Name);
        }
        names.Reverse();
        return string.Join("/", names.TakeLast(5));
    }
}
