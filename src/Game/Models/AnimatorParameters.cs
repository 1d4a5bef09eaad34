using FireRescue.Engine;
using FireRescue.Engine.Animation;

namespace FireRescue.Game.Models;

/// <summary>Finds the parameters a pose driver reads on its object.</summary>
internal static class AnimatorParameters
{
    /// <summary>The object's animator (or one on a parent), or any component that exposes parameters itself.</summary>
    public static IPoseParameters? Find(GameObject go)
    {
        var animator = go.GetComponent<Animator>() ?? go.GetComponentInParent<Animator>();
        if (animator != null) return new AnimatorPoseParameters(animator);
        return go.GetComponent<IPoseParameters>() ?? go.GetComponentInParent<IPoseParameters>();
    }
}
