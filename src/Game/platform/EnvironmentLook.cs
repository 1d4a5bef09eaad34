using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Platform;

/// <summary>The light and air of a <see cref="SceneEnvironment"/> (fog distances apart), to switch between day and night.</summary>
public readonly record struct EnvironmentLook(
    Vector3 SunDirection, Color SunColor, float SunIntensity, Color Ambient, Color SkyTop, Color SkyHorizon, Color FogColor)
{
    public static EnvironmentLook Of(SceneEnvironment e) =>
        new(e.SunDirection, e.SunColor, e.SunIntensity, e.Ambient, e.SkyTop, e.SkyHorizon, e.FogColor);

    public void ApplyTo(SceneEnvironment e)
    {
        e.SunDirection = SunDirection;
        e.SunColor = SunColor;
        e.SunIntensity = SunIntensity;
        e.Ambient = Ambient;
        e.SkyTop = SkyTop;
        e.SkyHorizon = SkyHorizon;
        e.FogColor = FogColor;
    }
}
