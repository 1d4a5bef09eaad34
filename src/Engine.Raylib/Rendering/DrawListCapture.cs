using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// The parts the 3D renderer drew, frame by frame, with each frame's camera: what a benchmark needs to draw
/// the very same triangles with raylib alone and compare. Filled while set as <see cref="Renderer3D.Capture"/>.
/// </summary>
public sealed class DrawListCapture
{
    /// <summary>Every part drawn, frame after frame (shadows, lines, particles and the 2D layer not included).</summary>
    public List<CapturedPart> Parts { get; } = new();

    /// <summary>Each frame's slice of <see cref="Parts"/> and its camera.</summary>
    public List<CapturedFrame> Frames { get; } = new();
}

/// <summary>One drawn part: mesh and texture ids of the renderer, world matrix (row vectors), colour and UV tiling.</summary>
public readonly record struct CapturedPart(int Mesh, Matrix4x4 World, Color Color, int Texture, Vector4 UvTile);

/// <summary>A frame of a capture: parts First .. First + Count − 1, the view and projection (row vectors) and the eye.</summary>
public readonly record struct CapturedFrame(int First, int Count, Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, bool LeftHanded);
