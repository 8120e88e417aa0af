using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>
/// Hands a style to the difficulty parts of a view. The parts are collected once, when the updater is created, from
/// the objects that are active then: an object shown later is never styled.
/// </summary>
public sealed class UiUpdateLevelDifficulty : Component
{
    private readonly List<IUiDifficulty> _uiDifficulties = new();

    public List<GameObject> IUiDifficultyObjects { get; } = new();

    public IReadOnlyList<IUiDifficulty> UiDifficulties => _uiDifficulties;

    public void SetUiStyle(UiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (style.IsEndOfContent)
        {
            SetEndOfContent(style.Difficulty);
        }
        else
        {
            SetDifficulty(style.Difficulty);
        }
    }

    public void SetDifficulty(SwitcherLevelDifficulty difficulty)
    {
        foreach (var part in _uiDifficulties)
        {
            part.SetDifficulty(difficulty);
        }
    }

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty)
    {
        foreach (var part in _uiDifficulties)
        {
            part.SetEndOfContent(difficulty);
        }
    }

    protected override void Awake()
    {
        foreach (var target in IUiDifficultyObjects)
        {
            if (target is { IsDestroyed: false, ActiveInHierarchy: true } && target.GetComponent<IUiDifficulty>() is { } part)
            {
                _uiDifficulties.Add(part);
            }
        }
    }
}
