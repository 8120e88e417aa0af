using System.ComponentModel;
using System.Runtime.Serialization;

namespace Switcher.Engine.Levels;

/// <summary>A cell's spawner record; new tiles enter the board at cells whose spawner is set.</summary>
public sealed class CellSpawner
{
    public CellSpawner()
    {
    }

    public CellSpawner(CellSpawner other)
    {
        IsSpawner = other.IsSpawner;
    }

    [DataMember(Name = "IsSpawner")]
    [DefaultValue(false)]
    public bool IsSpawner { get; set; }
}
