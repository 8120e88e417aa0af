/*
 * Builds a board's cubes, fits the camera to them and keeps the register of tile views that all
 * later calls look up by id. The calls have an order: Construct stores the services, Init gives
 * the event handler and position converter, InitBoard builds the grid and leaves the board
 * inactive, and Show makes it visible. After that tiles are taken from pools, registered, moved by
 * UpdateTilePositions and removed by DestroyTile. Cells are converted to view positions by the
 * converter alone, and using it before Init throws. Grid cubes lie in one array, row by row, with
 * null for holes.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// Draws one board: a cube under every playable cell (in two shades, like a chessboard), the tile views by tile id
/// and a tilted orthographic camera fitted to the board's playable cells. The presenter drives it only through
/// <see cref="IBoardView"/>.
/// </summary>
public sealed partial class BoardView : Component, IBoardView
{
    public const int HIDE_TWEEN_ID = 7901;
    public const float HIDE_SECONDS = 0.3f;
    public const float NEAR_CLIP = 0.3f;
    public const float FAR_CLIP = 200f;
    public const float MIN_BOARD_WIDTH = 8f;
    public const float TALL_SCREEN_ASPECT = 0.56f;
    public const float CAMERA_LIFT = 0.28f;

    /// <summary>
    /// A local position, so Hide slides the board 15 units sideways from its parent's origin.
    /// </summary>
    private static readonly Vector3 HiddenPosition = new(15f, 0f, 0f);

    /// <summary>
    /// The views on the board by tile id. An id has one view at most: EnsureFree guards each
    /// creation, and DestroyTile takes the entry out.
    /// </summary>
    private readonly Dictionary<int, BaseTileView> _tileViews = new();
    private readonly List<TileViewPositionUpdateData> _savedIntroPositions = new();
    /// <summary>
    /// Filled and emptied within one ShowHint call; kept as a field so that a hint needs no new
    /// list.
    /// </summary>
    private readonly List<BaseTileView> _highlights = new(HintView.MAX_HIGHLIGHTS);
    private readonly List<Vector3> _sourcePositions = new();
    private Camera _camera = null!;
    private TileViewPools _tileViewPools = null!;
    private EffectSpawner _effectSpawner = null!;
    private MergeAnimations _mergeAnimations = null!;
    private ExplosionViews _explosionViews = null!;
    private Element8ViewUpdater _element8ViewUpdater = null!;
    private Element23ViewUpdater _element23ViewUpdater = null!;
    private HintView _hintView = null!;
    private UiPositionConverter _uiPositionConverter = null!;
    private SharedUiEvents _sharedUiEvents = null!;
    private WinRewardView _winRewardView = null!;
    private ISwitcherAudioPlayer _audioPlayer = null!;
    private CameraShaker _cameraShaker = null!;
    private IMusicController _musicController = null!;
    private ColorCollectionView _colorCollectionView = null!;
    private IUiService _uiService = null!;
    private ICharacterView _characterView = null!;
    private IHaptics _haptics = null!;
    /// <summary>
    /// Null until Construct has run; Instantiate then falls back to the plain way of making
    /// objects.
    /// </summary>
    private IObjectResolver? _instantiator;
    private IViewEventHandler? _viewEventHandler;
    private IViewPositionConverter? _positionConverter;
    private GameSettingsManager? _gameSettingsManager;
    private SwitcherBackground? _background;
    private BoardViewMask? _mask;
    private ISeamlessBackgroundService? _seamlessBackgroundService;
    /// <summary>
    /// Doubles as the mark that the view is subscribed: null means it is not. Init and OnDestroy
    /// both go by it.
    /// </summary>
    private Action<BoosterType, bool>? _onBoosterSelectionChanged;
    /// <summary>
    /// Index y * width + x, so on a board 8 wide the cell (3, 2) is at 19. Holes stay null. The
    /// array is replaced whenever InitBoard runs and always fits _size.
    /// </summary>
    private GridCubeView?[] _gridCubes = [];
    private StreakSequence? _streakSequence;
    private Point _size;
    /// <summary>
    /// The corners of the playable cells in board coordinates, where y grows downward on screen.
    /// PlaceCamera and BoardRectangle read them after InitBoard has set them.
    /// </summary>
    private Point _rectMin;
    private Point _rectMax;

    /// <summary>
    /// Must come before Init, which already uses the hint view and the shared events. The
    /// parameters with a null default may be missing, and the code that uses the background, mask
    /// and seamless background services skips them when they are.
    /// </summary>
    public void Construct(
        Camera camera,
        TileViewPools tileViewPools,
        EffectSpawner effectSpawner,
        MergeAnimations mergeAnimations,
        ExplosionViews explosionViews,
        Element8ViewUpdater element8ViewUpdater,
        Element23ViewUpdater element23ViewUpdater,
        HintView hintView,
        UiPositionConverter uiPositionConverter,
        SharedUiEvents sharedUiEvents,
        WinRewardView winRewardView,
        ISwitcherAudioPlayer audioPlayer,
        CameraShaker cameraShaker,
        IMusicController musicController,
        ColorCollectionView colorCollectionView,
        IUiService uiService,
        ICharacterView characterView,
        IHaptics haptics,
        IObjectResolver instantiator,
        IVantorsInput? input = null,
        ILoggerFactory? loggerFactory = null,
        GameSettingsManager? gameSettingsManager = null,
        SwitcherBackground? switcherBackground = null,
        BoardViewMask? boardViewMask = null,
        ISeamlessBackgroundService? seamlessBackgroundService = null)
    {
        _camera = camera;
        _tileViewPools = tileViewPools;
        _effectSpawner = effectSpawner;
        _mergeAnimations = mergeAnimations;
        _explosionViews = explosionViews;
        _element8ViewUpdater = element8ViewUpdater;
        _element23ViewUpdater = element23ViewUpdater;
        _hintView = hintView;
        _uiPositionConverter = uiPositionConverter;
        _sharedUiEvents = sharedUiEvents;
        _winRewardView = winRewardView;
        _audioPlayer = audioPlayer;
        _cameraShaker = cameraShaker;
        _musicController = musicController;
        _colorCollectionView = colorCollectionView;
        _uiService = uiService;
        _characterView = characterView;
        _haptics = haptics;
        _instantiator = instantiator;
        // Without an input there is no pointer input object at all, so its users must allow for
        // null.
        _pointerInput = input is null ? null : new BoardPointerInput(input);
        _input = input;
        _logger = loggerFactory?.Create<BoardView>();
        _gameSettingsManager = gameSettingsManager;
        _background = switcherBackground;
        _mask = boardViewMask;
        _seamlessBackgroundService = seamlessBackgroundService;
    }

    public BoardViewSettings Settings { get; set; } = new();

    /// <summary>The parent of the tile views.</summary>
    public Transform ElementsContainer { get; set; } = null!;

    /// <summary>The parent of the grid cubes.</summary>
    public Transform GridContainer { get; set; } = null!;

    /// <summary>The cube templates: the first for cells whose x + y is even, the second for the others.</summary>
    public GameObjectTemplate[] GridCubeTemplates { get; set; } = [];

    public GameObjectTemplate? StreakSequenceTemplate { get; set; }

    public IExplosionViews ExplosionViews => _explosionViews;

    public WinRewardView WinRewardView => _winRewardView;

    public ColorCollectionView ColorCollectionView => _colorCollectionView;

    public ICharacterView CharacterView => _characterView;

    /// <summary>True while the board intro plays (set by the intro).</summary>
    public bool IsPlayingIntro { get; internal set; }

    /// <summary>False until <see cref="InitBoard"/> has finished.</summary>
    public bool BoardInitialized { get; private set; }

    /// <summary>Whether a stable board starts the hint's wait.</summary>
    public bool AutoHintsEnabled { get; private set; } = true;

    /// <summary>The booster tool the player has selected on the board screen, if any.</summary>
    public BoosterType? SelectedBoosterTool { get; private set; }

    public IReadOnlyDictionary<int, BaseTileView> TileViews => _tileViews;

    public Transform TileContainer => ElementsContainer;

    /// <summary>The last positions given during the intro; empty before.</summary>
    public IReadOnlyList<TileViewPositionUpdateData> SavedIntroPositions => _savedIntroPositions;

    /// <summary>The smallest and largest column and row of the playable cells.</summary>
    public PointPair BoardRectangle => new(_rectMin, _rectMax);

    /// <summary>The view position of the middle of the playable cells' rectangle.</summary>
    public Vector3 BoardCenter { get; private set; }

    public Camera Camera => _camera;

    public IViewPositionConverter GetViewPositionConverter() => Converter;

    /// <summary>
    /// May be called again with a new handler and converter: both are replaced and passed to the
    /// hint view, while the booster subscription is made only once.
    /// </summary>
    public void Init(IViewEventHandler viewEventHandler, IViewPositionConverter positionConverter)
    {
        _viewEventHandler = viewEventHandler ?? throw new ArgumentNullException(nameof(viewEventHandler));
        _positionConverter = positionConverter ?? throw new ArgumentNullException(nameof(positionConverter));
        _hintView.Init(viewEventHandler.OnHintRequested, positionConverter, _gameSettingsManager!);
        UploadArt();
        // Guards against a second subscription, which would run the handler twice for each change.
        // The delegate is stored so that OnDestroy can remove the very same one.
        if (_onBoosterSelectionChanged == null)
        {
            _onBoosterSelectionChanged = OnBoosterSelectionChanged;
            _sharedUiEvents.OnBoosterSelectionChanged += _onBoosterSelectionChanged;
        }
    }

    // The board swaps meshes in as play goes on (a colour's burst, a counter's digit, a special's dart): each is put on
    // the GPU here, as the board loads, so that the frame that first shows one in the middle of play makes nothing.
    private static void UploadArt()
    {
        TileLooks.UploadMeshes();
        ElementArt.UploadDigits();
        ExplosionArt.UploadMeshes();
        BoardViewTemplates.UploadMeshes();
    }

    /// <summary>
    /// Needs Construct and Init first, as well as the containers and templates. Arguments are
    /// checked before the old grid is cleared, so a bad call throws and leaves the former board
    /// standing.
    /// </summary>
    public void InitBoard(Point size, IReadOnlyList<CellViewParams> cells, SwitcherLevelDifficulty difficulty)
    {
        ArgumentNullException.ThrowIfNull(cells);
        // The cells come as one flat list, row by row: a board of 3 x 2 needs exactly 6 entries,
        // holes included. A wrong count would shift rows or run past the end in the loop below.
        if (size.x <= 0 || size.y <= 0 || cells.Count != size.x * size.y)
        {
            throw new ArgumentException($"A board of {size.x} x {size.y} cells needs {size.x * size.y} cell entries, not {cells.Count}.", nameof(cells));
        }
        if (GridCubeTemplates.Length < 2)
        {
            throw new InvalidOperationException("The board view needs two grid-cube templates.");
        }
        ClearGrid();
        _size = size;
        _gridCubes = new GridCubeView?[size.x * size.y];
        // The starting values are turned round on purpose: the minimum begins beyond every cell
        // and the maximum at zero, so that the first playable cell replaces the minimum. With (1,
        // 0) and (2, 3) as the playable cells, the result is (1, 0) to (2, 3).
        _rectMin = size;
        _rectMax = Point.zero;
        for (var y = 0; y < size.y; y++)
        {
            for (var x = 0; x < size.x; x++)
            {
                var index = y * size.x + x;
                // Holes get no cube and don't count toward the rectangle, so an empty border
                // doesn't shrink the board on screen.
                if (cells[index].Hole)
                {
                    continue;
                }
                _rectMin = new Point(Math.Min(_rectMin.x, x), Math.Min(_rectMin.y, y));
                _rectMax = new Point(Math.Max(_rectMax.x, x), Math.Max(_rectMax.y, y));
                // Uses the same parity test as CreateTile, so that a tile's board shade agrees
                // with the cube beneath it.
                var template = GridCubeTemplates[IsEven(x, y) ? 0 : 1];
                var cube = Instantiate(template, GridContainer);
                // The converter's position is taken as local to the grid container and turned into
                // a world position, so the cubes follow wherever the container stands.
                cube.Transform.Position = GridContainer.TransformPoint(Converter.CoordToViewPos(new Point(x, y)));
                cube.Transform.LocalRotation = Quaternion.Identity;
                // A template without the component fails here, as the board loads, and not later
                // when a cube is first asked to turn.
                _gridCubes[index] = cube.GetComponent<GridCubeView>()
                    ?? throw new InvalidOperationException($"The grid-cube template {template.Name} has no GridCubeView.");
            }
        }
        // Only now is the rectangle of playable cells complete, and the camera is fitted to it.
        // The background and the mask follow because they are adjusted to the camera just placed.
        PlaceCamera();
        PlaceCharacter(size);
        _background?.RecalculateFromCameraChanged();
        _mask?.AdjustMask();
        _tileViewPools.PrewarmPools(ElementsContainer);
        _explosionViews.PrewarmPools();
        _element8ViewUpdater.Init(size);
        _audioPlayer.InitBoard(size);
        _musicController.PlayMusicForCurrentLevel(difficulty);
        BoardInitialized = true;
        // The finished board stays hidden until Show is called, so that nobody sees it being
        // built.
        GameObject.SetActive(false);
    }

    public Point GetSize() => _size;

    /// <summary>Where the HUD character stands: cells in from the board's left edge, its feet below the board's bottom edge, towards the camera.</summary>
    public const float CHARACTER_INSET = 1.4f;
    public const float CHARACTER_DROP = 3.3f;
    public const float CHARACTER_DEPTH = -1.5f;
    public const float CHARACTER_SCALE = 1.35f;

    // Under the board's bottom-left corner: the strip masking the area above the board hides what stands there.
    private void PlaceCharacter(Point size)
    {
        // Only the concrete CharacterView can be placed; any other character view is left where it
        // is.
        if (_characterView is not Screen.Character.CharacterView character)
        {
            return;
        }
        // The last row is the lowest on screen, since view Y falls as the row number grows. The
        // corner is that of the whole board, even if the cell there is a hole.
        var bottomLeft = GridContainer.TransformPoint(Converter.CoordToViewPos(new Point(0, size.y - 1)));
        // Half a unit leads from the cell's middle to its edge. A corner cell in the middle of (0,
        // -7) thus puts the character at X = 0.9 and Y = -10.8.
        character.Transform.Position = new Vector3(bottomLeft.X - 0.5f + CHARACTER_INSET, bottomLeft.Y - 0.5f - CHARACTER_DROP, CHARACTER_DEPTH);
        character.Transform.LocalScale = new Vector3(CHARACTER_SCALE);
    }

    public void Show() => GameObject.SetActive(true);

    /// <summary>
    /// Completes when the slide has ended. The object stays active at the hidden position, and the
    /// wait is tied to the component's destruction, so it does not outlive the view.
    /// </summary>
    public async Task Hide()
    {
        await Transform.LocalMoveTo(HiddenPosition, HIDE_SECONDS).WithEase(Ease.OutQuad).WithId(HIDE_TWEEN_ID)
            .ToTask(DestroyCancellationToken);
    }

    public void SetCameraSize(float orthographicSize) => _camera.OrthographicSize = orthographicSize;

    /// <summary>
    /// Returns null for an empty space and when the pools have no view for the type; in both cases
    /// nothing is registered. The position is in world space, but the rotation is local to the
    /// elements container.
    /// </summary>
    public BaseTileView? CreateTile(int id, Point coord, int color, int hp, TileViewType tileViewType, Vector3 position, Quaternion rotation,
        bool animate, bool introAnimation, IReadOnlyList<Point>? groupCoords)
    {
        if (tileViewType == TileViewType.EmptySpace)
        {
            return null;
        }
        // Done before a view is taken from the pool, so that a duplicate id throws without leaving
        // a taken view that belongs to nobody.
        EnsureFree(id, coord);
        // The updater is set up only when the first tile of this type appears. It is given _size,
        // so InitBoard must have run by then.
        if (tileViewType == TileViewType.Element23 && !_element23ViewUpdater.IsInitialized)
        {
            _element23ViewUpdater.Init(_size, _tileViewPools, ElementsContainer, _effectSpawner);
        }
        if (_tileViewPools.GetFromPool(tileViewType) is not { } view)
        {
            return null;
        }
        Place(view, position, rotation);
        // Such a view stands in place of the cube, so the cube is switched off. The Try form is
        // used so that a cell without a cube is no error here.
        if (view.ReplaceBoardCube && TryGetGridCube(coord, out var cube))
        {
            cube.GameObject.SetActive(false);
        }
        view.SetData(tileViewType, coord, color, hp, groupCoords);
        view.SetBoardTileType(IsEven(coord.x, coord.y) ? BoardTileType.DarkTile : BoardTileType.LightTile);
        _tileViews.Add(id, view);
        // Called last, when the view has its place, data and entry in the register, so that a
        // spawn animation starts from a complete tile.
        view.OnTileSpawned(animate);
        return view;
    }

    /// <summary>
    /// Follows the steps of CreateTile, but the view must be able to hold hit points for several
    /// colours. Null is returned when the pools have no view for the type.
    /// </summary>
    public MultiColoredBaseTileView? CreateMultiColoredTile(int id, IReadOnlyList<int> hpPerColor, Point coord, TileViewType tileViewType,
        Vector3 position, Quaternion rotation, bool animate)
    {
        ArgumentNullException.ThrowIfNull(hpPerColor);
        EnsureFree(id, coord);
        if (_tileViewPools.GetFromPool(tileViewType) is not { } taken)
        {
            return null;
        }
        if (taken is not MultiColoredBaseTileView view)
        {
            // The view was already taken, so it goes back to its pool before the error is thrown;
            // otherwise it would be lost to the pool.
            taken.ReleasePooledObject();
            throw new InvalidOperationException($"The view of {tileViewType} (tile {id} at {coord}) is not a multi-coloured tile view.");
        }
        Place(view, position, rotation);
        // A tile of several colours has no single colour or hit-point count, so SetData gets -1
        // and 1, and the true figures per colour follow in SetMultiColorData.
        view.SetData(tileViewType, coord, -1, 1, null);
        view.SetMultiColorData(hpPerColor);
        _tileViews.Add(id, view);
        view.OnTileSpawned(animate);
        return view;
    }

    /// <summary>
    /// A calendar covers a group of cells, so its place is worked out from the group and not given
    /// by the caller. The cell in coord serves as its data and in error messages.
    /// </summary>
    public CalendarView? CreateCalendar(int id, int color, int hp, Point coord, IReadOnlyList<Point> groupCoords, TileViewType tileViewType, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(groupCoords);
        EnsureFree(id, coord);
        if (_tileViewPools.GetFromPool(tileViewType) is not { } taken)
        {
            return null;
        }
        if (taken is not CalendarView view)
        {
            taken.ReleasePooledObject();
            throw new InvalidOperationException($"The view of {tileViewType} (tile {id} at {coord}) is not a calendar view.");
        }
        // Must come before Place: the view needs the group's cells to tell their middle. This is
        // also why SetData below gets null for the group.
        view.Setup(groupCoords, Converter);
        Place(view, Converter.CoordToViewPos(view.GetMiddlePos()), rotation);
        view.SetData(tileViewType, coord, color, hp, null);
        _tileViews.Add(id, view);
        view.OnTileSpawned(false);
        return view;
    }

    public BaseTileView? GetView(int id) => _tileViews.GetValueOrDefault(id);

    /// <summary>
    /// Removing the entry first frees the id at once, even if the view still plays its end. A
    /// second call for the same id finds nothing and returns, and the hint goes because it may show
    /// the lost tile.
    /// </summary>
    public void DestroyTile(int id, bool animate)
    {
        if (!_tileViews.Remove(id, out var view))
        {
            return;
        }
        view.OnTileDestroyed(animate);
        _hintView.Deactivate();
    }

    /// <summary>
    /// Writes the state of each listed tile; ids without a view are skipped. During the intro the
    /// transforms are left to the intro, but cover and shadow are still kept up to date.
    /// </summary>
    public void UpdateTilePositions(IReadOnlyList<TileViewPositionUpdateData> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        if (IsPlayingIntro)
        {
            // Keeps only the latest positions, replacing those of the call before. The entries are
            // copied into the view's own list, so they stay valid if the caller fills its list
            // anew.
            _savedIntroPositions.Clear();
            for (var i = 0; i < positions.Count; i++)
            {
                _savedIntroPositions.Add(positions[i]);
            }
        }
        for (var i = 0; i < positions.Count; i++)
        {
            var entry = positions[i];
            if (!_tileViews.TryGetValue(entry.TileId, out var view))
            {
                continue;
            }
            // Read before SetCoveredByTopLayer overwrites it; the comparison below needs the old
            // state to find a change.
            var wasCovered = view.IsCoveredByTopLayer();
            if (!IsPlayingIntro)
            {
                view.Transform.Position = entry.Pos;
                view.Transform.Rotation = entry.Rot;
            }
            view.SetCoveredByTopLayer(entry.CoveredByTopLayer);
            if (wasCovered != entry.CoveredByTopLayer)
            {
                // Reported only when the cover changes, not on every update. The direction's Y is
                // turned round, so a falling direction of (0, 1) is passed on as (0, -1).
                _element8ViewUpdater.TileViewCoverStatusChanged(view, new Point(entry.FallingDir.x, -entry.FallingDir.y), wasCovered, entry.CoveredByTopLayer);
            }
            // Set on every update in both directions, because a tile may move onto or off such a
            // layer between two calls.
            if (entry.BottomLayerViewType == TileViewType.Element23)
            {
                view.SetShallowShadowDepth();
            }
            else
            {
                view.SetNormalShadowDepth();
            }
        }
    }

    /// <summary>The cube of a playable cell; false off the board and for holes.</summary>
    public bool TryGetGridCube(Point cell, out GridCubeView cube)
    {
        // The out value is null when the method returns false, although its type does not say so;
        // callers must check the result first.
        cube = null!;
        // The bounds are tested before the array is read. Without them a cell such as (-1, 1)
        // would give the index of another row's cube. Before InitBoard the size is zero, so every
        // cell is refused.
        if (cell.x < 0 || cell.y < 0 || cell.x >= _size.x || cell.y >= _size.y || _gridCubes[cell.y * _size.x + cell.x] is not { } found)
        {
            return false;
        }
        cube = found;
        return true;
    }

    /// <summary>The cube of a playable cell; a cell off the board or a hole is an error naming the cell.</summary>
    public GridCubeView GetGridCube(Point cell)
    {
        if (TryGetGridCube(cell, out var cube))
        {
            return cube;
        }
        // Repeats the bounds test only to tell the two causes apart in the message; in the normal
        // case the method has returned already.
        var where = cell.x < 0 || cell.y < 0 || cell.x >= _size.x || cell.y >= _size.y
            ? $"lies off the board of {_size.x} x {_size.y} cells"
            : "is a hole";
        throw new InvalidOperationException($"The cell ({cell.x}, {cell.y}) {where}: it has no grid cube.");
    }

    protected override void OnDestroy()
    {
        // The events object comes from outside and holds the delegate, so without this it would go
        // on calling a destroyed view. A view that never ran Init has nothing to remove.
        if (_onBoosterSelectionChanged != null)
        {
            _sharedUiEvents.OnBoosterSelectionChanged -= _onBoosterSelectionChanged;
            _onBoosterSelectionChanged = null;
        }
    }

    private IViewPositionConverter Converter => _positionConverter
        ?? throw new InvalidOperationException("The board view is used before Init.");

    /// <summary>
    /// Needs the playable rectangle from InitBoard and the canvas measures of the UI service. It
    /// sets BoardCenter too, from which the streak sequence takes its place.
    /// </summary>
    private void PlaceCamera()
    {
        var camera = _camera;
        camera.NearClipPlane = NEAR_CLIP;
        camera.FarClipPlane = FAR_CLIP;
        // Cells are one unit wide and their view positions are their middles, hence the half unit
        // on each side. View Y runs against the rows, so the lower edge comes from pMax. Middles
        // at (-4, 4) and (4, -4) give a 9 x 9 rectangle centred on (0, 0).
        var pMin = Converter.CoordToViewPos(_rectMin);
        var pMax = Converter.CoordToViewPos(_rectMax);
        var xMin = pMin.X - 0.5f;
        var width = pMax.X + 0.5f - xMin;
        var yMin = pMax.Y - 0.5f;
        var height = pMin.Y + 0.5f - yMin;
        BoardCenter = new Vector3(xMin + width / 2f, yMin + height / 2f, 0f);
        var tilt = Settings.CameraTiltAngleDegrees * HostMath.DEG_TO_RAD;
        var distance = Settings.CameraDistance;
        // The margin at the top of the canvas raises the camera, which moves the board down on
        // screen. A margin of 100 on a height of 2000 gives 0.05 * 1.5 + 0.28 = 0.355. A canvas
        // without height would divide by zero, so only the constant is used then.
        var lift = _uiService.CanvasHeight > 0f ? _uiService.CanvasMarginTop / _uiService.CanvasHeight * 1.5f + CAMERA_LIFT : CAMERA_LIFT;
        // The camera stands on a circle round the centre, above it and toward negative Z. At a
        // distance of 10 and a tilt of 30 degrees it is 5 units up, plus the lift, and at Z =
        // -8.66. The rotation below turns it down by the same angle.
        camera.Transform.Position = new Vector3(BoardCenter.X, BoardCenter.Y + distance * MathF.Sin(tilt) + lift, -distance * MathF.Cos(tilt));
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        camera.Orthographic = true;
        _seamlessBackgroundService?.SetCameraSpace();
        // Comes after position and rotation are written, so that the shaker's origin is the
        // camera's final place and not its former one.
        _cameraShaker.SetCameraOrigin();
        camera.OrthographicSize = OrthographicSize(width, height, camera.Aspect, camera.PixelWidth, camera.PixelHeight);
        camera.BackgroundColor = BoardPalette.Background;
    }

    /// <summary>
    /// The camera's size for a board rectangle: at least 8 cells across; on a tall screen (aspect 0.56 or less) the
    /// width is fitted to the screen's shape, else given a little room; never less than 0.87 of the board's height.
    /// </summary>
    public static float OrthographicSize(float width, float height, float aspect, int screenWidth, int screenHeight)
    {
        var w = MathF.Max(width, MIN_BOARD_WIDTH);
        // The size is half the visible height, so the width is scaled by the screen's shape and
        // halved, with 4.5 % to spare. A width of 9 on 1000 x 2000 gives 9 * 1.045 * 2 * 0.5 =
        // 9.405; on a square screen it gives 8.37. The test for a positive screen width prevents a
        // division by zero.
        w = aspect <= TALL_SCREEN_ASPECT && screenWidth > 0 ? w * 1.045f * screenHeight / screenWidth * 0.5f : w * 0.93f;
        // Decides for boards that are taller than wide: 6 x 12 on a wide screen has 7.44 from its
        // width, raised to 8, but 10.44 from its height, and the larger one is taken.
        return MathF.Max(w, height * 0.87f);
    }

    /// <summary>
    /// Prefers the container given in Construct, so that new cubes and streaks are made through it.
    /// </summary>
    private GameObject Instantiate(GameObjectTemplate template, Transform parent) =>
        _instantiator?.Instantiate(template, parent) ?? GameObject.Instantiate(template, parent);

    private void Place(BaseTileView view, Vector3 position, Quaternion rotation)
    {
        var transform = view.Transform;
        transform.Position = position;
        // Keeps the world position set above while the parent changes. Rotation and scale are
        // written afterwards because this call recomputes the local values, and a pooled view may
        // also bring old ones along.
        transform.SetParent(ElementsContainer, worldPositionStays: true);
        transform.LocalRotation = rotation;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Keeps a second tile from taking over an id: the first view would stay on the board with no
    /// way to reach it.
    /// </summary>
    private void EnsureFree(int id, Point coord)
    {
        if (_tileViews.ContainsKey(id))
        {
            throw new InvalidOperationException($"The tile id {id} (at ({coord.x}, {coord.y})) is registered already; the first view stays.");
        }
    }

    private void ClearGrid()
    {
        foreach (var cube in _gridCubes)
        {
            // Skips holes and cubes that are destroyed already, so that none is destroyed twice.
            if (cube is { IsDestroyed: false })
            {
                cube.GameObject.Destroy();
            }
        }
        _gridCubes = [];
    }

    /// <summary>
    /// A deselection clears the choice whichever booster it names, so at most one tool is selected
    /// at a time.
    /// </summary>
    private void OnBoosterSelectionChanged(BoosterType booster, bool selected) => SelectedBoosterTool = selected ? booster : null;

    /// <summary>
    /// Tests the lowest bit of the sum: (2, 3) gives 5, which is odd, and (1, 3) gives 4, which is
    /// even. Neighbours in a row or column thus always differ.
    /// </summary>
    private static bool IsEven(int x, int y) => ((x + y) & 1) == 0;
}
