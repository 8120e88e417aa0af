using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Raylib_cs;

namespace VantorsMatch;

public static class Program
{
    public const string BOOT_SCENE = "Boot";
    public const string GAME_NAME = "Vantors Match";

    public static int Main(string[] args)
    {
        using var host = new DesktopGameHost(new DesktopHostOptions { Title = GAME_NAME });
        WindowPresentation.Attach(host.Loop);
        RegisterScenes(host.Scenes);
        host.Run(BOOT_SCENE);
        return 0;
    }

    /// <summary>The scenes the game can load by key.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(BOOT_SCENE, scene => scene.CreateGameObject("BootTitle").AddComponent<BootTitle>());
    }

    /// <summary>Shows the game's name on the boot scene until the start-up flow replaces it.</summary>
    private sealed class BootTitle : Component, IFrameDrawer
    {
        private const int FONT_SIZE = 40;

        public int DrawOrder => 0;

        protected override void OnEnable() => Loop.AddDrawer(this);

        protected override void OnDisable() => Loop.RemoveDrawer(this);

        public void Draw(HostTime time)
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            Raylib.ClearBackground(new Color(24, 20, 48, 255));
            var textWidth = Raylib.MeasureText(GAME_NAME, FONT_SIZE);
            Raylib.DrawText(GAME_NAME, (width - textWidth) / 2, (height - FONT_SIZE) / 2, FONT_SIZE, Color.White);
        }
    }
}
