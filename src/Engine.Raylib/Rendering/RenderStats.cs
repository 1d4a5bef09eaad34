namespace FireRescue.Engine.Raylib;

/// <summary>What the last 3D frame cost.</summary>
public struct RenderStats
{
    /// <summary>Parts handed to the renderer.</summary>
    public int Submitted;

    /// <summary>Parts drawn after culling.</summary>
    public int Drawn;

    /// <summary>GPU draw calls for meshes (ribbons and particles not counted).</summary>
    public int DrawCalls;

    /// <summary>Mesh triangles submitted.</summary>
    public long Triangles;

    /// <summary>Particles drawn.</summary>
    public int Particles;
}
