/*
 * Builds the album dialog's object tree in CreateTemplate and then acts as the handle through
 * which it is filled, switched and listened to. Several texts share the same space, so SetLocked,
 * SetUnlocked, ShowTeaser, HideTeaser and SetProgress decide which of them are active. Their order
 * matters: the lock state comes first and the progress after it, because SetProgress reads
 * LockedTmp and SetUnlocked turns the bar on. Taps leave as events, from the buttons between
 * OnEnable and OnDisable and from the cards between AddCard and ClearCards. The switching methods
 * skip a part that is not assigned.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The album, drawn by code: a scrolling column of polaroids on the left (the teaser on top, then the worlds from the
/// last to the first), and on the right the focused world's name, problem, memory picture with its stickers,
/// solution and note, the bar of its regular pieces built, the cards of its premium pieces and the travel button.
/// </summary>
public sealed class UiMemoriesDialogView : Ui.Framework.UiElementView
{
    public const float POLAROID_SCROLL_FOCUS_ADJUSTMENT = 384f;
    public const int SCROLL_TWEEN_ID = 5601;
    public const float SCROLL_SECONDS = 0.225f;
    /// <summary>
    /// Size of a polaroid in the column, used for both the grid's cells and the prefab. A row needs
    /// 2 × 166 + 12 = 344 units before padding, so check the column's width before raising it.
    /// </summary>
    public const float POLAROID_WIDTH = 166f;
    public const float POLAROID_HEIGHT = 204f;
    public const float CARD_WIDTH = 170f;
    public const float CARD_HEIGHT = 210f;
    /// <summary>
    /// Part of every teaser picture key, as in "memory/toyfactory/polaroid", so changing it means
    /// the pictures must exist under the new name.
    /// </summary>
    public const string TEASER_WORLD = "toyfactory";

    /// <summary>The world to come that the teaser stands for: its colours and pictures.</summary>
    public static readonly MemoryData Teaser = new()
    {
        World = TEASER_WORLD,
        StickerColor = new Color(244, 162, 89, 255),
        PatternColor = new Color(110, 92, 170, 255),
        ProblemSummary = new LocalizedStringReference { TableCollectionName = nameof(LocalizationTableType.MemoriesStrings), Key = "Memory_teaser_Name" },
        DaisysNote = new LocalizedStringReference { TableCollectionName = nameof(LocalizationTableType.MemoriesStrings), Key = "Memory_teaser_Description" },
        Solution = new LocalizedStringReference { TableCollectionName = nameof(LocalizationTableType.MemoriesStrings), Key = "Memory_teaser_Description" },
        BackgroundImage = "memory/" + TEASER_WORLD + "/background",
        UnlockedPolaroidImage = "memory/" + TEASER_WORLD + "/polaroid_unlocked",
        LockedPolaroidImage = "memory/" + TEASER_WORLD + "/polaroid_locked",
        MemoryLockedImage = "memory/" + TEASER_WORLD + "/locked",
        MemoryStage0Image = "memory/" + TEASER_WORLD + "/stage0",
        MemoryStage1Image = "memory/" + TEASER_WORLD + "/stage1",
        MemoryRestoredImage = "memory/" + TEASER_WORLD + "/restored",
        WorldPolaroidImage = "memory/" + TEASER_WORLD + "/polaroid",
    };

    /// <summary>
    /// The cards this view is responsible for: AddCard puts them in, and ClearCards unsubscribes,
    /// destroys and removes them.
    /// </summary>
    private readonly List<UiBuildableCardView> _cards = new();
    private readonly ButtonListener _travelListener = new();
    private readonly ButtonListener _closeListener = new();
    private readonly Action<UiBuildableCardView> _onCard;
    /// <summary>
    /// The latest scroll, kept so that a new one or the view's destruction can stop it.
    /// </summary>
    private Tween? _scrollTween;

    public UiMemoriesDialogView()
    {
        // One delegate serves all cards, so ClearCards can remove exactly what AddCard added. It
        // reads OnCardTapped at the moment of the tap, so listeners that join after a card was
        // added are reached too.
        _onCard = card => OnCardTapped?.Invoke(card);
    }

    public event Action<UiBuildableCardView>? OnCardTapped;

    public event Action? OnCloseTapped;

    public event Action? OnTravelTapped;

    public ScrollView? LeftScroll { get; set; }

    public RectTransform? CardParent { get; set; }

    public RectTransform? PolaroidScrollViewContent { get; set; }

    public GameObject? BackgroundParent { get; set; }

    public Label? TitleTmp { get; set; }

    public Label? SubtitleTmp { get; set; }

    public Label? SolutionTmp { get; set; }

    public Label? DaisyNoteTmp { get; set; }

    public UiProgressbar? Progressbar { get; set; }

    public Button? TravelButton { get; set; }

    public Button? CloseButton { get; set; }

    public GameObject? CompletePreviousTmp { get; set; }

    public GameObject? LockedTmp { get; set; }

    public GameObject? RestoredTmp { get; set; }

    public Image? BgPattern { get; set; }

    public Image? PatternGradient { get; set; }

    public PolaroidView? MemoryPolaroid { get; set; }

    public Image? LeftSticker { get; set; }

    public Image? RightSticker { get; set; }

    public GameObjectTemplate? UnlockedPrefab { get; set; }

    public GameObjectTemplate? LockedPrefab { get; set; }

    public GameObjectTemplate? PolaroidPrefab { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public GameObject? TeaserBackground { get; set; }

    public MemoryData? TeaserPolaroid { get; set; } = Teaser;

    public string DialogOpenedSound { get; set; } = string.Empty;

    public Label? TeaserWorldDescription { get; set; }

    public LocalizedStringReference TeaserWorldNameLocalizedString { get; set; } =
        new() { TableCollectionName = nameof(LocalizationTableType.MemoriesStrings), Key = "Memory_teaser_Name" };

    public LocalizedStringReference TeaserDescriptionLocalizedString { get; set; } =
        new() { TableCollectionName = nameof(LocalizationTableType.MemoriesStrings), Key = "Memory_teaser_Description" };

    public IReadOnlyList<UiBuildableCardView> Cards => _cards;

    /// <summary>
    /// Reads the button object's own switch; an unassigned button counts as not shown.
    /// </summary>
    public bool IsTravelShown => TravelButton?.GameObject.ActiveSelf == true;

    public bool IsProgressShown => Progressbar?.GameObject.ActiveSelf == true;

    /// <summary>
    /// Makes the parts first and adds the view component last, when each reference it is given
    /// already exists. A new part needs both its construction and its assignment in the block at
    /// the end.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiMemoriesDialog), root =>
    {
        var rootRect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rootRect, 0.03f, 0.97f);
        var header = BrandDialog.Header(card, 0.925f, 0.985f);
        Localize(header, "Memories_Title");
        var close = UiMessageDialogView.CloseCross(card);

        // The column of polaroids.
        var scrollArea = BrandLayout.Area(card, "LeftScroll", 0.02f, 0.02f, 0.4f, 0.915f);
        BrandLayout.Panel(scrollArea, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 36f);
        // Clips the polaroids to the column; without it, rows scrolled out of range would be drawn
        // over the rest of the card.
        scrollArea.GameObject.AddComponent<RectMask>();
        var content = scrollArea.CreateChild("Content");
        // Spans the column's width and hangs from its top edge. With the pivot at the top as well,
        // added rows extend the content downwards and the first row stays put.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        // Two to a row, so the whole album fits the column on a phone's screen; it scrolls when it grows.
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(POLAROID_WIDTH, POLAROID_HEIGHT);
            g.Spacing = new Vector2(12f, 40f);
            g.Padding = new Insets(16f, 16f, 24f, 24f);
            g.ChildAlignment = UiAlignment.UpperCenter;
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
        });
        // Gives the content the height its rows need. Both anchors lie on the top edge and the
        // size is zero, so without the fitter it would have no height and nothing to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var scroll = scrollArea.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.MovementType = ScrollMovement.Clamped;
        });

        // The focused world's details.
        var details = BrandLayout.Area(card, "Details", 0.42f, 0.02f, 0.98f, 0.915f);
        var background = BrandLayout.Area(details, "Background", 0f, 0f, 1f, 1f);
        // This and the other decorative layers are no raycast targets, so they take no taps away
        // from the controls.
        var pattern = background.GameObject.AddComponent<Image>(i => { i.Color = BrandPalette.WithAlpha(Color.White, 0.35f); i.RaycastTarget = false; i.CornerRadius = 36f; });
        var gradient = BrandLayout.Panel(BrandLayout.Area(background, "Gradient", 0f, 0f, 1f, 1f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 36f);
        gradient.RaycastTarget = false;
        var teaserBackground = BrandLayout.Area(details, "TeaserBackground", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(teaserBackground, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.75f), 36f).RaycastTarget = false;
        // Starts switched off; ShowTeaser exchanges it with the background and HideTeaser changes
        // them back.
        teaserBackground.GameObject.SetActive(false);

        var title = BrandLayout.Text(BrandLayout.Area(details, "Title", 0.04f, 0.92f, 0.96f, 0.99f), string.Empty, 64f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var subtitle = BrandLayout.Text(BrandLayout.Area(details, "Subtitle", 0.06f, 0.83f, 0.94f, 0.92f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);

        // Both anchors are the same point, so the size set next is the real size rather than an
        // addition to a stretched area.
        var photoArea = BrandLayout.Area(details, "MemoryPolaroid", 0.5f, 0.625f, 0.5f, 0.625f);
        photoArea.SizeDelta = new Vector2(440f, 430f);
        // Without a caption the height plays no part in the builder. The photo follows from width
        // and margin: 440 - 2 × 26 = 388 wide and 388 × 0.8 = 310.4 high.
        var memory = Polaroid(photoArea.GameObject, 440f, 430f, 26f, caption: false);
        var leftSticker = Sticker(details, "LeftSticker", 0.17f, 0.77f, -28f);
        var rightSticker = Sticker(details, "RightSticker", 0.83f, 0.77f, 24f);

        // The solution (0.4 to 0.475) lies where the locked title goes (0.4 to 0.47), and the note
        // (0.335 to 0.4) where the hint to complete the previous world goes (0.33 to 0.4).
        // SetLocked and SetUnlocked must therefore switch these pairs against each other, or the
        // texts overlap.
        var solution = BrandLayout.Text(BrandLayout.Area(details, "Solution", 0.06f, 0.4f, 0.94f, 0.475f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        var note = BrandLayout.Text(BrandLayout.Area(details, "DaisysNote", 0.06f, 0.335f, 0.94f, 0.4f), string.Empty, 28f, BrandPalette.AMBER, UiAlignment.MiddleCenter, wrap: true);
        // Covers the band of both the solution and the note, so it starts hidden and is shown for
        // the teaser alone.
        var teaserDescription = BrandLayout.Text(BrandLayout.Area(details, "TeaserDescription", 0.06f, 0.3f, 0.94f, 0.46f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        teaserDescription.GameObject.SetActive(false);

        var bar = ProgressBar(details);
        // Lies over the progress bar's band (0.28 to 0.32), which is why SetProgress shows at most
        // one of the two.
        var restored = BrandLayout.Text(BrandLayout.Area(details, "Restored", 0.1f, 0.275f, 0.9f, 0.33f), string.Empty, 44f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        Localize(restored, "Memories_Restored");
        var locked = BrandLayout.Text(BrandLayout.Area(details, "Locked", 0.06f, 0.4f, 0.94f, 0.47f), string.Empty, 48f, BrandPalette.AMBER, UiAlignment.MiddleCenter);
        Localize(locked, "Memories_Locked");
        var completePrevious = BrandLayout.Text(BrandLayout.Area(details, "CompletePrevious", 0.06f, 0.33f, 0.94f, 0.4f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        Localize(completePrevious, "Memories_CompletePrevious");

        var cards = BrandLayout.Area(details, "Cards", 0.02f, 0.118f, 0.98f, 0.118f);
        // Turns the area into a row across the full width, standing on the line at 11.8% of the
        // height and reaching CARD_HEIGHT units up from it. The travel button ends at 9%, which
        // leaves a gap for the badge that hangs below a locked card.
        cards.AnchorMin = new Vector2(0f, 0.118f);
        cards.AnchorMax = new Vector2(1f, 0.118f);
        cards.Pivot = new Vector2(0.5f, 0f);
        cards.SizeDelta = new Vector2(0f, CARD_HEIGHT);
        cards.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 18f;
            g.ChildAlignment = UiAlignment.MiddleCenter;
            // The row places the cards but leaves their size alone, so each keeps the 170 by 210
            // of its template. Three cards take 3 × 170 + 2 × 18 = 546 units, centred.
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });

        var (travel, travelLabel) = BrandDialog.Button(details, "Travel", true, 0.2f, 0.01f, 0.8f, 0.09f);
        Localize(travelLabel, "Memories_Travel");

        // May be null when the root carries no such component; SetInteractable and
        // SetNonInteractable then do nothing.
        var group = root.GetComponent<CanvasGroup>();
        root.AddComponent<UiMemoriesDialogView>(view =>
        {
            view.DialogOpenedSound = World.Audio.HubSounds.MEMORIES_OPENED;
            view.LeftScroll = scroll;
            view.PolaroidScrollViewContent = content;
            view.CardParent = cards;
            view.BackgroundParent = background.GameObject;
            view.TitleTmp = title;
            view.SubtitleTmp = subtitle;
            view.SolutionTmp = solution;
            view.DaisyNoteTmp = note;
            view.Progressbar = bar;
            view.TravelButton = travel;
            view.CloseButton = close;
            view.CompletePreviousTmp = completePrevious.GameObject;
            view.LockedTmp = locked.GameObject;
            view.RestoredTmp = restored.GameObject;
            view.BgPattern = pattern;
            view.PatternGradient = gradient;
            view.MemoryPolaroid = memory;
            view.LeftSticker = leftSticker;
            view.RightSticker = rightSticker;
            view.UnlockedPrefab = CardTemplate(locked: false);
            view.LockedPrefab = CardTemplate(locked: true);
            // The same builder makes the column's polaroids and the large memory picture; here it
            // gets the small size, a narrower margin and a caption.
            view.PolaroidPrefab = new GameObjectTemplate(nameof(PolaroidView), p =>
            {
                RectTransform.Of(p).SizeDelta = new Vector2(POLAROID_WIDTH, POLAROID_HEIGHT);
                Polaroid(p, POLAROID_WIDTH, POLAROID_HEIGHT, 16f, caption: true);
            });
            view.CanvasGroup = group;
            view.TeaserBackground = teaserBackground.GameObject;
            view.TeaserWorldDescription = teaserDescription;
        });
    });

    public void ShowPolaroidMemories() => SetContentScale(Vector3.One);

    /// <summary>
    /// Scales the column's content to nothing instead of deactivating it, so the polaroids stay
    /// active and can still be added and laid out.
    /// </summary>
    public void HidePolaroidMemories() => SetContentScale(Vector3.Zero);

    /// <summary>Puts the polaroid first in the column, turned by <paramref name="zRotation"/> degrees.</summary>
    public void AddPolaroid(PolaroidView polaroid, float zRotation)
    {
        ArgumentNullException.ThrowIfNull(polaroid);
        // Without a content area the polaroid is left where it is, with no parent and no rotation
        // set here.
        if (PolaroidScrollViewContent == null)
        {
            return;
        }
        polaroid.Transform.SetParent(PolaroidScrollViewContent.Transform, worldPositionStays: false);
        polaroid.Transform.LocalRotation = HostMath.Euler(0f, 0f, zRotation);
        // Each polaroid pushes the earlier ones back, so callers add them in reverse of the order
        // shown: adding worlds 1, 2, 3 and then the teaser gives teaser, 3, 2, 1.
        polaroid.Transform.SetAsFirstSibling();
    }

    /// <summary>Scrolls the column so that the polaroid stands in the middle.</summary>
    public void ScrollTo(PolaroidView polaroid)
    {
        ArgumentNullException.ThrowIfNull(polaroid);
        if (LeftScroll?.Content is not { } content)
        {
            return;
        }
        // Only the vertical part of the target is used below, as the column does not scroll
        // sideways.
        var target = LeftScroll.GetSnapToPositionToBringChildIntoView(RectTransform.Of(polaroid.GameObject));
        // Stops a scroll still under way; two tweens on the same position would pull against each
        // other when polaroids are tapped quickly.
        _scrollTween?.Kill();
        _scrollTween = content.AnchorPosYTo(target.Y, SCROLL_SECONDS).WithEase(Ease.InOutCubic).WithId(SCROLL_TWEEN_ID);
    }

    /// <summary>The bar shows while the world is not restored and not locked; the restored label once it is.</summary>
    public void SetProgress(int value, int max)
    {
        // With 3 of 5 the bar shows, with 5 of 5 the restored label. A locked world at 0 of 5
        // shows neither. With 0 of 0 the values are equal, so the world counts as restored.
        Progressbar?.GameObject.SetActive(value != max && LockedTmp?.ActiveSelf != true);
        RestoredTmp?.SetActive(value == max);
        // The maximum goes in before the value, so the value is applied against the new world's
        // range and not the previous one's.
        Progressbar?.SetMaxValue(max);
        Progressbar?.SetValue(value);
    }

    /// <summary>
    /// A card is tracked and listened to even when there is no row to put it in, so ClearCards
    /// still cleans it up.
    /// </summary>
    public void AddCard(UiBuildableCardView card)
    {
        ArgumentNullException.ThrowIfNull(card);
        _cards.Add(card);
        if (CardParent != null)
        {
            card.Transform.SetParent(CardParent.Transform, worldPositionStays: false);
        }
        card.OnCardTapped += _onCard;
    }

    public void ClearCards()
    {
        // Goes backwards so that removing an entry does not shift those still to be visited.
        for (var i = _cards.Count - 1; i >= 0; i--)
        {
            var card = _cards[i];
            card.OnCardTapped -= _onCard;
            // The cards may already be gone when this runs from OnDestroy, so a destroyed one is
            // just dropped from the list.
            if (!card.GameObject.IsDestroyed)
            {
                card.GameObject.Destroy();
            }
            _cards.RemoveAt(i);
        }
    }

    /// <summary>
    /// Trades the solution, note, bar and travel button for the two locked texts. The restored
    /// label is not touched here; SetProgress decides about it.
    /// </summary>
    public void SetLocked()
    {
        TravelButton?.GameObject.SetActive(false);
        CompletePreviousTmp?.SetActive(true);
        LockedTmp?.SetActive(true);
        Progressbar?.GameObject.SetActive(false);
        DaisyNoteTmp?.GameObject.SetActive(false);
        SolutionTmp?.GameObject.SetActive(false);
        MemoryPolaroid?.SetLocked();
    }

    /// <summary>
    /// Switches the bar on even for a world already restored, so SetProgress has to follow to
    /// choose between the bar and the restored label.
    /// </summary>
    public void SetUnlocked()
    {
        TravelButton?.GameObject.SetActive(true);
        CompletePreviousTmp?.SetActive(false);
        LockedTmp?.SetActive(false);
        Progressbar?.GameObject.SetActive(true);
        DaisyNoteTmp?.GameObject.SetActive(true);
        SolutionTmp?.GameObject.SetActive(true);
        MemoryPolaroid?.SetUnlocked();
    }

    /// <summary>
    /// Clears away what belongs to a real world and shows the description instead. The large
    /// picture is set unlocked, so a locked world viewed before does not leave its state on it.
    /// </summary>
    public void ShowTeaser()
    {
        TravelButton?.GameObject.SetActive(false);
        CompletePreviousTmp?.SetActive(false);
        LockedTmp?.SetActive(false);
        Progressbar?.GameObject.SetActive(false);
        RestoredTmp?.SetActive(false);
        BackgroundParent?.SetActive(false);
        TeaserBackground?.SetActive(true);
        TeaserWorldDescription?.GameObject.SetActive(true);
        MemoryPolaroid?.SetUnlocked();
    }

    /// <summary>
    /// Undoes just the background and the description. The travel button, the bar and the locked
    /// texts get their state back from SetLocked or SetUnlocked.
    /// </summary>
    public void HideTeaser()
    {
        BackgroundParent?.SetActive(true);
        TeaserBackground?.SetActive(false);
        TeaserWorldDescription?.GameObject.SetActive(false);
    }

    public void ShowPolaroidNote() => DaisyNoteTmp?.GameObject.SetActive(true);

    /// <summary>
    /// Switches the note by itself; a later SetLocked or SetUnlocked overrides the choice.
    /// </summary>
    public void HidePolaroidNote() => DaisyNoteTmp?.GameObject.SetActive(false);

    /// <summary>While a world's details load, the dialog takes no input.</summary>
    public void SetInteractable()
    {
        if (CanvasGroup != null)
        {
            CanvasGroup.Interactable = true;
        }
    }

    /// <summary>
    /// Nothing in the view lifts this again by itself, so whoever calls it must call
    /// SetInteractable afterwards, also when loading fails.
    /// </summary>
    public void SetNonInteractable()
    {
        if (CanvasGroup != null)
        {
            CanvasGroup.Interactable = false;
        }
    }

    public void SetStickerColor(Color color)
    {
        if (LeftSticker != null)
        {
            LeftSticker.Color = color;
        }
        if (RightSticker != null)
        {
            RightSticker.Color = color;
        }
    }

    public void SetUnprepared() => MemoryPolaroid?.SetUnprepared();

    /// <summary>
    /// Connects the buttons anew on each enabling, matched by the stops in OnDisable. The opening
    /// sound plays each time too, unless its name is empty.
    /// </summary>
    protected override void OnEnable()
    {
        _travelListener.Listen(TravelButton, () => OnTravelTapped?.Invoke());
        _closeListener.Listen(CloseButton, () => OnCloseTapped?.Invoke());
        if (DialogOpenedSound.Length > 0)
        {
            Host.Audio.AudioSystem.Of(Loop).Play(DialogOpenedSound);
        }
    }

    protected override void OnDisable()
    {
        _travelListener.Stop();
        _closeListener.Stop();
    }

    /// <summary>
    /// Destroys the remaining cards and stops the scroll, which would otherwise go on moving
    /// content that is being torn down.
    /// </summary>
    protected override void OnDestroy()
    {
        ClearCards();
        _scrollTween?.Kill();
    }

    private void SetContentScale(Vector3 scale)
    {
        if (PolaroidScrollViewContent != null)
        {
            PolaroidScrollViewContent.Transform.LocalScale = scale;
        }
    }

    private static void Localize(Label label, string key) => LocalizedLabel.Attach(label, LocalizationTableType.MemoriesStrings, key);

    /// <summary>
    /// Places a strip of fixed size around one point, given as fractions of the parent, and turns
    /// it by the angle in degrees. White is a starting colour that SetStickerColor replaces.
    /// </summary>
    private static Image Sticker(RectTransform parent, string name, float x, float y, float angle)
    {
        var area = BrandLayout.Area(parent, name, x, y, x, y);
        area.SizeDelta = new Vector2(150f, 46f);
        area.Transform.LocalRotation = HostMath.Euler(0f, 0f, angle);
        var sticker = BrandLayout.Panel(area, Color.White, 8f);
        sticker.RaycastTarget = false;
        return sticker;
    }

    // A white frame with its photo, an optional caption, the locked veil with its padlock, the completed star and the
    // white veil that fades when a photo arrives.
    private static PolaroidView Polaroid(GameObject target, float width, float height, float margin, bool caption)
    {
        var rect = RectTransform.Of(target);
        var shadow = BrandLayout.Area(rect, "Shadow", 0f, 0f, 1f, 1f);
        shadow.AnchoredPosition = new Vector2(6f, -10f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 10f).RaycastTarget = false;
        var frame = BrandLayout.Panel(BrandLayout.Area(rect, "Frame", 0f, 0f, 1f, 1f), BrandPalette.CREAM, 10f);
        // The photo is as wide as the frame without its margins, and 0.8 times as high. In the
        // column that is 166 - 2 × 16 = 134 by 107.2.
        var photoHeight = (width - 2f * margin) * 0.8f;
        var photoArea = rect.CreateChild("Photo");
        photoArea.AnchorMin = new Vector2(0f, 1f);
        photoArea.AnchorMax = new Vector2(1f, 1f);
        photoArea.Pivot = new Vector2(0.5f, 1f);
        // The anchors stretch across the frame, so the negative width takes one margin off each
        // side.
        photoArea.SizeDelta = new Vector2(-2f * margin, photoHeight);
        photoArea.AnchoredPosition = new Vector2(0f, -margin);
        BrandLayout.Panel(photoArea, new Color(60, 58, 66, 255), 4f).RaycastTarget = false;
        var photo = BrandLayout.Area(photoArea, "Picture", 0f, 0f, 1f, 1f).GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        // Starts fully transparent, so it hides nothing until its alpha is raised.
        var veil = BrandLayout.Area(photoArea, "WhiteBlurred", 0f, 0f, 1f, 1f).GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(255, 255, 255, 0);
            i.RaycastTarget = false;
        });
        var lockedVeil = BrandLayout.Area(photoArea, "Locked", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(lockedVeil, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 4f).RaycastTarget = false;
        Padlock(lockedVeil);
        var completed = BrandLayout.Area(rect, "Completed", 1f, 1f, 1f, 1f);
        completed.Pivot = new Vector2(0.5f, 0.5f);
        // A corner radius of half the side makes the panel a circle: at width 166 it is 43.16
        // across with a radius of 21.58. It is centred near the top right corner, 6% of the width
        // inwards on both axes, and so sticks out over the edge.
        completed.SizeDelta = new Vector2(width * 0.26f, width * 0.26f);
        completed.AnchoredPosition = new Vector2(-width * 0.06f, -width * 0.06f);
        BrandLayout.Panel(completed, BrandPalette.GOLD, width * 0.13f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(completed, "Check", 0f, 0f, 1f, 1f), "\u2713", width * 0.17f, BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        completed.GameObject.SetActive(false);
        Label? captionLabel = null;
        if (caption)
        {
            var captionArea = rect.CreateChild("Caption");
            captionArea.AnchorMin = Vector2.Zero;
            captionArea.AnchorMax = new Vector2(1f, 0f);
            captionArea.Pivot = new Vector2(0.5f, 0f);
            // What the photo and two margins leave of the height: 204 - 107.2 - 32 = 64.8 in the
            // column. A larger margin or width shrinks the caption unless the height grows as
            // well.
            captionArea.SizeDelta = new Vector2(-margin * 0.5f, height - photoHeight - 2f * margin);
            captionArea.AnchoredPosition = new Vector2(0f, margin * 0.5f);
            captionLabel = BrandLayout.Text(captionArea, string.Empty, 21f, BrandPalette.WINE, UiAlignment.MiddleCenter, wrap: true);
            captionLabel.RaycastTarget = false;
        }
        // The frame is the one graphic here still open to raycasts; the others are switched off so
        // that a tap anywhere on the polaroid reaches this button.
        var button = target.AddComponent<Button>(b => b.TargetGraphic = frame);
        return target.AddComponent<PolaroidView>(p =>
        {
            p.RectTransform = rect;
            p.CenterImage = photo;
            p.Tmp = captionLabel;
            p.LockedImage = lockedVeil.GameObject;
            p.CompletedImage = completed.GameObject;
            p.WhiteBlurred = veil;
            p.Button = button;
        });
    }

    // A padlock of panels: a gold body and its shackle.
    private static void Padlock(RectTransform parent)
    {
        // The shackle reaches down to 0.5 and the body up to 0.54, so they overlap and look
        // joined. The hole starts at the shackle's lower edge and leaves its top and sides
        // standing as an arch.
        var shackle = BrandLayout.Area(parent, "Shackle", 0.4f, 0.5f, 0.6f, 0.72f);
        BrandLayout.Panel(shackle, BrandPalette.CREAM, 30f).RaycastTarget = false;
        var hole = BrandLayout.Area(shackle, "Hole", 0.22f, 0.0f, 0.78f, 0.75f);
        BrandLayout.Panel(hole, new Color(70, 50, 70, 255), 20f).RaycastTarget = false;
        var body = BrandLayout.Area(parent, "Body", 0.35f, 0.26f, 0.65f, 0.54f);
        BrandLayout.Panel(body, BrandPalette.GOLD, 10f).RaycastTarget = false;
        var keyhole = BrandLayout.Area(body, "Keyhole", 0.44f, 0.3f, 0.56f, 0.66f);
        BrandLayout.Panel(keyhole, BrandPalette.WINE, 6f).RaycastTarget = false;
    }

    private static UiProgressbar ProgressBar(RectTransform parent)
    {
        var area = BrandLayout.Area(parent, "Progressbar", 0.12f, 0.28f, 0.88f, 0.32f);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.8f), 24f).RaycastTarget = false;
        var fillArea = BrandLayout.Area(area, "FillArea", 0f, 0f, 1f, 1f);
        // Insets the fill by 6 units on each side, so the dark panel behind it shows as a border.
        fillArea.OffsetMin = new Vector2(6f, 6f);
        fillArea.OffsetMax = new Vector2(-6f, -6f);
        var fill = BrandLayout.Area(fillArea, "Fill", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(fill, BrandPalette.AMBER, 20f).RaycastTarget = false;
        var slider = area.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            // The slider is a display that the player cannot drag. Its maximum is not set here but
            // arrives with SetProgress.
            s.Interactable = false;
            s.MinValue = 0f;
        });
        var value = BrandLayout.Text(BrandLayout.Area(area, "Value", 0f, 0f, 1f, 1f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        value.RaycastTarget = false;
        return area.GameObject.AddComponent<UiProgressbar>(b =>
        {
            b.Bar = slider;
            b.ValueTmp = value;
        });
    }

    /// <summary>
    /// Both kinds share the face, icon, name, button and click sound. The flag chooses the face
    /// colour and the view component, and a locked card gets a chest and a plus badge on top.
    /// </summary>
    private static GameObjectTemplate CardTemplate(bool locked) => new(locked ? nameof(UiLockedBuildableCardView) : nameof(UiBuildableCardView), card =>
    {
        var rect = RectTransform.Of(card);
        rect.SizeDelta = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        var face = BrandLayout.Panel(BrandLayout.Area(rect, "Face", 0f, 0f, 1f, 1f), locked ? BrandPalette.CREAM : BrandPalette.GOLD, 24f);
        var icon = BrandLayout.Area(rect, "Icon", 0.12f, 0.36f, 0.88f, 0.94f).GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var name = BrandLayout.Text(BrandLayout.Area(rect, "Name", 0.04f, 0.02f, 0.96f, 0.34f), string.Empty, 24f, BrandPalette.WINE, UiAlignment.MiddleCenter, wrap: true);
        name.RaycastTarget = false;
        var button = card.AddComponent<Button>(b => b.TargetGraphic = face);
        card.AddComponent<Foundation.Animation.ButtonClickAudio>();
        // The plain card is finished here; what follows applies to locked cards alone.
        if (!locked)
        {
            card.AddComponent<UiBuildableCardView>(c =>
            {
                c.BuildableNameTmp = name;
                c.Buildable = icon;
                c.Button = button;
            });
            return;
        }
        var chestArea = BrandLayout.Area(rect, "Chest", 0.62f, 0.7f, 0.98f, 0.98f);
        var chest = chestArea.GameObject.AddComponent<DrawnPicture>(i => i.RaycastTarget = false);
        // Hangs over the card's lower edge: of 210 units it covers 12.6 inside the card and 25.2
        // below it. The view can hide it as a whole, together with its plus sign.
        var bottom = BrandLayout.Area(rect, "BottomPart", 0.1f, -0.12f, 0.9f, 0.06f);
        BrandLayout.Panel(bottom, BrandPalette.GOLD, 18f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(bottom, "Build", 0f, 0f, 1f, 1f), "+", 40f, BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        card.AddComponent<UiLockedBuildableCardView>(c =>
        {
            c.BuildableNameTmp = name;
            c.Buildable = icon;
            c.Button = button;
            c.Chest = chest;
            c.BottomPart = bottom.GameObject;
        });
    });
}
