/*
 * Holds the numbers and the world badge behind the stage bar and raises PropertyChanged after a
 * value is stored, so a listener reads the new state. StepsThreshold is the base for the stage
 * level: a rise in Points recalculates StageLevel from it, so the thresholds have to be assigned
 * before the points.
 */
namespace VantorsMatch.Hub.Screens;

/// <summary>The stage bar's state; each change is announced by the name of the property that changed.</summary>
public sealed class UiWorldProgressModel
{
    private string _worldName = string.Empty;
    private Host.Drawing.Sprite? _worldSprite;
    private IReadOnlyList<int> _stepsThreshold = [];
    private int _points;
    private int _stageLevel;
    private int _targetPoints;
    private int _positivePoints;

    public event Action<string>? PropertyChanged;

    public string WorldName
    {
        get => _worldName;
        set
        {
            if (!string.Equals(_worldName, value, StringComparison.Ordinal))
            {
                _worldName = value;
                PropertyChanged?.Invoke(nameof(WorldName));
            }
        }
    }

    public Host.Drawing.Sprite? WorldSprite
    {
        get => _worldSprite;
        set
        {
            if (!ReferenceEquals(_worldSprite, value))
            {
                _worldSprite = value;
                PropertyChanged?.Invoke(nameof(WorldSprite));
            }
        }
    }

    /// <summary>The stage requirements in stage order.</summary>
    public IReadOnlyList<int> StepsThreshold
    {
        get => _stepsThreshold;
        set
        {
            // Announced on each assignment, even of the same list, and without recalculating
            // StageLevel.
            _stepsThreshold = value;
            PropertyChanged?.Invoke(nameof(StepsThreshold));
        }
    }

    public int Points
    {
        get => _points;
        set
        {
            if (_points == value)
            {
                return;
            }
            // The comparison needs the old value, while GetStageLevel reads the new one, hence the
            // order. With steps 0, 10 and 30, going from 5 to 12 announces StageLevel 1 and then
            // Points; falling back to 5 leaves the level at 1.
            var rises = value > _points;
            _points = value;
            if (rises)
            {
                StageLevel = GetStageLevel();
            }
            PropertyChanged?.Invoke(nameof(Points));
        }
    }

    /// <summary>Only ever rises.</summary>
    public int StageLevel
    {
        get => _stageLevel;
        set
        {
            if (value > _stageLevel)
            {
                _stageLevel = value;
                PropertyChanged?.Invoke(nameof(StageLevel));
            }
        }
    }

    public int TargetPoints
    {
        get => _targetPoints;
        set
        {
            if (_targetPoints != value)
            {
                _targetPoints = value;
                PropertyChanged?.Invoke(nameof(TargetPoints));
            }
        }
    }

    /// <summary>Where the bar will be once the piece being built is placed; 0 for no preview.</summary>
    public int PositivePoints
    {
        get => _positivePoints;
        set
        {
            if (_positivePoints != value)
            {
                _positivePoints = value;
                PropertyChanged?.Invoke(nameof(PositivePoints));
            }
        }
    }

    /// <summary>The stage these points stand in, counted from 0 and not clamped.</summary>
    public int GetStageLevel()
    {
        // Looks for the first next step above the points. With steps 0, 10 and 30, 9 points give
        // 0, 10 give 1 and 30 or more give 2. An empty list gives 0, as do points below the first
        // step.
        var i = 0;
        while (i + 1 < _stepsThreshold.Count)
        {
            if (_points < _stepsThreshold[i + 1])
            {
                return i;
            }
            i++;
        }
        return Math.Max(_stepsThreshold.Count - 1, 0);
    }

    public void UpdateTargetPoints(int targetPoints)
    {
        // A fall clears the preview before the target moves; a rise keeps it on show while the bar
        // runs. A target equal to the points changes nothing.
        if (_points > targetPoints)
        {
            PositivePoints = 0;
            TargetPoints = targetPoints;
        }
        else if (_points < targetPoints)
        {
            TargetPoints = targetPoints;
        }
    }

    public void UpdatePoints()
    {
        if (_positivePoints > 0)
        {
            TargetPoints = _positivePoints + _points;
        }
    }
}
