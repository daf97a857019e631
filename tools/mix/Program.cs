/*
 * Renders audio offline for checking loudness by ear and by number. It first takes each name in
 * GameSounds, measures the clip, prints a table row and writes the clip as a WAV. It then builds
 * one race mix, renders it three ways, writes two of those renders, and prints loudness for all
 * three, followed by a table of voices against the bed. The output directories must exist before
 * any file is written.
 */
using System.Globalization;
using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Sounds.Mix;

// dotnet run -c Release --project tools/mix -- [OUT_DIR]
// Renders every clip of the game and a simulated race mix to WAV files under OUT_DIR (default
// mix-render), and prints each clip's loudness and peaks beside its target, then the race mix's.
string outDir = args.Length > 0 ? args[0] : "mix-render";
string clipsDir = Path.Combine(outDir, "clips");
// Creates missing parents too, so outDir itself exists for the race files written later.
Directory.CreateDirectory(clipsDir);
// Set before the first print so decimals use a point on any system locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

Console.WriteLine($"{"clip",-28} {"role",-9} {"target",7} {"LUFS",7} {"short",7} {"peak",7} {"true",7}");
foreach (string name in GameSounds.Names)
{
    AudioClip clip = GameSounds.Get(name);
    LoudnessReport r = Loudness.Measure(clip);
    SoundRole role = SoundLevels.RoleOf(name);
    Console.WriteLine($"{name,-28} {role,-9} {SoundLevels.TargetOf(role),7:0.0} {r.Integrated,7:0.0} {r.ShortTermMax,7:0.0} {r.SamplePeakDb,7:0.0} {r.TruePeakDb,7:0.0}");
    using FileStream file = File.Create(Path.Combine(clipsDir, name + ".wav"));
    WavCodec.Write(file, clip);
}

OfflineMix mix = RaceMix.Build();
// Taken before the limiter and only measured, never saved; comparing it with heard shows what the
// limiter changes.
float[] sum = mix.RenderSum();
float[] heard = mix.Render();
// The predicate limits this render to the bed, giving a level to compare the full mix with.
float[] bed = mix.Render(RaceMix.IsBed);
Write(Path.Combine(outDir, "race-mix.wav"), heard);
Write(Path.Combine(outDir, "race-bed.wav"), bed);

LoudnessReport sumReport = Loudness.Measure(sum, OfflineMix.Channels, OfflineMix.Rate);
LoudnessReport heardReport = Loudness.Measure(heard, OfflineMix.Channels, OfflineMix.Rate);
LoudnessReport bedReport = Loudness.Measure(bed, OfflineMix.Channels, OfflineMix.Rate);
Console.WriteLine();
Console.WriteLine($"race mix, {RaceMix.Seconds:0} s at {OfflineMix.Rate} Hz stereo, everything loud at once from {RaceMix.PileUpAt:0} s");
Console.WriteLine($"  bed (music and hoofbeats, ducked)  {bedReport.Integrated,6:0.0} LUFS   peak {bedReport.SamplePeakDb,5:0.0} dBFS");
Console.WriteLine($"  sum before the limiter              {sumReport.Integrated,6:0.0} LUFS   peak {sumReport.SamplePeakDb,5:0.0} dBFS   true peak {sumReport.TruePeakDb,5:0.0} dBTP");
Console.WriteLine($"  as heard, after the limiter         {heardReport.Integrated,6:0.0} LUFS   peak {heardReport.SamplePeakDb,5:0.0} dBFS   true peak {heardReport.TruePeakDb,5:0.0} dBTP");
Console.WriteLine();
Console.WriteLine($"  {"voice",-28} {"LUFS",7} {"bed",7} {"over",6}");
foreach (VoiceOverBed v in VoiceOverBed.Measure(mix))
{
    Console.WriteLine($"  {v.Voice,-28} {v.VoiceLufs,7:0.0} {v.BedLufs,7:0.0} {v.Margin,6:0.0}");
}

Console.WriteLine();
Console.WriteLine($"WAV files in {Path.GetFullPath(outDir)}");
return 0;

static void Write(string path, float[] samples)
{
    using FileStream file = File.Create(path);
    WavCodec.Write(file, samples, OfflineMix.Channels, OfflineMix.Rate);
}
