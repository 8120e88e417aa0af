using System.Globalization;
using Host.Container;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The stage screen until its slider and rewards are built: one line with the world's stage level and its points
/// against the next stage's requirement, recounted whenever the points are.
/// </summary>
public sealed class UiStageScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiStageScreenView _view;
    private readonly IStageService _stages;
    private readonly HubEvents _hubEvents;
    private readonly HubEvents.StagePointsUpdatedHandler _onPoints;

    public UiStageScreenPresenter(IUiStageScreenView view, IStageService stages, HubEvents hubEvents)
    {
        _view = view;
        _stages = stages;
        _hubEvents = hubEvents;
        _onPoints = (_, _) => Refresh();
    }

    public void Start()
    {
        _hubEvents.OnStagePointsUpdated += _onPoints;
        Refresh();
    }

    public void Dispose() => _hubEvents.OnStagePointsUpdated -= _onPoints;

    /// <summary>"Stage 1 · 50 / 90", or "Stage 3 · complete" at the last stage.</summary>
    public static string Describe(int stageLevel, int points, int nextRequirement, bool complete) => complete
        ? string.Format(CultureInfo.InvariantCulture, "Stage {0} · complete", stageLevel)
        : string.Format(CultureInfo.InvariantCulture, "Stage {0} · {1} / {2}", stageLevel, points, nextRequirement);

    private void Refresh()
    {
        var level = _stages.GetCurrentStageLevel();
        var stages = _stages.GetStageLevels();
        var complete = level >= stages.Count - 1;
        var next = complete || stages.Count == 0 ? 0 : stages[level + 1].ScoreRequirement;
        _view.SetProgress(Describe(level, _stages.GetStagePoints(), next, complete));
    }
}
