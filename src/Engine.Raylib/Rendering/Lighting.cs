using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>The scene's light and fog; colours are linear 0–1 RGB.</summary>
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

    /// <summary>Exponential-squared fog density per metre (0 = no fog).</summary>
    public float FogDensity { get; set; } = 0.008f;

    /// <summary>Distance at which fog hides an object almost fully (98%); things beyond it can be skipped.</summary>
    public float FogCullDistance => FogDensity <= 0 ? float.PositiveInfinity : MathF.Sqrt(-MathF.Log(0.02f)) / FogDensity;

    /// <summary>How much of an object's own colour survives at distance <paramref name="d"/> (1 = no fog).</summary>
    public float Visibility(float d)
    {
        float x = d * FogDensity;
        return MathF.Exp(-x * x);
    }
}
