using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>A layer of the progress cube picked for a turn.</summary>
public readonly record struct CubeLayerSelection(List<Transform> LayerCubes, Vector3 RotationAxis, int AxisIndex, int LayerIndex);
