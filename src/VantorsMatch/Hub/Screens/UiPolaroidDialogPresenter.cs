/*
 * Runs one showing of a world's polaroid, from looking up its memory to closing the dialog. Start
 * launches RunAsync, which sets the note, loads the photo and awaits the view's whole animation
 * sequence. The view's close event and the end of RunAsync both lead to OnClosePressed, where a
 * flag lets one close through. Dispose releases the photo and cancels the token that LoadSprite
 * checks and the view's waits observe.
 */
using Host.Container;
using Host.Drawing;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Loads the world's photo and note and lets the view play them through. The stage sequence waits for this dialog,
/// so it closes itself however its run ends: after the outro, or at once when the photo or the sequence fails.
/// </summary>
public sealed class UiPolaroidDialogPresenter : Ui.Framework.UiElementPresenter, IStartable, IDisposable
{
    private readonly UiPolaroidDialog _handle;
    private readonly UiPolaroidDialogView _view;
    private readonly UiPolaroidDialogParameters _parameters;
    private readonly AllMemories _memories;
    private readonly IAssetProvider _assets;
    private readonly ILocalizationService _localization;
    private readonly ILogger _logger;
    private readonly CancellationTokenSource _cancellation = new();
    private AssetLoadHandle<Sprite>? _spriteHandle;
    /// <summary>
    /// Set by the first close. After a full run the view raises its event and then RunAsync's
    /// finally block calls OnClosePressed again, so the second call must do nothing.
    /// </summary>
    private bool _closed;

    public UiPolaroidDialogPresenter(UiPolaroidDialog handle, UiPolaroidDialogView view, UiPolaroidDialogParameters parameters, AllMemories memories,
        IAssetProvider assets, ILocalizationService localization, ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _memories = memories;
        _assets = assets;
        _localization = localization;
        _logger = loggerFactory.Create<UiPolaroidDialogPresenter>();
    }

    /// <summary>
    /// Subscribes before the run starts, because RunAsync executes synchronously up to its first
    /// incomplete await.
    /// </summary>
    public void Start()
    {
        _view.OnClosePressed += OnClosePressed;
        RunAsync().Forget(_logger.Exception);
    }

    public void Dispose()
    {
        if (_spriteHandle is { IsValid: true })
        {
            _assets.Release(_spriteHandle);
        }
        _view.OnClosePressed -= OnClosePressed;
        // Cancel comes before Dispose: disposing a source does not cancel its token, and the
        // view's waits would go on.
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    public void OnClosePressed()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        _handle.CloseDialog(true);
    }

    public override void OnSelectedLocaleChanged() => ShowNote();

    /// <summary>
    /// Leaves the text as it is when the world has no memory. A null key is looked up as an empty
    /// string.
    /// </summary>
    private void ShowNote()
    {
        if (_memories.GetMemoryData(_parameters.World) is { } memory)
        {
            _view.SetText(_localization.GetString(memory.DaisysNote.TableCollectionName, memory.DaisysNote.Key ?? string.Empty));
        }
    }

    /// <summary>The sprite under the key; cancelled when the dialog went while it loaded.</summary>
    public async Task<Sprite> LoadSprite(string key, CancellationToken cancellationToken)
    {
        // Stored before the await, so Dispose can find the handle while the load is still pending.
        _spriteHandle = _assets.LoadAssetAsync<Sprite>(key);
        var sprite = await _spriteHandle.Task;
        cancellationToken.ThrowIfCancellationRequested();
        return sprite;
    }

    private async Task RunAsync()
    {
        try
        {
            // A missing memory throws inside the try and so ends like a failed load: logged, then
            // closed by the finally block.
            var memory = _memories.GetMemoryData(_parameters.World)
                ?? throw new InvalidOperationException("The world " + _parameters.World.Id + " has no memory to show.");
            ShowNote();
            var sprite = await LoadSprite(memory.WorldPolaroidImage, _cancellation.Token);
            await _view.ShowPolaroidImage(sprite, _cancellation.Token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Error("The polaroid of " + _parameters.World.Id + " could not be shown; it closes: " + exception.Message);
        }
        catch (OperationCanceledException)
        {
            // The dialog went while it loaded.
        }
        finally
        {
            OnClosePressed();
        }
    }
}
