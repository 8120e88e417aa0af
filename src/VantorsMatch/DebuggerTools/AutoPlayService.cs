using System.Numerics;
using Host.Container;
using SharedModel.Rewards;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// The soak-test bot: every 0.25 s of real time it looks at what is on screen and clicks its way on through the
/// interface by the names of objects (dialogs, tutorials, building cards, the play button), topping up gold when a
/// purchase blocks the way; on the board the board's own auto-play makes the moves. Hot key P switches it.
/// </summary>
public sealed class AutoPlayService : IStartable, ITickable, IDisposable
{
    public const float PROCESS_INTERVAL = 0.25f;
    public const float CLICK_DURATION = 0.1f;
    public const int GOLD_TOP_UP = 900;
    public const string HOT_KEY_NAME = "Toggle bot autoplay";
    public const string CLONE_SUFFIX = "(Clone)";

    private readonly SelectedLevelService _selectedLevel;
    private readonly IUiService _ui;
    private readonly IHotKeyHandler _hotKeys;
    private readonly IPlayerWalletService _wallet;
    private readonly SceneManager _scenes;
    private readonly HostTime _time;
    private readonly List<Button> _buttons = new();
    private float _timer;

    public AutoPlayService(SelectedLevelService selectedLevel, IUiService ui, IHotKeyHandler hotKeys, IPlayerWalletService wallet,
        SceneManager scenes, HostTime time, InputSystem input)
    {
        _selectedLevel = selectedLevel;
        _ui = ui;
        _hotKeys = hotKeys;
        _wallet = wallet;
        _scenes = scenes;
        _time = time;
        Input = new CustomInput(input, time);
    }

    public bool Active { get; private set; }

    public CustomInput Input { get; }

    public void Start() => _hotKeys.BindHotKey(Toggle, HOT_KEY_NAME, false, Key.P);

    public void Toggle()
    {
        Active = !Active;
        if (!Active)
        {
            Input.Disable();
            return;
        }
        Input.Enable();
        _timer = PROCESS_INTERVAL;
        _selectedLevel.AutoPlay = true;
    }

    public void Tick()
    {
        if (!Active)
        {
            return;
        }
        Input.Advance();
        _timer += _time.UnscaledDeltaTime;
        if (_timer < PROCESS_INTERVAL)
        {
            return;
        }
        _timer = 0f;
        Process();
    }

    public void AddGold(int amount) => _wallet.Deposit(amount, CurrencyType.Gold, GoldTransactionId.Testing);

    public void Dispose()
    {
        if (Active)
        {
            Toggle();
        }
    }

    /// <summary>One decision.</summary>
    public void Process()
    {
        if (_scenes.LoadedScenes.Count < 2)
        {
            return;
        }
        Input.Enable();
        foreach (var scene in _scenes.LoadedScenes)
        {
            // Scenes load by address ("Scenes/Hub"): the last part names the mode.
            var name = scene.Name;
            switch (name[(name.LastIndexOf('/') + 1)..])
            {
                case "Hub":
                    ProcessHub();
                    return;
                case "Switcher":
                    ProcessSwitcher();
                    return;
                case "Boot":
                    ProcessBoot();
                    return;
            }
        }
    }

    private void ProcessHub()
    {
        if (_ui.TryGetCurrentDialog(out var dialog))
        {
            ProcessHubDialog(dialog);
            return;
        }
        if (TrySkipTutorial())
        {
            return;
        }
        if (Find("UiBuildingScreen(Clone)") is { ActiveInHierarchy: true } building && TryClickBuildingCard(building))
        {
            return;
        }
        if (Find("UiTutorialScreen(Clone)/EffectsContainer") is { } effects && effects.Transform.ChildCount > 0)
        {
            var sum = Vector2.Zero;
            for (var i = 0; i < effects.Transform.ChildCount; i++)
            {
                sum += CentreOf(effects.Transform.GetChild(i).GameObject);
            }
            Input.ClickScreenPoint(sum / effects.Transform.ChildCount, CLICK_DURATION);
            return;
        }
        if (Find("HubFooter/BuildButton/UiIconAlert") is { ActiveInHierarchy: true } alert && alert.Transform.Parent is { } buildButton)
        {
            ClickAtCenter(buildButton.GameObject);
            return;
        }
        if (Find("HubFooter/Centre/LevelButton") is { } level)
        {
            ClickAtCenter(level);
            return;
        }
        // The hub screen of this build starts the next level from its own play button.
        if (Find("UiHubScreen(Clone)") is { } hub && FindButton(hub, "PlayButton") is { } play)
        {
            ClickAtCenter(play.GameObject);
        }
    }

    private void ProcessHubDialog(IUiDialogHandle dialog)
    {
        var root = dialog.View.GetViewRoot().GameObject;
        switch (dialog.GetType().Name)
        {
            case "UiPregameDialog":
                // The dialog's own lesson (the pre-game boosters, the streak) holds Play behind its overlay until a tap.
                if (Find("UiTutorialScreen(Clone)") is { ActiveInHierarchy: true })
                {
                    Input.ClickScreenPoint(ScreenCentre(), CLICK_DURATION);
                    return;
                }
                // This build's pre-game dialog names its Play "OkButton".
                if ((Find("PregamePlayButton") ?? FindButton(root, "OkButton")?.GameObject) is { } pregamePlay)
                {
                    _selectedLevel.AutoPlay = true;
                    ClickAtCenter(pregamePlay);
                }
                return;
            case "UiNarrativeDialog":
                // The whole dialog is its tap area: each tap finishes the bubble typing or goes on to the next.
                ClickButton(root, "SkipToNextBubble");
                return;
            case "UiLifePurchasePopup":
                if (FindButton(root, "RefillButton") is { } refill)
                {
                    AddGold(GOLD_TOP_UP);
                    ClickAtCenter(refill.GameObject);
                }
                return;
            case "UiUnlockedBoosterDialogDialog":
                ClickButton(root, "CTA");
                return;
            case "UiDailyMissionsDialog":
                if (Find("UiTutorialScreen(Clone)") == null)
                {
                    TryToClickCloseButton(root);
                    return;
                }
                foreach (var lifted in _ui.Dimmer.GetUiElementDimmings())
                {
                    ClickAtCenter(lifted.UiElement.GameObject);
                }
                return;
        }
        if (root.Name.Contains("NotEnoughScrap", StringComparison.Ordinal) && FindButton(root, "PlayButton") is { } play)
        {
            ClickAtCenter(play.GameObject);
            return;
        }
        if (!TryToClickCloseButton(root))
        {
            Input.ClickScreenPoint(ScreenCentre(), CLICK_DURATION);
        }
    }

    private void ProcessSwitcher()
    {
        if (!_ui.TryGetCurrentDialog(out var dialog))
        {
            // A board tutorial waits for its own moves, which the board's auto-play does not make.
            if (!TrySkipTutorial())
            {
                ProcessLevelEndCard();
            }
            return;
        }
        var root = dialog.View.GetViewRoot().GameObject;
        if (root.Name.Contains("UiSwitcherWinDialog", StringComparison.Ordinal))
        {
            ClickButton(root, "ContinueButton");
            return;
        }
        // Tapped until it goes on: a first tap may show the way to the next new element, and taps wait for its delay.
        if (root.Name.Contains("UiRewardDialog", StringComparison.Ordinal))
        {
            ClickButton(root, "TapToContinueButton");
            return;
        }
        if (root.Name.Contains("UiEgpDialog", StringComparison.Ordinal))
        {
            if (FindButton(root, "PlayOnButton") is { } playOn)
            {
                AddGold(GOLD_TOP_UP);
                ClickAtCenter(playOn.GameObject);
            }
            return;
        }
        if (dialog.GetType().Name == "UiGoldShopDialog")
        {
            AddGold(GOLD_TOP_UP);
        }
        TryToClickCloseButton(root);
    }

    // The skip button's image where it has one, else the button itself (this build's overlay draws its label only).
    private bool TrySkipTutorial()
    {
        if (Find("SkipTutorialButton") is not { ActiveInHierarchy: true } skip)
        {
            return false;
        }
        ClickAtCenter(skip.Transform.Find("SkipImage")?.GameObject ?? skip);
        return true;
    }

    // This build's board ends a level on a card of its screen rather than in a dialog: the win sequence is tapped
    // through, a won level left by the card's button, and a lost one played on with extra moves bought for gold.
    private void ProcessLevelEndCard()
    {
        if (Find("SkipCatcher") is { ActiveInHierarchy: true } catcher)
        {
            ClickAtCenter(catcher);
            return;
        }
        if (Find("LevelEndCard") is { ActiveInHierarchy: true } card && FindButton(card, "Primary") is { } primary)
        {
            AddGold(GOLD_TOP_UP);
            ClickAtCenter(primary.GameObject);
        }
    }

    private void ProcessBoot()
    {
        if (!_ui.TryGetCurrentDialog(out var dialog))
        {
            return;
        }
        var root = dialog.View.GetViewRoot().GameObject;
        switch (dialog.GetType().Name)
        {
            case "UiTermsPrivacyScreen":
                ClickButton(root, "ConfirmButton");
                break;
            case "UiAdsPersonalizationDialog":
                ClickButton(root, "AcceptButton");
                break;
        }
    }

    private bool TryClickBuildingCard(GameObject building)
    {
        if (building.Transform.Find("Safe Area/BuildingCardsParent") is not { } cards)
        {
            return false;
        }
        for (var i = 0; i < cards.ChildCount; i++)
        {
            var card = cards.GetChild(i);
            if (card.Find("FullView/Normal_Background") is { GameObject.ActiveInHierarchy: true } background)
            {
                ClickAtCenter(background.GameObject);
                return true;
            }
            if (card.Find("PointerParent/PointerBackground/PointerBuildingTypeImage") is { GameObject.ActiveInHierarchy: true } pointer
                && !IsPremiumCard(pointer.GameObject))
            {
                ClickAtCenter(pointer.GameObject);
                return true;
            }
        }
        return false;
    }

    /// <summary>A premium card's type image is red: a red channel above 0.9.</summary>
    public static bool IsPremiumCard(GameObject pointerImage) => pointerImage.GetComponent<Image>() is { } image && image.Color.R / 255f > 0.9f;

    private bool TryToClickCloseButton(GameObject root)
    {
        if (FindButton(root, "Close") is { } close)
        {
            ClickAtCenter(close.GameObject);
            return true;
        }
        Input.ClickScreenPoint(ScreenCentre(), CLICK_DURATION);
        return false;
    }

    private void ClickButton(GameObject root, string text)
    {
        if (FindButton(root, text) is { } button)
        {
            ClickAtCenter(button.GameObject);
        }
    }

    private void ClickAtCenter(GameObject target) => Input.ClickScreenPoint(CentreOf(target), CLICK_DURATION);

    private static Vector2 CentreOf(GameObject target) =>
        target.GetComponent<RectTransform>() is { } rect ? rect.WorldRect.Center : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);

    private Vector2 ScreenCentre()
    {
        var display = Host.Drawing.Display.Of(_scenes.Loop);
        return new Vector2(display.Width * 0.5f, display.Height * 0.5f);
    }

    /// <summary>The first active button at or below the root whose object name contains the text.</summary>
    public Button? FindButton(GameObject root, string text)
    {
        _buttons.Clear();
        root.GetComponentsInChildren(_buttons);
        foreach (var button in _buttons)
        {
            if (button.GameObject.ActiveInHierarchy && button.GameObject.Name.Contains(text, StringComparison.Ordinal))
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>
    /// An object by a name path ("A/B/C") whose first name may be anywhere: among the objects kept across loads (the
    /// UI stack with its screens and dialogs), then in the loaded scenes.
    /// </summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? path : path[..slash];
        var found = FindIn(_scenes.PersistentScene, first);
        for (var i = 0; found == null && i < _scenes.LoadedScenes.Count; i++)
        {
            found = FindIn(_scenes.LoadedScenes[i], first);
        }
        return found == null ? null : slash < 0 ? found.GameObject : found.Find(path[(slash + 1)..])?.GameObject;
    }

    private static Transform? FindIn(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
        {
            if (FindNamed(root.Transform, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    // This host names a copy as its template, without the "(Clone)" other engines add: either form is found.
    private static Transform? FindNamed(Transform transform, string name)
    {
        var objectName = transform.GameObject.Name;
        if (objectName == name || (name.EndsWith(CLONE_SUFFIX, StringComparison.Ordinal)
                && objectName.Length == name.Length - CLONE_SUFFIX.Length && name.StartsWith(objectName, StringComparison.Ordinal)))
        {
            return transform;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FindNamed(transform.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
