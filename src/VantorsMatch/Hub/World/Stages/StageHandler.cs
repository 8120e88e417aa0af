using Host.Objects;
using Host.Tasks;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Visuals;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>
/// On a world's root: the world's stages in order, which it locks and unlocks by stage level, and the environment
/// objects and the world fog that follow the level.
/// </summary>
public sealed class StageHandler : Component
{
    private float _fogFadeOutTime;

    /// <summary>In the order the world sets them; an entry may be missing.</summary>
    public List<Stage?> Stages { get; set; } = new();

    public ThemedLightManager? ThemedLightManager { get; set; }

    /// <summary>May be absent.</summary>
    public WorldEnvironmentVisibility[]? WorldEnvironmentVisibilities { get; set; }

    public WorldEnvironmentPfxVisibility[] WorldFogParticleEffects { get; set; } = [];

    public List<Stage?> GetStages() => Stages;

    /// <summary>The scene state of a world at this stage level, as a world load sets it.</summary>
    public void SetStage(int stageLevel)
    {
        foreach (var stage in Stages)
        {
            if (stage == null)
            {
                Log.Error("Stage is null in StageHandler on '" + GameObject.Name + "'");
                continue;
            }
            var subgrids = stage.GetAllSubgrids();
            if (stageLevel >= stage.StageId)
            {
                stage.Unlocked = true;
            }
            foreach (var subgrid in subgrids)
            {
                if (subgrid is Component { GameObject.ActiveInHierarchy: true })
                {
                    subgrid.SetUnlocked(stage.Unlocked);
                }
            }
        }
        SetProgressionObjectsVisibility(stageLevel);
        SetProgressionPfxVisibility(stageLevel);
        var light = ThemedLightManager;
        if (light == null)
        {
            return;
        }
        if (light.WorldFogOn && light.WorldFogFadeOutFrame >= stageLevel)
        {
            light.EnableWorldFog(true);
            light.UpdateWorldFog(stageLevel, 0f);
        }
        else
        {
            light.EnableWorldFog(false);
        }
        light.SetShaderProperties();
    }

    public void SetProgressionObjectsVisibility(int stageLevel)
    {
        if (WorldEnvironmentVisibilities == null)
        {
            return;
        }
        foreach (var visibility in WorldEnvironmentVisibilities)
        {
            visibility.SetState(stageLevel);
        }
    }

    public void SetProgressionPfxVisibility(int stageLevel)
    {
        foreach (var pfx in WorldFogParticleEffects)
        {
            pfx.SetState(stageLevel);
        }
    }

    /// <summary>Every stage's plots, stage by stage, in a new list.</summary>
    public List<ISubgrid> GetAllSubgrids()
    {
        var all = new List<ISubgrid>();
        foreach (var stage in Stages)
        {
            all.AddRange(stage!.GetAllSubgrids());
        }
        return all;
    }

    public void UnlockStage(int stageLevel)
    {
        foreach (var stage in Stages)
        {
            if (stage!.StageId == stageLevel)
            {
                stage.Unlocked = true;
            }
        }
    }

    public Stage? GetStage(int stageLevel)
    {
        foreach (var stage in Stages)
        {
            if (stage!.StageId == stageLevel)
            {
                return stage;
            }
        }
        return null;
    }

    /// <summary>Animates the environment objects whose visibility changes at this level and waits for the longest.</summary>
    public async Task AnimateWorldStageDecorationsAsync(int stageLevel)
    {
        if (WorldEnvironmentVisibilities == null || stageLevel == 0)
        {
            return;
        }
        var longest = 0f;
        foreach (var visibility in WorldEnvironmentVisibilities)
        {
            visibility.Animate(stageLevel);
            longest = MathF.Max(longest, visibility.GetAnimationTime());
        }
        await HostTask.Delay(longest, DestroyCancellationToken);
    }

    /// <summary>Lifts the fog of the stage that opens, from the level before to this one.</summary>
    public async Task AnimateFogAsync(int stageLevel)
    {
        SetProgressionPfxVisibility(stageLevel);
        var light = ThemedLightManager;
        if (light == null)
        {
            return;
        }
        var fogStage = stageLevel - 1;
        _fogFadeOutTime = light.WorldFogFadeOutTime;
        var start = Time.Time;
        while (Time.Time < start + _fogFadeOutTime)
        {
            light.UpdateWorldFog(fogStage, (float)((Time.Time - start) / _fogFadeOutTime));
            await HostTask.NextFrame(DestroyCancellationToken);
        }
        light.UpdateWorldFog(fogStage, 1f);
        if (fogStage >= light.WorldFogFadeOutFrame)
        {
            light.EnableWorldFog(false);
        }
    }
}
