using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>The scene's light and fog (linear from a start to an end distance); colours are 0–1 RGB.</summary>
public sealed class Lighting
{
    /// <summary>Direction the sunlight travels (from the sun into the scene); normalised when applied.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.3f));

    /// <summary>Sun colour times intensity.</summary>
    public Vector3 SunColor { get; set; } = new(0.66f, 0.63f, 0.56f);

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Vector3 AmbientSky { get; set; } = new(0.56f, 0.59f, 0.66f);

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Vector3 AmbientGround { get; set; } = new(0.40f, 0.38f, 0.36f);

    /// <summary>Colour far objects fade to; also a good clear colour.</summary>
    public Vector3 FogColor { get; set; } = new(0.70f, 0.78f, 0.86f);

    /// <summary>Distance in metres where fog begins.</summary>
    public float FogStart { get; set; } = 70f;

    /// <summary>Distance where fog hides everything; things beyond it are skipped.</summary>
    public float FogEnd { get; set; } = 260f;

    /// <summary>How much of an object's own colour survives at distance <paramref name="d"/> (1 = no fog).</summary>
    public float Visibility(float d) => Math.Clamp((FogEnd - d) / MathF.Max(FogEnd - FogStart, 0.001f), 0f, 1f);
}
