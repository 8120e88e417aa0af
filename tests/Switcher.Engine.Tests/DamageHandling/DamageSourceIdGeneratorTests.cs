/*
 * Checks the numbers that identify and describe damage: the ids a generator counts out, the id an
 * explosion maps to, and the values the factories write into their records.
 */
using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Tests.DamageHandling;

public class DamageSourceIdGeneratorTests
{
    [Fact]
    public void GeneratedIdsStartAtOneAndExplosionsNeverCollideWithThem()
    {
        var generator = new DamageSourceIdGenerator();
        Assert.Equal(1, generator.GenerateId());
        Assert.Equal(2, generator.GenerateId());

        // Without a source of its own choosing, explosion 7 maps to 1,000,000,000 + 7, far above
        // the counted ids. An explicit DamageSource is returned as it stands, which lets several
        // explosions share one source.
        var own = new Explosion(7, ExplosionType.Bomb, Point.zero);
        var shared = new Explosion(8, ExplosionType.Bomb, Point.zero) { DamageSource = 2 };
        Assert.Equal(1_000_000_007, generator.GetFromExplosion(own));
        Assert.Equal(2, generator.GetFromExplosion(shared));
    }

    [Fact]
    public void DamageRecordsCarryTheirFactoryValues()
    {
        var vidad = Damage.Vidad(3, new Point(1, 1), 2);
        var special = Damage.SpecialMatch(3, Point.zero, 2);
        var explosion = Damage.Explosion(4, Point.zero, null, null);
        var destroy = Damage.Destroy(4, Point.zero, null, null);
        var fallback = Damage.Default(5, Point.zero);

        Assert.Equal((DamagePower.Normal, 2, -1, 10), (vidad.Power, vidad.Color, vidad.InvulnerableDuration, vidad.FreezeCoordDuration));
        Assert.True(special.VisualData);
        Assert.True(special.VisualData!.IsPartOfSpecialMatch);
        // Hard on the target, at most soft on neighbours and normal on lower layers: an explosion
        // therefore spreads less sideways than a match does.
        Assert.Equal((DamagePower.Hard, DamagePower.Soft, DamagePower.Normal, 12), (explosion.Power, explosion.MaxGeneratedNeighborPower, explosion.MaxGeneratedLayerPower, explosion.FreezeCoordDuration));
        Assert.Equal((DamagePower.Destroy, DamagePower.Destroy), (destroy.Power, destroy.MaxGeneratedLayerPower));
        // None for both limits means a default hit stays on its target and passes nothing on.
        Assert.Equal((DamagePower.Hard, DamagePower.None, DamagePower.None), (fallback.Power, fallback.MaxGeneratedNeighborPower, fallback.MaxGeneratedLayerPower));
        Assert.Equal((10, 12, 12, 12), (DamageBase.DEFAULT.FreezeCoordDuration, DamageBase.Click().FreezeCoordDuration, DamageBase.Swap().FreezeCoordDuration, DamageBase.Combo().FreezeCoordDuration));
    }
}
