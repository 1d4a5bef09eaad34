/*
 * Builds a one-person scene for the pose tests and exposes the driver, its parameters and the
 * posed parts. The constructor loads the scene and steps one frame; after that a test sets
 * Parameters, advances time with Seconds or Walk, and reads the result through PartAt or
 * GroupRotation.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Models;

/// <summary>One person model with a pose driver in a scene stepped at 60 Hz.</summary>
internal sealed class PoseFixture<TDriver> where TDriver : PoseDriver, new()
{
    public readonly EngineFixture Engine = new();
    public readonly PoseParameterSet Parameters = new();
    public TDriver Driver = null!;
    public ModelRenderer Renderer = null!;
    public GameObject Person = null!;

    public PoseFixture(ModelDef model, Action<TDriver>? setup = null)
    {
        Engine.Scene("Pose", s =>
        {
            Person = s.CreateObject("Person");
            Renderer = Person.AddComponent<ModelRenderer>();
            Renderer.Model = model;
            Driver = Person.AddComponent<TDriver>();
            // Assigned before setup runs, so a test can still replace the parameters or clear them
            // to null.
            Driver.Parameters = Parameters;
            setup?.Invoke(Driver);
        }).Load("Pose").Frames(1);
    }

    public PoseFixture<TDriver> Seconds(double s)
    {
        Engine.Seconds(s);
        return this;
    }

    /// <summary>Walks the person along +Z at a speed for a time.</summary>
    public PoseFixture<TDriver> Walk(float metresPerSecond, double seconds)
    {
        // Rounds to whole frames: 1 / 60.0 s gives one frame, in which 3 m/s moves the person 0.05
        // m.
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Person.Transform.Position += new Vector3(0, 0, metresPerSecond / 60f);
            Engine.Frames(1);
        }
        return this;
    }

    /// <summary>Model-space centre of a named part as posed now.</summary>
    public Vector3 PartAt(string part)
    {
        int i = Renderer.Model.IndexOf(part);
        Assert.True(i >= 0, $"no part {part}");
        return Renderer.PartMatrix(i, Matrix4x4.Identity).Translation;
    }

    /// <summary>
    /// A renderer without group rotations counts as unrotated, so callers need no null check.
    /// </summary>
    public Quaternion GroupRotation(int group) =>
        Renderer.GroupRotations is null ? Quaternion.Identity : Renderer.GroupRotations[group];
}
