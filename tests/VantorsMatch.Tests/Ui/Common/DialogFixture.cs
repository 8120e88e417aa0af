using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Root;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Ui.Common.Updates;
using Host.Container;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.Ui.Framework;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common;

/// <summary>
/// The UI fixture with the game's own dialog templates and string tables, a browser that only records, stored
/// preferences in memory, and taps by the pointer on a 1080 x 1920 screen.
/// </summary>
internal sealed class DialogFixture : IDisposable
{
    private const float STEP = 12f;

    /// <param name="install">More registrations for the root scope (what a screen under test needs beyond the common dialogs).</param>
    /// <param name="host">A host of the caller's (a window); a headless one when none is given.</param>
    public DialogFixture(Action<Host.Container.ContainerBuilder>? install = null, Host.Loop.GameHost? host = null)
    {
        Ui = new UiFixture(withCamera: true, host: host, install: builder =>
        {
            foreach (var definition in GameScenes.Assets())
            {
                if (definition.Key != UiAssetStackFactory.UI_STACK_ASSET_KEY)
                {
                    builder.RegisterInstance(definition);
                }
            }
            LocalizationInstaller.Configure(builder);
            builder.RegisterInstance<ISystemLanguageProvider>(new English());
            builder.RegisterInstance(Events);
            builder.RegisterInstance<IUserPreferences>(Preferences);
            builder.RegisterInstance<ISoundGroupPlayer>(Sounds);
            builder.RegisterInstance(new WebpageOpener(
                new LocalizedLegalUrlConverter(new LegalLanguageSuffix(), new English(), Loggers), Browser, Loggers));
            builder.RegisterInstance<IUrlOpener>(Browser);
            builder.RegisterInstance(new StoreLinkSettings());
            builder.Register<StoreLinkOpener>(Lifetime.Singleton);
            install?.Invoke(builder);
        });
        if (host == null)
        {
            Display.Of(Ui.AnyHost.Loop).SetSize(1080, 1920);
        }
        Ui.RunFrame();
    }

    public UiFixture Ui { get; }

    public RecordingLoggerFactory Loggers { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    /// <summary>The sound groups the dialogs and their buttons asked for, in order.</summary>
    public RecordingSounds Sounds { get; } = new();

    public UserEvents Events { get; } = new();

    public LocalUserPreferences Preferences { get; } =
        new(FileStorageService.StorageServiceForTesting("/data"), new RecordingLoggerFactory());

    /// <summary>Starts showing the dialog and runs until it takes input.</summary>
    public Task<bool> Show<T>(params object[] parameters) where T : class, IUiDialogHandle<bool>, new() => Show<T, bool>(parameters);

    /// <summary>Starts showing a dialog with a result of its own type and runs until it takes input.</summary>
    public Task<TResult> Show<T, TResult>(params object[] parameters) where T : class, IUiDialogHandle<TResult>, new()
    {
        var opened = false;
        void OnOpened(IUiDialogHandle dialog) => opened = true;
        Ui.Ui.DialogOpened += OnOpened;
        var shown = Ui.Start(() => Ui.Ui.ShowDialogAsync<T, TResult>(parameters));
        Ui.RunUntil(() => opened || shown.IsCompleted);
        Ui.Ui.DialogOpened -= OnOpened;
        return shown;
    }

    /// <summary>The current dialog's object of that name (anywhere under its root).</summary>
    public GameObject Part(string name)
    {
        Assert.True(Ui.Ui.TryGetCurrentDialog(out var dialog), "No dialog is open.");
        var root = ((Component)dialog.View).Transform;
        return Find(root, name)?.GameObject ?? throw new InvalidOperationException("The dialog has no " + name + ".");
    }

    public T Part<T>(string name) where T : Component =>
        Part(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name + ".");

    /// <summary>Taps the middle of the named part's rectangle on screen.</summary>
    public void TapOn(string name) => Tap(Middle(RectTransform.Of(Part(name)), _ => true));

    /// <summary>Taps the middle of the first line's stretch of the message that carries the link (none: a point on plain text).</summary>
    public void TapLink(string? linkId)
    {
        var label = Part<Label>("Message");
        Tap(Middle(label.RectTransform, point => label.FindLinkAt(point) == linkId));
    }

    /// <summary>Taps the screen's lower-left corner, outside any card.</summary>
    public void TapAroundTheCard() => Tap(new Vector2(20f, 20f));

    public void RunUntil(Func<bool> condition) => Ui.RunUntil(condition);

    public void Dispose() => Ui.Dispose();

    private void Tap(Vector2 point) => Ui.Tap(point);

    // The middle of the first row of screen points inside the rectangle that match.
    private static Vector2 Middle(RectTransform rect, Func<Vector2, bool> matches)
    {
        for (var y = 1920f - STEP; y > 0f; y -= STEP)
        {
            float first = -1f, last = -1f;
            for (var x = STEP; x < 1080f; x += STEP)
            {
                var point = new Vector2(x, y);
                if (rect.ContainsScreenPoint(point) && matches(point))
                {
                    first = first < 0f ? x : first;
                    last = x;
                }
                else if (first >= 0f)
                {
                    break;
                }
            }
            if (first >= 0f)
            {
                return new Vector2((first + last) / 2f, y);
            }
        }
        throw new InvalidOperationException("No point of " + rect.GameObject.Name + " matches.");
    }

    /// <summary>The first object of that name anywhere below the parent, depth first.</summary>
    internal static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public sealed class RecordingSounds : ISoundGroupPlayer
    {
        public List<string> Played { get; } = new();

        public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f) => Played.Add(soundGroupName);
    }

    public sealed class RecordingBrowser : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        /// <summary>Whether opening throws, as a desktop without a browser does.</summary>
        public bool Fails { get; set; }

        public void OpenUrl(string url)
        {
            if (Fails)
            {
                throw new System.ComponentModel.Win32Exception("No browser.");
            }
            Opened.Add(url);
        }
    }

    private sealed class English : ISystemLanguageProvider
    {
        public SystemLanguage GetSystemLanguage() => SystemLanguage.English;

        public void SetCulture()
        {
        }
    }
}
