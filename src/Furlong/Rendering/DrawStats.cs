namespace Furlong.Rendering;

/// <summary>What the last drawn frame cost: the benchmark and the report read it.</summary>
internal sealed class DrawStats
{
    /// <summary>Mesh draws sent to the GPU (each costs tens of microseconds on a software renderer).</summary>
    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    /// <summary>Renderers skipped because they lay outside the view or wholly in fog.</summary>
    public int Culled { get; set; }

    /// <summary>Meshes and textures sent to the GPU this frame (new or changed).</summary>
    public int Uploads { get; set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        Culled = 0;
        Uploads = 0;
    }
}
