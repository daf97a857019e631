/*
 * Steps a race without opening a window and samples it once every 60 frames, testing each mesh
 * renderer against the camera's frustum, the fog and a minimum size on screen. Run gathers the
 * results in rows keyed by a description of the mesh, then prints totals, averages per sample and
 * the 40 rows with the most draws. MeshArrays and SoundsMade are called after the last step, so
 * their memory figures describe the state at the end of the run.
 */
using System.Numerics;
using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;

namespace Furlong.Bench.Window;

/// <summary>
/// <c>scenery SCENE</c>: where a scene's triangles are: the meshes of its renderers by name, how
/// many renderers draw each, their triangles in all, and how many of those the race camera sees
/// in an average frame (in the view and nearer than the fog's end), over a minute of the race.
/// </summary>
internal static class SceneryCommand
{
    public static int Run(string sceneName)
    {
        using GameHost host = BenchHost.Create(4200);
        host.Scenes.LoadNow(sceneName);
        var rows = new Dictionary<string, (int Renderers, long Triangles, long Seen, long Draws)>();
        int samples = 0;
        for (int frame = 0; frame < 4200; frame++)
        {
            host.Step();
            // Skips the first 600 steps, then takes frames 600, 660 and so on up to 4140, which
            // makes 60 samples.
            if (frame < 600 || frame % 60 != 0)
            {
                continue;
            }

            samples++;
            Camera? camera = Camera.FindActive(host.Scenes.Active);
            // The sample is already counted, so a moment without a camera enters the averages as
            // one in which nothing was seen.
            if (camera is null)
            {
                continue;
            }

            ViewFrustum view = ViewFrustum.Of(camera, 16f / 9f);
            RenderSettings settings = RenderSettings.For(host.Scenes.Active);
            float hidden = settings.FogEnabled ? settings.FogEnd : float.PositiveInfinity;
            Vector3 eye = camera.Transform.Position;
            // The smallest ratio of radius to distance that still counts, for a view 720 pixels
            // high. At a 60 degree field of view the divisor is 360 / tan(30°), about 624, so a
            // radius of one pixel would need a ratio of about 0.0016.
            float tooSmall = Furlong.Rendering.SceneRenderer.MinPixelRadius / (720 * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
            bool first = samples == 1;
            foreach (MeshRenderer r in host.Scenes.Active.Tracked<MeshRenderer>())
            {
                if (r.Mesh is null)
                {
                    continue;
                }

                // Different mesh objects share a row when name, static flag, part count and
                // rounded X and Z bounds all agree.
                string key = $"{r.Mesh.Name} ({(r.IsStatic ? "static" : "moving")}, {r.SubMeshCount} part{(r.SubMeshCount > 1 ? "s" : "")}, {r.Mesh.BoundsSize.X:0}x{r.Mesh.BoundsSize.Z:0})";
                rows.TryGetValue(key, out var row);
                // Renderers and their triangles are standing totals, so they are taken from one
                // sample only; adding them each time would multiply them by the sample count.
                if (first)
                {
                    row.Renderers++;
                    row.Triangles += r.Mesh.TriangleCount;
                }

                // The fog test uses the near side of the bounding sphere, so a mesh partly inside
                // the fog's end still counts. Without fog the limit is infinite and the test
                // passes.
                if (r.IsVisible && r.TryGetWorldBounds(out Vector3 c, out float radius) && Vector3.Distance(c, eye) - radius <= hidden && view.Intersects(c, radius)
                    && radius >= Vector3.Distance(c, eye) * tooSmall)
                {
                    row.Seen += r.Mesh.TriangleCount;
                    row.Draws += r.SubMeshCount;
                }

                // The row is a value tuple, zeroed when the key is new, so the changes are lost
                // unless the copy is stored back.
                rows[key] = row;
            }
        }

        Console.WriteLine($"{sceneName}: {rows.Values.Sum(static r => r.Renderers)} renderers, {rows.Values.Sum(static r => r.Triangles)} triangles; seen per frame on average: {rows.Values.Sum(r => r.Seen) / Math.Max(1, samples)}.");
        Console.WriteLine($"Drawn per frame on average (before the renderer's own cells): {rows.Values.Sum(r => r.Draws) / (double)Math.Max(1, samples):0.0}.");
        Console.WriteLine(MeshArrays(host.Scenes.Active.Tracked<MeshRenderer>()));
        Console.WriteLine(SoundsMade());
        Console.WriteLine($"{"renderers",9} {"triangles",9} {"seen/frame",10} {"draws/frame",11}  mesh");
        // Triangles seen are divided as whole numbers, so 90 over 60 samples prints as 1 and the
        // rows may add up to less than the total above.
        foreach (var (key, row) in rows.OrderByDescending(static r => r.Value.Draws).Take(40))
        {
            Console.WriteLine($"{row.Renderers,9} {row.Triangles,9} {row.Seen / Math.Max(1, samples),10} {row.Draws / (double)Math.Max(1, samples),11:0.0}  {key}");
        }

        return 0;
    }

    /// <summary>The sounds made by the end of the run and the bytes of their samples.</summary>
    private static string SoundsMade()
    {
        int made = 0;
        long bytes = 0;
        foreach (string name in Furlong.Game.Content.Sounds.GameSounds.Names)
        {
            Furlong.Engine.Audio.AudioClip clip = Furlong.Game.Content.Sounds.GameSounds.Get(name);
            if (clip.IsMade)
            {
                made++;
                // Widened to long before multiplying, so that a long clip cannot overflow; 44,100
                // samples take 176,400 bytes.
                bytes += clip.SampleCount * (long)sizeof(float);
                if (Environment.GetEnvironmentVariable("FURLONG_MESH_NAMES") == "1")
                {
                    Console.WriteLine($"  {clip}");
                }
            }
        }

        return FormattableString.Invariant($"Sounds made: {made} of {Furlong.Game.Content.Sounds.GameSounds.Names.Count}, {bytes / 1e6:0.0} MB of samples.");
    }

    /// <summary>What the distinct meshes drawn keep in the managed heap: their vertex arrays (position, normal, uv, colour) and triangle lists.</summary>
    private static string MeshArrays(IReadOnlyList<MeshRenderer> renderers)
    {
        // Compared by reference, so a mesh shared by many renderers is counted once, while equal
        // but separate copies each count.
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        long bytes = 0;
        long vertices = 0;
        foreach (MeshRenderer r in renderers)
        {
            if (r.Mesh is { } mesh && meshes.Add(mesh))
            {
                vertices += mesh.VertexCount;
                // A mesh that no longer holds its arrays adds no bytes, though its vertices are
                // still in the count.
                bytes += mesh.HoldsArrays ? Furlong.Rendering.GpuUploadPlan.ArrayBytes(mesh) : 0;
            }
        }

        if (Environment.GetEnvironmentVariable("FURLONG_MESH_NAMES") == "1")
        {
            // This list is written here, before the caller prints the returned summary, so it
            // appears above that line.
            foreach (var g in meshes.GroupBy(static m => m.Name).OrderByDescending(static g => g.Sum(static m => (long)m.VertexCount)).Take(30))
            {
                Console.WriteLine($"  {g.Count(),5} x {g.Key}: {g.Sum(static m => (long)m.VertexCount)} vertices");
            }
        }

        return FormattableString.Invariant($"Distinct meshes drawn: {meshes.Count}, {vertices} vertices, {bytes / 1e6:0.0} MB of managed arrays.");
    }
}
