namespace FireRescue.Engine.Raylib;

/// <summary>What the last 3D frame cost.</summary>
public struct RenderStats
{
    /// <summary>Parts handed to the renderer.</summary>
    public int Submitted;

    /// <summary>Parts drawn after culling.</summary>
    public int Drawn;

    /// <summary>Parts skipped because they would cover less than <see cref="Renderer3D.MinPixelRadius"/> pixels.</summary>
    public int TooSmall;

    /// <summary>Parts skipped because they stand wholly behind an occluder (see <see cref="OcclusionColumns"/>).</summary>
    public int Occluded;

    /// <summary>Curved parts drawn with fewer sides because they are small on screen.</summary>
    public int LowDetail;

    /// <summary>Occluders taken.</summary>
    public int Occluders;

    /// <summary>GPU draw calls for meshes (ribbons and particles not counted).</summary>
    public int DrawCalls;

    /// <summary>Mesh triangles submitted.</summary>
    public long Triangles;

    /// <summary>Particles drawn.</summary>
    public int Particles;

    /// <summary>Pools of light drawn on the ground.</summary>
    public int Glows;

    /// <summary>The frame was a copy of the last one's picture: nothing in the world had changed.</summary>
    public bool StillFrame;

    /// <summary>Parts skipped because an opaque interface panel covers them whole.</summary>
    public int Covered;

    /// <summary>CPU milliseconds from <c>Begin</c> to <c>Render</c>: culling and grouping what was added.</summary>
    public double SubmitMilliseconds;

    /// <summary>CPU milliseconds inside <c>Render</c>: sorting, uploading and issuing the draws (software GL may also rasterise here).</summary>
    public double RenderMilliseconds;
}
