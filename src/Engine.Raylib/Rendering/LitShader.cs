using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>A loaded lit shader with its uniform and attribute locations looked up once.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _cameraPosition, _uvTile;
    private bool _disposed;

    /// <summary>The raylib shader, usable as a material's shader.</summary>
    public Shader Shader { get; }

    /// <summary>True for the variant with per-instance attributes.</summary>
    public bool Instanced { get; }

    /// <summary>Attribute location of <c>instanceTransform</c> (four consecutive slots), or −1.</summary>
    public int InstanceTransformLocation { get; }

    /// <summary>Attribute location of <c>instanceColor</c>, or −1.</summary>
    public int InstanceColorLocation { get; }

    /// <summary>Attribute location of <c>instanceUv</c>, or −1.</summary>
    public int InstanceUvLocation { get; }

    /// <summary>Uniform location of <c>mvp</c>.</summary>
    public int MvpLocation { get; }

    /// <summary>True unless the variant ignores textures (plain-coloured parts).</summary>
    public bool Textured { get; }

    /// <summary>Compiles the plain or the instanced variant, with or without the texture lookup. Needs an open window.</summary>
    public LitShader(bool instanced, bool textured = true)
    {
        Instanced = instanced;
        Textured = textured;
        Shader = RL.LoadShaderFromMemory(instanced ? Shaders.LitInstancedVertex : Shaders.LitVertex,
            textured ? Shaders.LitFragment : Shaders.LitFragmentUntextured);
        if (!RL.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile; see the raylib log above");
        _sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _ambientSky = RL.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = RL.GetShaderLocation(Shader, "ambientGround");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogRange = RL.GetShaderLocation(Shader, "fogRange");
        _cameraPosition = RL.GetShaderLocation(Shader, "cameraPosition");
        _uvTile = RL.GetShaderLocation(Shader, "uvTile");
        MvpLocation = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        if (instanced)
        {
            InstanceTransformLocation = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
            InstanceColorLocation = RL.GetShaderLocationAttrib(Shader, "instanceColor");
            InstanceUvLocation = RL.GetShaderLocationAttrib(Shader, "instanceUv");
            // Lets raylib's own DrawMeshInstanced feed the transforms too.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = InstanceTransformLocation;
        }
        else
        {
            InstanceTransformLocation = InstanceColorLocation = InstanceUvLocation = -1;
        }
    }

    /// <summary>Uploads the light, fog and camera position; call once per frame before drawing with this shader.</summary>
    public void Apply(Lighting lighting, Vector3 cameraPosition)
    {
        Vector3 sun = Vector3.Normalize(lighting.SunDirection);
        Set(_sunDirection, sun);
        Set(_sunColor, lighting.SunColor);
        Set(_ambientSky, lighting.AmbientSky);
        Set(_ambientGround, lighting.AmbientGround);
        Set(_fogColor, lighting.FogColor);
        Set(_cameraPosition, cameraPosition);
        if (_fogRange >= 0)
            RL.SetShaderValue(Shader, _fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets the tiling of the plain variant, as in <see cref="InstanceData.UvTile"/>.</summary>
    public void SetUvTile(Vector4 tile)
    {
        if (_uvTile >= 0)
            RL.SetShaderValue(Shader, _uvTile, tile, ShaderUniformDataType.Vec4);
    }

    /// <summary>Unloads the shader program.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        RL.UnloadShader(Shader);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
            RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }
}
