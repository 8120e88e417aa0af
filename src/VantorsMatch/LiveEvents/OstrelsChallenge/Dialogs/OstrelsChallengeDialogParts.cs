/*
 * Builds the common layouts of the challenge's dialogs in code and returns the pieces a dialog has
 * to drive later. Card makes the plain card with a badge and timer, while StageCard makes the one
 * whose header band follows a difficulty style. Both attach their labels to entries of the same
 * string table. After a stage card is built, ShowStage fills a label with the stage number and
 * SetUiStyle passes the style to the difficulty items.
 */
using Host.Audio;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The card the challenge's small dialogs share: title, trophy, message, the window's timer, OK and the corner's close.</summary>
public static class OstrelsChallengeDialogParts
{
    /// <summary>The table of the challenge's texts; the builders below take their entries' keys.</summary>
    public const string TABLE = nameof(LocalizationTableType.ChallengeEvent);
    public const string TITLE_KEY = "OstrelsChallenge_Name";

    /// <summary>
    /// Ok and OkLabel are either both set or both null, depending on whether Card was given a key
    /// for the button.
    /// </summary>
    public readonly record struct Parts(RectTransform Card, Label Header, Label Message, UiTimer Timer, Button Close, Button? Ok, Label? OkLabel);

    /// <summary>A stage card: the header band takes the stage's difficulty colour; a message, and two buttons (the second may be absent).</summary>
    public readonly record struct StageParts(RectTransform Card, Label Header, Label Message, UiUpdateLevelDifficulty Difficulty, Button Primary, Label PrimaryLabel,
        Button? Secondary, Label? SecondaryLabel);

    /// <summary>
    /// A null okKey builds a card without the OK button; the close button is made in either case.
    /// </summary>
    public static Parts Card(GameObject root, string headerKey, string messageKey, string? okKey)
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.28f, 0.74f);
        var title = BrandDialog.Header(card, 0.84f, 0.97f);
        LocalizedLabel.Attach(title, TABLE, headerKey);
        var badge = BrandLayout.Area(card, "Badge", 0.34f, 0.52f, 0.66f, 0.84f);
        // The gold panel lies under a face inset by 0.05 on each side, and what stays visible
        // forms the rim. Neither takes raycasts, as they are only decoration.
        BrandLayout.Panel(badge, BrandPalette.GOLD, 110f).RaycastTarget = false;
        BrandLayout.Panel(BrandLayout.Area(badge, "Face", 0.05f, 0.05f, 0.95f, 0.95f), BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.6f), 100f)
            .RaycastTarget = false;
        BrandLayout.Area(badge, "Art", 0.14f, 0.14f, 0.86f, 0.86f).GameObject.AddComponent<SideIconArt>(art =>
        {
            art.Template = SideIconsPresenter.OSTRELS_CHALLENGE_TEMPLATE;
            art.RaycastTarget = false;
        });
        var text = BrandDialog.Message(card, 0.32f, 0.52f, 40f);
        LocalizedLabel.Attach(text, TABLE, messageKey);
        text.RaycastTarget = false;
        // The timer's height depends on the button. With OK it spans 0.22 to 0.31, just above the
        // button's top edge at 0.18; without OK it drops to 0.08 to 0.2, into the space left free.
        var pill = BrandLayout.Area(card, "Timer", 0.22f, okKey == null ? 0.08f : 0.22f, 0.78f, okKey == null ? 0.2f : 0.31f);
        BrandLayout.Panel(pill, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 36f).RaycastTarget = false;
        // The label starts empty and is handed to the timer below, which needs it as the place to
        // write to.
        var timerLabel = BrandLayout.FittedText(BrandLayout.Area(pill, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var timer = pill.GameObject.AddComponent<UiTimer>(t => t.TimerText = timerLabel);
        Button? okButton = null;
        Label? okLabel = null;
        if (okKey != null)
        {
            (okButton, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.04f, 0.75f, 0.18f);
            LocalizedLabel.Attach(okLabel, TABLE, okKey);
        }
        return new Parts(card, title, text, timer, DialogParts.CloseButton(card), okButton, okLabel);
    }

    /// <summary>
    /// The card of the dialogs that wear the run's current stage: a header band in the stage's difficulty colour, the
    /// trophy, a message, the primary button and, when named, a secondary one beside it.
    /// </summary>
    public static StageParts StageCard(GameObject root, string headerKey, string? messageKey, string primaryKey, string? secondaryKey, float yMin = 0.3f,
        float yMax = 0.72f)
    {
        var rect = BrandDialog.Root(root);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = OstrelsChallengeSounds.CreateGroups());
        var card = BrandDialog.Card(rect, yMin, yMax);
        var band = BrandLayout.Area(card, "StageBand", 0.06f, 0.82f, 0.94f, 0.97f);
        // The wine colour is what the band is created with; the difficulty colour depends on a
        // style being set afterwards.
        var bandFace = BrandLayout.Panel(band, BrandPalette.WINE, 40f);
        bandFace.RaycastTarget = false;
        bandFace.GameObject.AddComponent<UiDifficultyColorView>();
        var title = BrandLayout.LocalizedShadowed(BrandLayout.Area(band, "Header", 0f, 0f, 1f, 1f), TABLE, headerKey, 64f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        // The face carries the colour view, and listing it here is what links it to the difficulty
        // item. Without this entry, a style set on the item would have no band to reach.
        var difficulty = band.GameObject.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(bandFace.GameObject));
        var text = BrandDialog.Message(card, 0.5f, 0.8f, 42f);
        // With no key the message is left unbound, so the caller has to fill it through the
        // returned Message label.
        if (messageKey != null)
        {
            LocalizedLabel.Attach(text, TABLE, messageKey);
        }
        text.RaycastTarget = false;
        // A lone primary button is centred, from 0.25 to 0.75. With a secondary one it moves to
        // the right, 0.52 to 0.95, and the other takes 0.05 to 0.48, which leaves a gap of 0.04
        // between them.
        var (first, firstLabel) = secondaryKey == null
            ? BrandDialog.Button(card, "PrimaryButton", primary: true, 0.25f, 0.05f, 0.75f, 0.2f)
            : BrandDialog.Button(card, "PrimaryButton", primary: true, 0.52f, 0.05f, 0.95f, 0.2f);
        LocalizedLabel.Attach(firstLabel, TABLE, primaryKey);
        Button? second = null;
        Label? secondLabel = null;
        if (secondaryKey != null)
        {
            (second, secondLabel) = BrandDialog.Button(card, "SecondaryButton", primary: false, 0.05f, 0.05f, 0.48f, 0.2f);
            LocalizedLabel.Attach(secondLabel, TABLE, secondaryKey);
        }
        // The last two values are null together when no secondary key was given, so callers must
        // check before wiring that button.
        return new StageParts(card, title, text, difficulty, first, firstLabel, second, secondLabel);
    }

    /// <summary>Shows the challenge's entry with the stage as its one argument, in the player's language.</summary>
    public static void ShowStage(Label? label, ILocalizationService? localization, string key, int stage)
    {
        // A missing label or localization service is skipped silently, so a caller may pass an
        // optional button label without checking it first.
        if (label != null && localization != null)
        {
            LocalizedLabel.Bind(label, localization, TABLE, key, stage);
        }
    }

    /// <summary>Styles every difficulty item of a stage dialog.</summary>
    public static void SetUiStyle(IReadOnlyList<UiUpdateLevelDifficulty> items, UiStyle style)
    {
        // A null list throws, while an empty one simply styles nothing.
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            item.SetUiStyle(style);
        }
    }
}
