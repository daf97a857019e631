using System.Diagnostics;
using System.Globalization;
using Furlong.BareLoop;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A frame of the size of the game's race frame, drawn with raylib alone (nothing of the game's or
// its engine's): mesh draws of about equal size, a lit shader with fog, lines of screen text.
// Its last line has the figures the game's own "Window:" line has, to be read side by side:
//   dotnet Furlong.BareLoop.dll [--size WxH] [--frames N] [--draws N] [--triangles N] [--texts N] [--unpaced] [--screenshot FILE]
BareOptions options;
try
{
    options = BareOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.VSyncHint);
InitWindow(options.Width, options.Height, "Furlong bare loop");
if (!IsWindowReady())
{
    Console.Error.WriteLine("no window could be opened: run under xvfb-run");
    return 1;
}

var shader = new BareShader();
if (!shader.Load(BareScene.Eye, BareScene.Sky, BareScene.FogStart, BareScene.FogEnd))
{
    Console.Error.WriteLine("the lit shader did not compile");
    CloseWindow();
    return 1;
}

var scene = new BareScene(options.Draws, options.Triangles, shader.Shader);
var texts = new ScreenTexts(options.Texts, options.Width, options.Height);
var times = new FrameTimes(options.Frames);
Camera3D camera = BareScene.Camera;
double interval = 1.0 / 60;
double next = GetTime();
TimeSpan cpuAtWarm = TimeSpan.Zero;
for (int frame = 0; frame < options.Frames + FrameTimes.WarmUpFrames; frame++)
{
    if (frame == FrameTimes.WarmUpFrames)
    {
        cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
    }

    long started = Stopwatch.GetTimestamp();
    scene.Move(frame);
    BeginDrawing();
    ClearBackground(BareScene.Sky);
    BeginMode3D(camera);
    scene.Draw();
    EndMode3D();
    texts.Draw();
    EndDrawing();
    if (frame >= FrameTimes.WarmUpFrames)
    {
        times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    if (options.Paced)
    {
        next += interval;
        double wait = next - GetTime();
        if (wait > 0)
        {
            WaitTime(wait);
        }
        else
        {
            next = GetTime();
        }
    }
}

double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm).TotalMilliseconds / options.Frames;
if (options.Screenshot is { } file)
{
    Image shot = LoadImageFromScreen();
    ExportImage(shot, file);
    UnloadImage(shot);
}

scene.Unload();
shader.Unload();
CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Bare loop: {options.Frames} frames drawn at {options.Width}x{options.Height}, {(options.Paced ? "paced at 60 a second" : "unpaced")}; frame p50 {times.Percentile(50):0.00} ms, p99 {times.Percentile(99):0.00} ms; " +
    $"per drawn frame {scene.DrawCount} draw calls, {scene.TriangleCount} triangles, {texts.Count} texts; processor time {cpuMs:0.00} ms a frame."));
return 0;
