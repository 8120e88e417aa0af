using System.Numerics;
using Host.Drawing;
using Host.Loop;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Benchmarks.Switcher.Screen.Character;

internal static class CharacterBenchRig
{
    /// <summary>The HUD character of the shipped design, in a board scene of its own with a camera on it.</summary>
    public static CharacterView Build(HeadlessGameHost host)
    {
        var scene = host.Scenes.CreateScene("Board");
        scene.CreateGameObject("Camera").AddComponent<Camera>(c => c.Orthographic = true).Transform.Position = new Vector3(0f, 1.4f, -10f);
        return CharacterRigBuilder.Build(scene, CharacterDesignLoader.Load(ApplicationInfo.DefaultShippedDataPath()));
    }
}
