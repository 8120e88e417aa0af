using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>A particle effect of a world's environment that plays only at some stage levels.</summary>
public class WorldEnvironmentPfxVisibility : Component
{
    public ParticleSystem? Pfx { get; set; }

    public List<int> StageRevealList { get; set; } = new();

    public virtual void SetState(int stageLevel)
    {
        if (Pfx == null)
        {
            return;
        }
        if (StageRevealList.Contains(stageLevel))
        {
            Pfx.Play();
        }
        else
        {
            Pfx.Stop();
        }
    }
}
