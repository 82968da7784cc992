namespace Pawland.Desktop.Rendering;

/// <summary>What one frame asked of the graphics driver: draw calls, and copies sent to it (new ones and changed ones).</summary>
internal sealed class FrameCounts
{
    public int DrawCalls { get; set; }

    /// <summary>Meshes and textures sent for the first time.</summary>
    public int Uploads { get; set; }

    /// <summary>Meshes and textures sent again because they changed (a mesh rebuilt, a texture repainted).</summary>
    public int Reuploads { get; set; }

    public void Clear()
    {
        DrawCalls = 0;
        Uploads = 0;
        Reuploads = 0;
    }
}
