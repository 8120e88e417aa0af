using Host.Objects;
using Host.Ui;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The card the challenge's small dialogs share: title, trophy, message, the window's timer, OK and the corner's close.</summary>
public static class OstrelsChallengeDialogParts
{
    public const string TITLE = "Ostrel's Challenge";

    public readonly record struct Parts(Label Header, Label Message, UiTimer Timer, Button Close, Button? Ok, Label? OkLabel);

    public static Parts Card(GameObject root, string header, string message, string? ok)
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.28f, 0.74f);
        var title = BrandDialog.Header(card, 0.84f, 0.97f);
        title.Text = header;
        var badge = BrandLayout.Area(card, "Badge", 0.34f, 0.52f, 0.66f, 0.84f);
        BrandLayout.Panel(badge, BrandPalette.GOLD, 110f).RaycastTarget = false;
        BrandLayout.Panel(BrandLayout.Area(badge, "Face", 0.05f, 0.05f, 0.95f, 0.95f), BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.6f), 100f)
            .RaycastTarget = false;
        BrandLayout.Area(badge, "Art", 0.14f, 0.14f, 0.86f, 0.86f).GameObject.AddComponent<SideIconArt>(art =>
        {
            art.Template = SideIconsPresenter.OSTRELS_CHALLENGE_TEMPLATE;
            art.RaycastTarget = false;
        });
        var text = BrandDialog.Message(card, 0.32f, 0.52f, 40f);
        text.Text = message;
        text.RaycastTarget = false;
        var pill = BrandLayout.Area(card, "Timer", 0.22f, ok == null ? 0.08f : 0.22f, 0.78f, ok == null ? 0.2f : 0.31f);
        BrandLayout.Panel(pill, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 36f).RaycastTarget = false;
        var timerLabel = BrandLayout.Text(BrandLayout.Area(pill, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var timer = pill.GameObject.AddComponent<UiTimer>(t => t.TimerText = timerLabel);
        Button? okButton = null;
        Label? okLabel = null;
        if (ok != null)
        {
            (okButton, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.04f, 0.75f, 0.18f);
            okLabel.Text = ok;
        }
        return new Parts(title, text, timer, DialogParts.CloseButton(card), okButton, okLabel);
    }
}
