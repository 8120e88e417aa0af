/*
 * Builds the difficulty meter and fits its label panel to each style it receives. The template
 * gives every pip, the panel and both labels a view that reacts to difficulty, and passes those
 * objects to one UiUpdateLevelDifficulty on the root. SetUiStyle forwards the style to that
 * updater first, then collapses the panel for tutorial and regular levels or sizes it around the
 * text for hard ones.
 */
using System.Numerics;
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The difficulty meter of the pre-game and level-failed dialogs: its styled parts and, for the hard levels, a label.</summary>
public sealed class UiDifficultyMeter : UiElementView
{
    public const float DIFFICULTY_TEXT_PANEL_PADDING = 116f;
    public const float MIN_PANEL_HEIGHT = 16f;

    /// <summary>A bar of five pips coloured by difficulty, with the label panel under it for the hard levels.</summary>
    public static Host.Objects.GameObjectTemplate CreateTemplate() => new(nameof(UiDifficultyMeter), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(520f, 170f);
        var bar = Brand.BrandLayout.Area(rect, "Bar", 0f, 0.5f, 1f, 1f);
        Brand.BrandLayout.Panel(bar, Brand.BrandPalette.WithAlpha(Brand.BrandPalette.NIGHT, 0.7f), 40f).RaycastTarget = false;
        var styled = new List<Host.Objects.GameObject>();
        for (var i = 0; i < 5; i++)
        {
            // Each pip is 0.15 of the bar wide with a step of 0.19, which leaves gaps of 0.04: the
            // first spans 0.04 to 0.19 and the fifth 0.80 to 0.95.
            var pip = Brand.BrandLayout.Panel(Brand.BrandLayout.Area(bar, "Pip" + i, 0.04f + i * 0.19f, 0.2f, 0.19f + i * 0.19f, 0.8f), Brand.BrandPalette.AMBER, 24f);
            pip.RaycastTarget = false;
            pip.GameObject.AddComponent<UiDifficultyColorView>();
            styled.Add(pip.GameObject);
        }
        var panel = rect.CreateChild("LabelPanel");
        // Both anchors are the same point, so SizeDelta alone is the panel's size. With the pivot
        // at the top edge the panel grows downwards from 0.4 of the height, 17 units below the bar
        // in the 170-unit template.
        panel.AnchorMin = new Vector2(0.5f, 0.4f);
        panel.AnchorMax = new Vector2(0.5f, 0.4f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.GameObject.AddComponent<Image>(i => { i.Color = Brand.BrandPalette.WINE; i.CornerRadius = 30f; i.RaycastTarget = false; });
        panel.GameObject.AddComponent<UiDifficultyColorView>();
        styled.Add(panel.GameObject);
        panel.GameObject.AddComponent<ContentSizeFitter>();
        var shadow = Brand.BrandLayout.Text(Brand.BrandLayout.Area(panel, "Shadow", 0f, 0f, 1f, 1f), string.Empty, 48f, Brand.BrandPalette.SHADOW, UiAlignment.MiddleCenter);
        shadow.RectTransform.AnchoredPosition = new Vector2(3f, -3f);
        // Shadow and text each have their own view with the same default map, so both show the
        // same words.
        shadow.GameObject.AddComponent<UiDifficultyLocalizedStringView>();
        var text = Brand.BrandLayout.Text(Brand.BrandLayout.Area(panel, "Text", 0f, 0f, 1f, 1f), string.Empty, 48f, Brand.BrandPalette.CREAM, UiAlignment.MiddleCenter);
        text.GameObject.AddComponent<UiDifficultyLocalizedStringView>();
        styled.Add(shadow.GameObject);
        styled.Add(text.GameObject);
        // Objects missing from this list are not passed to the updater, so a new styled part must
        // be added to it above.
        var updater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.AddRange(styled));
        root.AddComponent<UiDifficultyMeter>(m =>
        {
            m.DifficultyText = text;
            m.DifficultyTextShadow = shadow;
            m.DifficultyTextPanel = panel;
            m.UpdateLevelDifficulty = updater;
        });
    });

    public Label? DifficultyText { get; set; }

    public Label? DifficultyTextShadow { get; set; }

    public RectTransform? DifficultyTextPanel { get; set; }

    public UiUpdateLevelDifficulty? UpdateLevelDifficulty { get; set; }

    public override void SetUiStyle(UiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        // Runs before the measuring below, so that any label text it changes is already in place
        // when the panel is sized.
        UpdateLevelDifficulty?.SetUiStyle(style);
        var fitter = DifficultyTextPanel?.GameObject.GetComponent<ContentSizeFitter>();
        switch (style.Difficulty)
        {
            case SwitcherLevelDifficulty.Tutorial:
            case SwitcherLevelDifficulty.Regular:
                DifficultyTextShadow?.GameObject.SetActive(false);
                // The fitter is switched off before the fixed size is set, as it could otherwise
                // resize the panel to its content again.
                if (fitter != null)
                {
                    fitter.Enabled = false;
                }
                if (DifficultyTextPanel != null)
                {
                    // Zero width and a height of 16 collapse the panel.
                    DifficultyTextPanel.SizeDelta = new Vector2(0f, MIN_PANEL_HEIGHT);
                }
                break;
            case SwitcherLevelDifficulty.Hard:
            case SwitcherLevelDifficulty.SuperHard:
                if (fitter != null)
                {
                    fitter.Enabled = true;
                }
                // Undoes the hiding done for easy levels, so one meter can be restyled in either
                // direction.
                DifficultyTextShadow?.GameObject.SetActive(true);
                if (DifficultyText != null)
                {
                    DifficultyText.AutoSize = true;
                    if (DifficultyTextPanel != null)
                    {
                        // Measured with no width limit, so the panel follows the text's full
                        // length. The padding widens it only: a preferred size of 200 by 50 gives
                        // a panel of 316 by 50.
                        var preferred = DifficultyText.GetPreferredValues(float.PositiveInfinity);
                        DifficultyTextPanel.SizeDelta = preferred + new Vector2(DIFFICULTY_TEXT_PANEL_PADDING, 0f);
                    }
                }
                break;
            default:
                // Reached only after the updater has taken the style, so the other parts may
                // already be restyled when this throws.
                throw new ArgumentOutOfRangeException(nameof(style), style.Difficulty, "No difficulty meter for this difficulty.");
        }
    }
}
