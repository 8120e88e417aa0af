namespace Switcher.Engine.Tiles;

/// <summary>Marks the movement components a tile holds while a fall, a swap or a shuffle runs.</summary>
public interface IComponent
{
}
