using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Engine.Settings;
using Furlong.Game.Themes;
using Furlong.Rendering;
using Furlong.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Bench.Window;

/// <summary>
/// <c>contact-sheet [FILE]</c>: every themed race scene at its opening and mid-race, each at Low and
/// at High, drawn in a window (under xvfb-run, the software renderer) and laid out as one PNG:
/// a row a scene, four pictures a row, the scene's name and theme written over the first.
/// </summary>
internal static class ContactSheetCommand
{
    public const int ShotWidth = 960;
    public const int ShotHeight = 540;
    public const int TileWidth = 400;
    public const int TileHeight = 225;

    /// <summary>The opening camera's sweep, and a while into the race.</summary>
    public const int OpeningFrame = 100;
    public const int MidRaceFrame = 1900;

    private static readonly GraphicsQuality[] s_qualities = [GraphicsQuality.Low, GraphicsQuality.High];

    public static int Run(string file)
    {
        var scenes = new List<string>(SceneThemes.Scenes);
        var window = new GameWindow();
        window.Open(new WindowSettings { Width = ShotWidth, Height = ShotHeight, Mute = true });
        if (!window.IsOpen)
        {
            Console.Error.WriteLine("no window could be opened: run under xvfb-run");
            return 1;
        }

        var stats = new DrawStats();
        var renderer = new SceneRenderer(stats);
        var target = new SceneTarget();
        Image sheet = GenImageColor(TileWidth * 4, TileHeight * scenes.Count, new Color(16, 18, 24, 255));
        try
        {
            renderer.Load();
            for (int row = 0; row < scenes.Count; row++)
            {
                using GameHost host = BenchHost.Create(MidRaceFrame + 10, ShotWidth, ShotHeight);
                host.Scenes.LoadNow(scenes[row]);
                host.StepFrames(OpeningFrame);
                Shoot(host, renderer, target, ref sheet, row, 0);
                host.StepFrames(MidRaceFrame - OpeningFrame);
                Shoot(host, renderer, target, ref sheet, row, 2);
                string label = $"{scenes[row]}: {SceneThemes.For(scenes[row]).Title}";
                ImageDrawText(ref sheet, label, 9, (row * TileHeight) + 9, 20, Color.Black);
                ImageDrawText(ref sheet, label, 8, (row * TileHeight) + 8, 20, Color.White);
                Console.WriteLine($"{scenes[row]} drawn");
            }

            for (int column = 0; column < 4; column++)
            {
                string caption = (column < 2 ? "opening, " : "mid-race, ") + s_qualities[column % 2].ToString().ToUpperInvariant();
                ImageDrawText(ref sheet, caption, (column * TileWidth) + 8, TileHeight - 26, 18, Color.White);
            }

            bool saved = ExportImage(sheet, file);
            Console.WriteLine(saved ? $"Contact sheet of {scenes.Count} scenes saved to {file}." : $"{file} could not be written.");
            return saved ? 0 : 1;
        }
        finally
        {
            UnloadImage(sheet);
            target.Unload();
            renderer.Unload();
            window.Close();
        }
    }

    /// <summary>The scene as it stands, at Low then at High, into two tiles side by side from <paramref name="column"/>.</summary>
    private static void Shoot(GameHost host, SceneRenderer renderer, SceneTarget target, ref Image sheet, int row, int column)
    {
        foreach (GraphicsQuality quality in s_qualities)
        {
            bool rich = quality >= GraphicsQuality.Medium;
            renderer.Softness = rich ? WindowRunner.Softness : 0f;
            renderer.Shadows = quality == GraphicsQuality.High;
            // A first frame uploads what the scene has not yet shown; the second is read back before it is shown.
            Draw(host, renderer, target, rich);
            EndDrawing();
            Draw(host, renderer, target, rich);
            Rlgl.DrawRenderBatchActive();
            Image shot = LoadImageFromScreen();
            EndDrawing();
            ImageResize(ref shot, TileWidth, TileHeight);
            int x = (column + (quality == GraphicsQuality.High ? 1 : 0)) * TileWidth;
            ImageDraw(ref sheet, shot, new Rectangle(0, 0, TileWidth, TileHeight), new Rectangle(x, row * TileHeight, TileWidth, TileHeight), Color.White);
            UnloadImage(shot);
        }

        renderer.Shadows = false;
    }

    private static void Draw(GameHost host, SceneRenderer renderer, SceneTarget target, bool rich)
    {
        BeginDrawing();
        (int w, int h) = target.Begin(ShotWidth, ShotHeight, 1f, rich);
        renderer.Draw(host.Scenes.Active, w, h, target.Into);
        target.End(ShotWidth, ShotHeight, rich);
    }
}
