using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>The world model's index; the model itself is registered by the design data's installer.</summary>
public sealed class GameProgressionDataInstaller : Installer<GameProgressionDataInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IGameProgressionDataService, GameProgressionDataService>(Lifetime.Singleton);
    }
}
