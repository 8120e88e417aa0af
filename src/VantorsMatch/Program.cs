using Raylib_cs;

namespace VantorsMatch;

public static class Program
{
    public static int Main(string[] args)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Vantors Match");
        Raylib.SetTargetFPS(60);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 20, 48, 255));
            Raylib.DrawText("Vantors Match", 120, 440, 40, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
