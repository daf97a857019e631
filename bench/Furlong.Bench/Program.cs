using System.Globalization;
using Furlong.Bench;
using Furlong.Bench.Primitives;
using Furlong.Bench.Races;
using Furlong.Bench.Window;

// dotnet run -c Release --project bench/Furlong.Bench -- COMMAND [ARGS]
//   races [FRAMES] [SCENE...]   every race scene and the menu, played headless (default 7200 frames)
//   engine [FRAMES]             the engine's frame in synthetic scenes (default 60000 frames)
//   alloc SCENE [FRAMES]        what a scene's steady frames allocate, by phase and component
//   cost SCENE [FRAMES]         where a scene's logic frame goes, by phase and component
//   primitives [BDN ARGS]       engine primitives under BenchmarkDotNet (scheduled calls, store reads, transforms, contacts, rays, clips)
//   startup SCENE               where a cold start's time goes before the first frame
//   scenery SCENE               where a scene's triangles and draws are
//   window [SCENE] [FRAMES]     a race in a window at 1280x720 and 1920x1080 beside a bare raylib loop (needs a display: xvfb-run)
//   outside [SCENE] [FRAMES] [ROUNDS]  the game's executable beside the outside bare raylib program, taking turns at both sizes (xvfb-run)
//   outlines [SCENE] [FRAMES] [pause]  the window pass with the UI drawn as now beside as before: outlines in five passes, panels under cards (xvfb-run)
//   quality [SCENE] [FRAMES]    a race at each graphics quality, with and without dynamic resolution, at 1280x720 and 1920x1080 (xvfb-run)
//   contact-sheet [FILE]        every themed race at its opening and mid-race, at Low and High, as one PNG (xvfb-run)
// With no command: races, then engine.
string command = args.Length > 0 ? args[0] : "all";
string[] rest = args.Length > 1 ? args[1..] : [];
int? count = rest.Length > 0 && int.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;
string[] names = count is null ? rest : rest[1..];

switch (command)
{
    case "races":
        return RaceCommand.Run(count ?? 7200, names);
    case "engine":
        return EngineCommand.Run(count ?? 60_000);
    case "alloc" when rest.Length > 0:
        return AllocationCommand.Run(rest[0], rest.Length > 1 && int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f > 0 ? f : 36_000);
    case "cost" when rest.Length > 0:
        return CostCommand.Run(rest[0], rest.Length > 1 && int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int cf) && cf > 0 ? cf : 18_000);
    case "window":
        return WindowCommand.Run(rest.Length > 0 && count is null ? rest[0] : "Level4",
            rest.Length > 1 && int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int wf) && wf > 0 ? wf : 1800);
    case "outside":
        return OutsideCommand.Run(rest.Length > 0 && count is null ? rest[0] : "Level5",
            rest.Length > 1 && int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int of) && of > 120 ? of : 1200,
            rest.Length > 2 && int.TryParse(rest[2], NumberStyles.None, CultureInfo.InvariantCulture, out int or) && or > 0 ? or : 3);
    case "outlines":
        return OutlineCommand.Run(rest.Length > 0 && count is null ? rest[0] : "Level1",
            rest.Length > 1 && int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int lf) && lf > 0 ? lf : 1200,
            rest.Length > 2 && rest[2] == "pause");
    case "quality":
        return QualityCommand.Run(rest.Length > 0 && count is null ? rest[0] : "Level4",
            rest.Length > 1 && int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out int qf) && qf > 0 ? qf : 900);
    case "contact-sheet":
        return ContactSheetCommand.Run(rest.Length > 0 ? rest[0] : "contact-sheet.png");
    case "primitives":
        return PrimitivesCommand.Run(rest);
    case "startup" when rest.Length > 0:
        return StartupCommand.Run(rest[0]);
    case "scenery" when rest.Length > 0:
        return SceneryCommand.Run(rest[0]);
    case "all":
        int races = RaceCommand.Run(7200, []);
        int engine = EngineCommand.Run(60_000);
        return races | engine;
    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: Furlong.Bench [races [FRAMES] [SCENE...] | engine [FRAMES] | alloc SCENE [FRAMES]]");
    return 2;
}
