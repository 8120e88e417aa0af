using Host.Container;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Framework;

/// <summary>What the test elements' presenters and views saw, in order.</summary>
public sealed class ElementJournal
{
    public List<string> Lines { get; } = new();

    /// <summary>Holds every presenter's transition in until completed (none: goes on at once).</summary>
    public TaskCompletionSource? TransitionInGate { get; set; }

    /// <summary>When set, the presenter of this handle type fails its transition in.</summary>
    public Type? FailingTransitionIn { get; set; }

    public void Add(string line) => Lines.Add(line);
}

/// <summary>
/// One object that can be asked for by its own type or by its interface; as a record, two with the
/// same text are equal.
/// </summary>
public sealed record TestParameters(string Text) : ITestParameters;

public interface ITestParameters
{
    string Text { get; }
}

public sealed class TestView : UiElementView
{
    /// <summary>
    /// Keeps every style in the order it was set, repeats included.
    /// </summary>
    public List<UiStyle> Styles { get; } = new();

    public override void SetUiStyle(UiStyle style) => Styles.Add(style);
}

/// <summary>
/// Reports its life cycle to the journal, with the handle's type name in front, so that ScreenA
/// gives "ScreenA before in". Presenters of several elements can thus share one journal and their
/// order can still be read.
/// </summary>
public class TestPresenter : UiElementPresenter, IDisposable
{
    private readonly ElementJournal _journal;
    private readonly string _name;

    public TestPresenter(ElementJournal journal, IUiElementHandle handle, TestView view, IUiElementView elementView)
    {
        this._journal = journal;
        Handle = handle;
        View = view;
        ElementView = elementView;
        _name = handle.GetType().Name;
    }

    public IUiElementHandle Handle { get; }

    public TestView View { get; }

    public IUiElementView ElementView { get; }

    /// <summary>
    /// The line is written before the failure and the gate, so the journal shows the attempt even
    /// when the transition does not go on. As the method is async, the exception arrives through
    /// the returned task and not at the call. A handle type set to fail does so without waiting for
    /// the gate.
    /// </summary>
    public override async Task OnBeforeTransitionIn()
    {
        _journal.Add(_name + " before in");
        if (_journal.FailingTransitionIn == Handle.GetType())
        {
            throw new InvalidOperationException("broken " + _name);
        }
        if (_journal.TransitionInGate is { } gate)
        {
            await gate.Task;
        }
    }

    public override void OnAfterTransitionIn() => _journal.Add(_name + " after in");

    public override void OnBeforeTransitionOut() => _journal.Add(_name + " before out");

    public override void OnAfterTransitionOut() => _journal.Add(_name + " after out");

    /// <summary>
    /// Notes whether the view's object was already destroyed at this moment, which lets a test
    /// check the order of disposal and destruction.
    /// </summary>
    public void Dispose() => _journal.Add(_name + " disposed, element " + (View.GameObject.IsDestroyed ? "gone" : "there"));
}

public sealed class NoTintPresenter : TestPresenter
{
    public NoTintPresenter(ElementJournal journal, IUiElementHandle handle, TestView view, IUiElementView elementView)
        : base(journal, handle, view, elementView)
    {
    }

    public override bool ShouldShowBackgroundTint() => false;
}

/// <summary>A presenter that takes the caller's parameters.</summary>
public sealed class ParameterPresenter : UiElementPresenter
{
    /// <summary>
    /// The three parameters differ in type, so what arrives shows whether values were matched by
    /// concrete type, by interface and as a plain string.
    /// </summary>
    public ParameterPresenter(TestParameters parameters, ITestParameters asInterface, string text)
    {
        Parameters = parameters;
        AsInterface = asInterface;
        Text = text;
    }

    public TestParameters Parameters { get; }

    public ITestParameters AsInterface { get; }

    public string Text { get; }
}

/// <summary>Knows whether its scope has started it.</summary>
public sealed class StartedPresenter : UiElementPresenter, IStartable
{
    public bool Started { get; private set; }

    public void Start() => Started = true;
}

/// <summary>
/// Shares the template of ScreenB but pairs it with a presenter that records being started.
/// </summary>
[AssetKey("Test/ScreenB")]
public sealed class StartedScreen : UiScreenHandle<TestView, StartedPresenter>;

[AssetKey("Test/ScreenA")]
public sealed class ScreenA : UiScreenHandle<TestView, TestPresenter>;

[AssetKey("Test/ScreenB")]
public sealed class ScreenB : UiScreenHandle<TestView, TestPresenter>;

[AssetKey("Test/ScreenA")]
public sealed class ParameterScreen : UiScreenHandle<TestView, ParameterPresenter>;

[AssetKey("Test/DialogA")]
public sealed class DialogA : UiDialogHandle<TestView, TestPresenter, int>;

[AssetKey("Test/DialogB")]
public sealed class DialogB : UiDialogHandle<TestView, TestPresenter>;

[AssetKey("Test/DialogC")]
public sealed class DialogC : UiDialogHandle<TestView, NoTintPresenter>;

[AssetKey("Test/DialogD")]
public sealed class DialogD : UiDialogHandle<TestView, NoTintPresenter>;

[AssetKey("Test/SoundDialog")]
public sealed class SoundDialog : UiDialogHandle<TestView, TestPresenter>;

[AssetKey("Test/Transition")]
public sealed class TestTransition : UiTransitionHandle;

[AssetKey("Test/NoGroup")]
public sealed class NoGroupScreen : UiScreenHandle<TestView, TestPresenter>;

[AssetKey("Test/NoElement")]
public sealed class NoElementScreen : UiScreenHandle<TestView, TestPresenter>;

[AssetKey("Test/NoView")]
public sealed class NoViewScreen : UiScreenHandle<TestView, TestPresenter>;

// A large element: bound over frames where its scene's scope was built so.
[AssetKey("Test/ScreenA")]
public sealed class SpreadScreen : UiScreenHandle<TestView, TestPresenter>
{
    protected override bool BindsOverFrames => true;
}

/// <summary>
/// Combines binding over frames with a presenter whose constructor throws, so that the failure
/// comes up in that way of binding.
/// </summary>
[AssetKey("Test/ScreenA")]
public sealed class FailingSpreadScreen : UiScreenHandle<TestView, FailingPresenter>
{
    protected override bool BindsOverFrames => true;
}

public sealed class FailingPresenter : UiElementPresenter
{
    public FailingPresenter() => throw new InvalidOperationException("The presenter cannot be made");
}

/// <summary>
/// Definitions yields nothing for this key, so the handle stands for an asset that cannot be found.
/// </summary>
[AssetKey("Test/Missing")]
public sealed class MissingScreen : UiScreenHandle<TestView, TestPresenter>;

/// <summary>
/// An iterator builds the definitions anew each time the sequence is enumerated.
/// </summary>
public static class TestElements
{
    /// <summary>The templates of the test elements by key: a root with a canvas group, the element and the view, and a named child.</summary>
    public static IEnumerable<AssetDefinition> Definitions()
    {
        yield return Of("Test/ScreenA", root => Element<UiScreen>(root, "ButtonA"));
        yield return Of("Test/ScreenB", root => Element<UiScreen>(root, "ButtonB"));
        yield return Of("Test/DialogA", root => Element<UiDialog>(root, "Ok"));
        yield return Of("Test/DialogB", root => Element<UiDialog>(root, "ButtonA"));
        yield return Of("Test/DialogC", root => Element<UiDialog>(root, "Close"));
        yield return Of("Test/DialogD", root => Element<UiDialog>(root, "Back"));
        yield return Of("Test/SoundDialog", root =>
        {
            // The usual dialog comes first and the audio component is added on top. The group
            // names differ, so the one that plays tells shown, showing and hidden apart.
            Element<UiDialog>(root, "Sound");
            root.AddComponent<VantorsMatch.Ui.Framework.Dialog.UiDialogAudio>(audio =>
            {
                audio.PlayShownSound = true;
                audio.ShownAudioGroup = "DialogShown";
                audio.ShowingAudioGroup = "DialogShowing";
                audio.PlayHiddenSound = true;
                audio.HiddenAudioGroup = "DialogHidden";
            });
        });
        // Has neither a test view nor a panel, as its handle names no view or presenter type.
        yield return Of("Test/Transition", root =>
        {
            root.AddComponent<CanvasGroup>();
            root.AddComponent<UiTransition>();
        });
        // Lacks the canvas group but has the element and the view.
        yield return Of("Test/NoGroup", root =>
        {
            root.AddComponent<UiScreen>();
            root.AddComponent<TestView>();
        });
        // Lacks the UiScreen but has the canvas group and the view.
        yield return Of("Test/NoElement", root =>
        {
            root.AddComponent<CanvasGroup>();
            root.AddComponent<TestView>();
        });
        // Lacks the view but has the canvas group and the element.
        yield return Of("Test/NoView", root =>
        {
            root.AddComponent<CanvasGroup>();
            root.AddComponent<UiScreen>();
        });
    }

    /// <summary>
    /// The template is named after the key without its prefix, so "Test/ScreenA" becomes "ScreenA".
    /// It is made inside the factory and not when the definition is.
    /// </summary>
    private static AssetDefinition Of(string key, Action<GameObject> build) =>
        AssetDefinition.Of(key, () => new GameObjectTemplate(key.Replace("Test/", string.Empty, StringComparison.Ordinal), build));

    /// <summary>
    /// Builds a complete element; the child's name is what sets apart templates of the same element
    /// type.
    /// </summary>
    private static void Element<T>(GameObject root, string child) where T : UiElement, new()
    {
        RectTransform.Of(root).StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<T>();
        root.AddComponent<TestView>();
        // Dialogs alone get a canvas of their own; screens do without one.
        if (typeof(T) == typeof(UiDialog))
        {
            root.AddComponent<Canvas>();
        }
        RectTransform.Of(root).CreateChild("Panel").CreateChild(child);
    }
}
