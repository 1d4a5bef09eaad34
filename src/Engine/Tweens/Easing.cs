/*
 * Turns a tween's linear progress into the blend factor between its From and To, statelessly, so
 * backward yoyo rounds just pass 1 - local.
 */
namespace FireRescue.Engine.Tweens;

/// <summary>The easing functions: progress in [0, 1] to eased progress (OutBack passes 1 on the way).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutBack:
            {
                float u = t - 1f;
                // At t = 0, u = -1 gives 1 - 2.70158 + 1.70158 = 0; the peak is about 1.1 near t =
                // 0.58.
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            }
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            // Linear lands here, as does any undefined Ease value.
            default: return t;
        }
    }
}
