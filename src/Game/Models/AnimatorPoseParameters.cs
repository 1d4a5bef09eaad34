/*
 * Adapts one animator to IPoseParameters, so a pose driver need not know where its parameters come
 * from; every read is passed on at call time and nothing is stored here.
 */
using FireRescue.Engine.Animation;

namespace FireRescue.Game.Models;

/// <summary>Reads a pose driver's parameters from an engine <see cref="Animator"/>.</summary>
public sealed class AnimatorPoseParameters : IPoseParameters
{
    public AnimatorPoseParameters(Animator animator) => Animator = animator;

    public Animator Animator { get; }

    public bool GetBool(string name) => Animator.GetBool(name);
    public float GetFloat(string name) => Animator.GetFloat(name);
    public int GetInteger(string name) => Animator.GetInteger(name);
    public float PlaybackSpeed => Animator.Speed;
}
