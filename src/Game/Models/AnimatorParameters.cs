using FireRescue.Engine;

namespace FireRescue.Game.Models;

/// <summary>Finds the parameters a pose driver reads on its object.</summary>
internal static class AnimatorParameters
{
    /// <summary>A component of the object (or its parents) that exposes animation parameters, or null.</summary>
    public static IPoseParameters? Find(GameObject go) =>
        go.GetComponent<IPoseParameters>() ?? go.GetComponentInParent<IPoseParameters>();
}
