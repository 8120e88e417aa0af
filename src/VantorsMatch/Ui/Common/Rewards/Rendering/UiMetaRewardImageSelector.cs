using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Rewards.Rendering;

/// <summary>Makes its raw image show one cell of the reward renderer's 4 x 4 atlas.</summary>
public sealed class UiMetaRewardImageSelector : Component
{
    public const int GRID_SIZE_X = 4;
    public const int GRID_SIZE_Y = 4;

    private RawImage? _image;

    /// <summary>The cell shown once the selector starts; a panel sets it right after it is made.</summary>
    public int SelectedImage { get; set; }

    /// <summary>The texture-space rectangle of cell <paramref name="index"/> (y up): cell 0 top left, cell 15 bottom right.</summary>
    public static Rect CellRect(int index) => new(
        index % GRID_SIZE_X / (float)GRID_SIZE_X,
        1f - (index / GRID_SIZE_X + 1) / (float)GRID_SIZE_Y,
        1f / GRID_SIZE_X,
        1f / GRID_SIZE_Y);

    public void SetObjectToDisplay(int index)
    {
        SelectedImage = index;
        _image ??= GetComponent<RawImage>();
        if (_image != null)
        {
            _image.UvRect = CellRect(index);
        }
    }

    protected override void Start() => SetObjectToDisplay(SelectedImage);
}
