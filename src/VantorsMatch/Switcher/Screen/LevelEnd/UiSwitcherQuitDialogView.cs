/*
 * Builds the quit dialog's object tree and turns its button presses into two events.
 * CreateTemplate makes the parts first and adds the view last, handing it the parts through its
 * properties. Start then listens to the two buttons, and OnDestroy stops both listeners. While the
 * dialog is open, SetPanelActive chooses the visible consequence panel, and styles take two
 * separate routes: SetPanelStyle goes to the updaters in ConsequenceLevelDifficultyList,
 * SetUiStyle to the banner's updater.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The drawn quit dialog: a banner in the level's difficulty with the header, the consequence panels, quit and the close cross.</summary>
public sealed class UiSwitcherQuitDialogView : UiElementView, IConsequencesView
{
    public const string QUIT_KEY = "Quit_Button";

    private readonly ButtonListener _quitListener = new();
    private readonly ButtonListener _closeListener = new();

    public event Action? OnQuitButtonPressed;

    public event Action? OnCloseButtonPressed;

    public Button? QuitButton { get; set; }

    public Button? ClosePopupButton { get; set; }

    public UiUpdateLevelDifficulty? BannerDifficultyUpdater { get; set; }

    public List<UiUpdateLevelDifficulty> ConsequenceLevelDifficultyList { get; } = new();

    public Label? HeaderTitleText { get; set; }

    public GameObject? Pimblet { get; set; }

    public List<UiConsequencePanel> ConsequencePanels { get; } = new();

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSwitcherQuitDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.28f, 0.74f);
        var banner = BrandLayout.Area(card, "Banner", 0.06f, 0.84f, 0.94f, 0.98f);
        // The panel is only a backdrop, so it is kept from catching pointer input; the consequence
        // backdrop and the picture below are treated alike.
        BrandLayout.Panel(banner, DifficultyPalette.PANEL_DEFAULT, 40f).RaycastTarget = false;
        banner.GameObject.AddComponent<UiDifficultyColorView>(v => v.Mapping = DifficultyPalette.Panel());
        var header = BrandLayout.Shadowed(BrandLayout.Area(banner, "Header", 0.02f, 0f, 0.98f, 1f), string.Empty, BrandDialog.HEADER_SIZE, Color.White,
            UiAlignment.MiddleCenter);
        // The updater works on the objects in its list, so the banner has to be entered here for a
        // style given to SetUiStyle to reach it.
        var bannerUpdater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(banner.GameObject));

        // The area spans 0.26 to 0.8 in height, between the quit button, which ends at 0.2, and
        // the banner, which starts at 0.84; moving one edge means checking its neighbour.
        var panels = BrandLayout.Area(card, "ConsequencePanels", 0.04f, 0.26f, 0.96f, 0.8f);
        BrandLayout.Panel(panels, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.35f), 36f).RaycastTarget = false;
        // One panel for each type listed. SetPanelActive finds a panel by its type, not by its
        // place here, so a type without an entry would leave the whole area empty.
        var consequences = new List<UiConsequencePanel>
        {
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Default, "Quit_Default", textYMin: 0f),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Streak, "Consequence_Streak"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Collections, "Consequence_Collections"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Missions, "Consequence_Missions"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Lives, "Consequence_Lives"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Quest, "Consequence_Quest"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.OstrelsChallengeCollections, "Consequence_Challenge"),
        };
        var panelUpdater = root.AddComponent<UiUpdateLevelDifficulty>();
        var (quit, quitLabel) = BrandDialog.Button(card, "QuitButton", primary: true, 0.2f, 0.05f, 0.8f, 0.2f);
        UiButtonDisableOnTransitionStart.Guard(quit);
        LocalizedLabel.Attach(quitLabel, "LevelEndStrings", QUIT_KEY);
        var close = DialogParts.CloseButton(card);
        var pimblet = BrandLayout.Area(card, "Pimblet", 0.02f, 0.8f, 0.16f, 0.98f);
        pimblet.GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = "Matchable";
            p.RaycastTarget = false;
        });
        // Comes after the parts it stores. Start reads both buttons from these properties, so they
        // must be assigned before it runs.
        root.AddComponent<UiSwitcherQuitDialogView>(view =>
        {
            view.QuitButton = quit;
            view.ClosePopupButton = close;
            view.BannerDifficultyUpdater = bannerUpdater;
            view.ConsequenceLevelDifficultyList.Add(panelUpdater);
            view.HeaderTitleText = header;
            view.Pimblet = pimblet.GameObject;
            view.ConsequencePanels.AddRange(consequences);
        });
    });

    /// <summary>
    /// Hands out the view's own list, not a copy, so panels added later show up for a caller that
    /// kept it.
    /// </summary>
    public IReadOnlyList<UiConsequencePanel> GetConsequencePanels() => ConsequencePanels;

    /// <summary>
    /// Visits every panel, so the one shown before is switched off without being remembered. With
    /// Streak, for example, the streak panel goes on and the other six go off.
    /// </summary>
    public void SetPanelActive(ConsequenceType consequenceType, bool enablePimblet)
    {
        foreach (var panel in ConsequencePanels)
        {
            panel.SetActive(panel.ConsequenceType == consequenceType);
        }
        Pimblet?.SetActive(enablePimblet);
    }

    public void SetPanelStyle(UiStyle style)
    {
        foreach (var updater in ConsequenceLevelDifficultyList)
        {
            updater.SetUiStyle(style);
        }
    }

    /// <summary>
    /// Restyles the banner alone and does nothing when no updater is assigned.
    /// </summary>
    public override void SetUiStyle(UiStyle style) => BannerDifficultyUpdater?.SetUiStyle(style);

    public void SetHeaderText(string text)
    {
        // Without a label the text is dropped, not kept, so a label assigned later stays unchanged
        // until the next call.
        if (HeaderTitleText != null)
        {
            HeaderTitleText.Text = text;
        }
    }

    protected override void Start()
    {
        // The button is taken from the property at this moment; assigning another one afterwards
        // does not move the listener to it.
        _quitListener.Listen(QuitButton, RaiseQuit);
        _closeListener.Listen(ClosePopupButton, RaiseClose);
    }

    protected override void OnDestroy()
    {
        _quitListener.Stop();
        _closeListener.Stop();
    }

    /// <summary>
    /// With no subscriber the press has no effect.
    /// </summary>
    private void RaiseQuit() => OnQuitButtonPressed?.Invoke();

    private void RaiseClose() => OnCloseButtonPressed?.Invoke();
}
