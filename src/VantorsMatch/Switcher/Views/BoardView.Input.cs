using System.Numerics;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Switcher.Views.Design;

namespace VantorsMatch.Switcher.Views;

// The pointer, read every frame once the board is built, and the intro that a press speeds up.
public sealed partial class BoardView
{
    private BoardPointerInput? _pointerInput;
    private IVantorsInput? _input;
    private ILogger? _logger;
    private ViewPositionAtScreen? _viewPositionAtScreen;
    private BoardViewIntro? _intro;

    /// <summary>The intro's tuning.</summary>
    public BoardViewIntroConfigSo IntroConfig { get; set; } = new();

    /// <summary>Where the intro's random delays and tilts come from.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The intro playing now; none before and after.</summary>
    public BoardViewIntro? Intro => _intro;

    /// <summary>The press and selection of the pointer; none without input.</summary>
    public BoardPointerInput? PointerInput => _pointerInput;

    internal TweenRunner Tweens => TweenRunner.Of(Loop);

    /// <summary>Starts the intro without waiting for it; destroying the view cancels it.</summary>
    public void PlayIntro() => RunIntro().Forget();

    /// <summary>
    /// The board-plane point (z = 0) under a screen point, seen by the board's camera; false when the camera's ray
    /// runs along the plane or away from it.
    /// </summary>
    public bool TryGetViewPosAtScreen(Vector2 screenPoint, out Vector3 viewPosition)
    {
        var ray = _camera.ScreenPointToRay(screenPoint);
        if (!ray.TryIntersectPlane(Vector3.Zero, Vector3.UnitZ, out var distance))
        {
            viewPosition = default;
            return false;
        }
        viewPosition = ray.GetPoint(distance);
        return true;
    }

    protected override void Update()
    {
        if (!BoardInitialized || _viewEventHandler is null || _input is null || _pointerInput is null)
        {
            return;
        }
        if (IsPlayingIntro && _intro is { } intro && _input.GetLeftMouseButtonDown())
        {
            intro.SpeedUp(_viewEventHandler);
        }
        _viewPositionAtScreen ??= TryGetViewPosAtScreen;
        _pointerInput.Process(_viewEventHandler, Converter, _size, SelectedBoosterTool, _viewPositionAtScreen);
    }

    private async Task RunIntro()
    {
        IsPlayingIntro = true;
        var intro = new BoardViewIntro(this, BoardCenter, IntroConfig, _characterView, _audioPlayer, _haptics, _camera, _effectSpawner, Random, _logger);
        _intro = intro;
        var ended = false;
        try
        {
            await intro.Play(DestroyCancellationToken);
            ended = true;
        }
        finally
        {
            intro.Dispose();
            _intro = null;
            IsPlayingIntro = false;
            if (ended && _savedIntroPositions.Count > 0)
            {
                UpdateTilePositions(_savedIntroPositions);
            }
        }
    }
}
