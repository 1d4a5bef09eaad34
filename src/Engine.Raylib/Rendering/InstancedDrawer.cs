using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>Draws many copies of one mesh in one call, each with its own transform, colour and UV tiling.</summary>
/// <remarks>
/// raylib's DrawMeshInstanced takes transforms only and makes a new buffer per call; we need a colour per object
/// and upload every instance of the frame in one go, so this talks to rlgl directly. Three buffers take turns
/// so a frame never writes into a buffer the GPU may still be reading.
/// </remarks>
public sealed unsafe class InstancedDrawer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int BufferCount = 3;

    private readonly uint[] _buffers = new uint[BufferCount];
    private readonly int[] _capacity = new int[BufferCount];
    private int _current = -1;
    private LitShader? _shader;
    private bool _disposed;

    /// <summary>Draw calls issued since the last <see cref="Upload"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles submitted since the last <see cref="Upload"/>.</summary>
    public long Triangles { get; private set; }

    /// <summary>Sends all of this frame's instances to the GPU. Call once per frame before any <see cref="Draw"/>.</summary>
    public void Upload(ReadOnlySpan<InstanceData> instances)
    {
        _current = (_current + 1) % BufferCount;
        DrawCalls = 0;
        Triangles = 0;
        int count = Math.Max(instances.Length, 1);
        fixed (InstanceData* p = instances)
        {
            if (_capacity[_current] < count)
            {
                if (_buffers[_current] != 0)
                    Rlgl.UnloadVertexBuffer(_buffers[_current]);
                int capacity = Math.Max(count * 3 / 2, 256);
                _buffers[_current] = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Stride, true);
                _capacity[_current] = capacity;
            }
            if (instances.Length > 0)
                Rlgl.UpdateVertexBuffer(_buffers[_current], p, instances.Length * InstanceData.Stride, 0);
        }
    }

    /// <summary>Binds the instanced shader with the camera's view × projection. Call inside BeginMode3D.</summary>
    public void Begin(LitShader shader)
    {
        if (!shader.Instanced)
            throw new ArgumentException("needs the instanced variant of the lit shader", nameof(shader));
        _shader = shader;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Shader.Id);
        Matrix4x4 mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(shader.MvpLocation, mvp);
    }

    /// <summary>Draws instances <paramref name="first"/> .. first + count − 1 of the uploaded buffer with one mesh and texture.</summary>
    public void Draw(Mesh mesh, uint textureId, int first, int count)
    {
        if (count <= 0 || _shader == null || _current < 0)
            return;
        LitShader s = _shader;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffers[_current]);
        int baseOffset = first * InstanceData.Stride;
        for (uint i = 0; i < 4; i++)
            Attribute((uint)s.InstanceTransformLocation + i, baseOffset + (int)i * 16);
        Attribute((uint)s.InstanceColorLocation, baseOffset + 64);
        Attribute((uint)s.InstanceUvLocation, baseOffset + 80);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        DrawCalls++;
        Triangles += (long)mesh.TriangleCount * count;
    }

    /// <summary>Leaves rlgl in the state raylib expects.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _shader = null;
    }

    /// <summary>Frees the instance buffers.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        for (int i = 0; i < BufferCount; i++)
        {
            if (_buffers[i] != 0)
                Rlgl.UnloadVertexBuffer(_buffers[i]);
        }
    }

    private static void Attribute(uint location, int offset)
    {
        if (location > 64)
            return; // the shader compiled the attribute away (location −1)
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, InstanceData.Stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}
