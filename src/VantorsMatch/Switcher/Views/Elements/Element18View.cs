using Host.Objects;
using Host.Particles;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A blocker that flashes on every hit but the last, which shows its bare lines instead.</summary>
public class Element18View : MultipleHpBlockerView
{
    public ParticleSystem? FlashParticleSystem { get; set; }

    /// <summary>Hidden in the template; the last hit shows it.</summary>
    public GameObject? LinsGo { get; set; }

    /// <summary>Flashes played, for the window checks and tests.</summary>
    public int Flashes { get; private set; }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        // A reused view starts without the lines its last tile showed.
        LinsGo?.SetActive(false);
        base.SetData(tileViewType, coord, color, hp, groupCoords);
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        if (hpAfter == 0)
        {
            LinsGo?.SetActive(true);
        }
        if (hpBefore > 1)
        {
            Flashes++;
            FlashParticleSystem?.Play();
        }
    }
}
