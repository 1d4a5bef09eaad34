/*
 * Pins what Instantiate does with references and poses when it copies an object tree. A reference
 * to something inside the tree must lead to its counterpart in the copy, while one to something
 * outside stays as it is. Holder carries such references in plain fields, an array, a list, a
 * nested record and a delegate, and the first test compares them by identity. The second checks
 * that the position and rotation asked for are world values even under a parent.
 */
using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Tests.Core;

/// <summary>
/// A plain class rather than a Component, so the copy has to go into it to remap Door and the
/// entries of Fires.
/// </summary>
[Serializable]
public class LevelRecord
{
    public GameObject? Door;
    public List<GameObject> Fires = new();
}

public class Holder : Component
{
    public GameObject? Inner;
    public Transform? InnerTransform;
    public Holder? InnerComponent;
    public GameObject? Outer;
    public GameObject[] Array = System.Array.Empty<GameObject>();
    public List<Transform> List = new();
    public LevelRecord Record = new();
    public float PositionY = 2.5f;
    public Action? Handler;
    public int Calls;
    /// <summary>
    /// Counts on the instance it is bound to, which reveals whether a copied delegate points at the
    /// copy or at the template.
    /// </summary>
    public void Handle() => Calls++;
}

public class TemplateTests
{
    [Fact]
    public void CopyRemapsInnerReferencesAndKeepsOuterOnes()
    {
        Holder copy = null!;
        Holder template = null!;
        GameObject outer = null!;
        var f = new EngineFixture().Scene("S", s =>
        {
            outer = s.CreateObject("Outer");
            var root = new GameObject("Truck");
            var hose = new GameObject("Hose", root.Transform);
            var child = new GameObject("Child", root.Transform);
            template = root.AddComponent<Holder>();
            var childHolder = child.AddComponent<Holder>();
            template.Inner = hose;
            template.InnerTransform = hose.Transform;
            template.InnerComponent = childHolder;
            template.Outer = outer;
            // One inner and one outer element, so remapping has to be decided per element and not
            // for the array as a whole.
            template.Array = new[] { hose, outer };
            template.List.Add(child.Transform);
            template.Record.Door = hose;
            template.Record.Fires.Add(child);
            // Bound to the template's child, so the copy's delegate needs a new target as well.
            template.Handler = childHolder.Handle;
            var go = s.Runtime.Instantiate(root, new Vector3(5, 0, 0), Quaternion.Identity);
            copy = go.GetComponent<Holder>()!;
        }).Load("S");
        var cg = copy.GameObject;
        Assert.NotSame(template.GameObject, cg);
        Assert.Same(cg.Transform.Find("Hose")!.GameObject, copy.Inner);
        Assert.Same(cg.Transform.Find("Hose"), copy.InnerTransform);
        Assert.Same(cg.Transform.Find("Child")!.GameObject.GetComponent<Holder>(), copy.InnerComponent);
        Assert.Same(outer, copy.Outer);
        Assert.Same(copy.Inner, copy.Array[0]);
        Assert.Same(outer, copy.Array[1]);
        Assert.NotSame(template.Array, copy.Array);
        Assert.Same(cg.Transform.Find("Child"), copy.List[0]);
        Assert.NotSame(template.Record, copy.Record);
        Assert.Same(copy.Inner, copy.Record.Door);
        // Remapping must not write into the source: the template's record still names the
        // template's own hose.
        Assert.Same(template.Inner, template.Record.Door);
        copy.Handler!();
        Assert.Equal(1, copy.InnerComponent!.Calls);
        Assert.Equal(0, template.InnerComponent!.Calls);
        Assert.Equal(new Vector3(5, 0, 0), cg.Transform.Position);
        Assert.Equal(2.5f, template.PositionY);
        Assert.True(template.GameObject.IsTemplate);
        f.Frames(1);
    }

    [Fact]
    public void CopyUnderAParentKeepsTheWorldPoseAsked()
    {
        GameObject copy = null!;
        new EngineFixture().Scene("S", s =>
        {
            var parent = s.CreateObject("Parent");
            // Taken as local, the pose asked for would end up at (10, 1, 0) with yaw 90 under this
            // parent; as a world pose it must read (0, 1, 0) with yaw 0.
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.Rotation = Rotations.Yaw(90);
            copy = s.Runtime.Instantiate(new GameObject("T"), new Vector3(0, 1, 0), Quaternion.Identity, parent.Transform);
        }).Load("S");
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), copy.Transform.Position) < 1e-4f);
        Assert.True(MathF.Abs(Rotations.DeltaAngle(0, copy.Transform.Yaw)) < 1e-3f);
    }
}
