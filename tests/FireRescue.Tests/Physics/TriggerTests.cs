/*
 * Checks trigger volumes: when enter, stay and exit are reported, to whom, in what order, and
 * which layers and shapes take part. The tests put zones and bodies into a PhysicsScene, change
 * something between steps, and compare the shared log, where "+" is an enter, "~" a stay and "-"
 * an exit. Reports are raised during a step, so a change shows up only after Steps has run.
 * Changes() hides the stay lines, and clearing the log separates the set-up from the part under
 * test.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Centres shapes at y = 0.5, so those 1 m tall span 0 to 1 and only their plan positions
    /// decide whether they overlap.
    /// </summary>
    private static Vector3 At(float x, float z) => new(x, 0.5f, z);

    [Fact]
    public void WalkingThroughAVolumeEntersStaysEachStepAndExitsOnce()
    {
        var p = new PhysicsScene();
        var zone = p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true);
        p.Record(zone.GameObject);
        // The walker is 0.25 m to each side and the zone 1 m, so they overlap while |x| is below
        // 1.25.
        var walker = p.Box("Walker", At(-3, 0), new Vector3(0.5f, 1, 0.5f));
        p.Body(walker);
        for (int i = 0; i <= 12; i++)
        {
            walker.Transform.Position = At(-3 + i * 0.5f, 0);
            p.Steps(1);
        }
        Assert.Equal(new[] { "Zone+Walker", "Walker+Zone", "Zone-Walker", "Walker-Zone" }, p.Changes());
        // Inside from x = -1 to x = 1 exclusive of touching: 5 steps, the first of them the enter.
        Assert.Equal(4, p.Log.Count(l => l == "Zone~Walker"));
        Assert.Equal(p.Log.Count(l => l == "Zone~Walker"), p.Log.Count(l => l == "Walker~Zone"));
    }

    [Theory]
    // A box turned 45 degrees: its corner reaches x = 1.414, but not the corners of the plan box around it.
    [InlineData("box", 45f, 1.3f, 0f, true)]
    [InlineData("box", 45f, 1.1f, 1.1f, false)]
    [InlineData("box", 0f, 1.1f, 1.1f, true)]
    [InlineData("sphere", 45f, 1.6f, 0f, true)]
    [InlineData("sphere", 0f, 1.4f, 1.4f, false)]
    [InlineData("capsule", 0f, 1.2f, 0f, true)]
    [InlineData("capsule", 0f, 1.2f, 1.2f, false)]
    public void OverlapFollowsTheExactPlanShape(string mover, float zoneYaw, float x, float z, bool inside)
    {
        var p = new PhysicsScene();
        var zone = p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true, yaw: zoneYaw);
        p.Record(zone.GameObject);
        var go = p.Object("Mover", At(x, z));
        Collider c = mover switch
        {
            "sphere" => AddSphere(go, 0.3f),
            "capsule" => AddCapsule(go, 0.25f),
            _ => AddBox(go, 0.4f),
        };
        p.Body(c);
        p.Steps(1);
        Assert.Equal(inside, p.Log.Contains("Zone+Mover"));
    }

    private static Collider AddSphere(GameObject go, float r)
    {
        var s = go.AddComponent<SphereCollider>();
        s.Radius = r;
        return s;
    }

    private static Collider AddCapsule(GameObject go, float r)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = r;
        // The same height as the zone, so the heights overlap and only the round plan outline is
        // tested.
        c.Height = 1;
        return c;
    }

    private static Collider AddBox(GameObject go, float size)
    {
        var b = go.AddComponent<BoxCollider>();
        b.Size = new Vector3(size, 1, size);
        return b;
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    [InlineData(3f, false)]
    [InlineData(-0.6f, false)]
    public void HeightRangesMustOverlapToo(float zoneY, bool inside)
    {
        var p = new PhysicsScene();
        // The walker stands from y = 0 to 1; the zone is 1 m tall around zoneY.
        var zone = p.Box("Zone", new Vector3(0, zoneY, 0), new Vector3(2, 1, 2), trigger: true);
        p.Record(zone.GameObject);
        p.Body(p.Box("Walker", At(0, 0), Vector3.One));
        p.Steps(2);
        Assert.Equal(inside, p.Log.Contains("Zone+Walker"));
    }

    [Fact]
    public void OverlappingVolumesEachReportTheirOwnEnterAndExit()
    {
        var p = new PhysicsScene();
        // A covers x from -2 to 2 and B from 1 to 5, so at 1.5 the walker is in both, and at 3 it
        // has left A only.
        p.Record(p.Box("A", At(0, 0), new Vector3(4, 1, 2), trigger: true).GameObject);
        p.Record(p.Box("B", At(3, 0), new Vector3(4, 1, 2), trigger: true).GameObject);
        var walker = p.Box("Walker", At(-3, 0), new Vector3(0.2f, 1, 0.2f));
        p.Body(walker);
        var seen = new List<string>();
        foreach (float x in new[] { -3f, 0f, 1.5f, 3f, 7f })
        {
            walker.Transform.Position = At(x, 0);
            // Clearing before the step leaves just this position's reports. Stays are filtered
            // out, so being still inside A at 1.5 adds nothing to that entry.
            p.Log.Clear();
            p.Steps(1);
            seen.Add(string.Join(" ", p.Changes().Where(l => !l.StartsWith("Walker"))));
        }
        Assert.Equal(new[] { "", "A+Walker", "B+Walker", "A-Walker", "B-Walker" }, seen);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void AColliderLeavingWhileInsideGivesTheOtherSideAnExitNextStep(string how)
    {
        var p = new PhysicsScene();
        var zone = p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true);
        p.Record(zone.GameObject);
        var walker = p.Box("Walker", At(0, 0), new Vector3(0.5f, 1, 0.5f));
        p.Body(walker);
        p.Steps(2);
        // Drops the enter reports of the first steps, so that only the exit can remain.
        p.Log.Clear();
        Collider? otherSeen = null;
        zone.GameObject.AddComponent(new ExitSpy { OnExit = c => otherSeen = c });
        switch (how)
        {
            case "disable collider": walker.Enabled = false; break;
            case "deactivate object": walker.GameObject.SetActive(false); break;
            default: p.Runtime.Destroy(walker.GameObject); break;
        }
        // The second step would reveal an exit that was reported twice.
        p.Steps(2);
        // The zone hears it left; the walker's own side hears nothing.
        Assert.Equal(new[] { "Zone-Walker" }, p.Changes());
        // Same compares references, while == also treats a destroyed collider as null. So the exit
        // hands over the very collider that left, even when it no longer counts as alive.
        Assert.Same(walker, otherSeen);
        Assert.Equal(how == "destroy object", otherSeen == null);
    }

    private sealed class ExitSpy : Component
    {
        /// <summary>
        /// Set this when the spy is created, since the exit handler calls it without a null check.
        /// </summary>
        public Action<Collider> OnExit = null!;
        protected override void OnTriggerExit(Collider other) => OnExit(other);
    }

    [Fact]
    public void ReEnablingInsideEntersAgain()
    {
        var p = new PhysicsScene();
        p.Record(p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true).GameObject);
        var walker = p.Box("Walker", At(0, 0), new Vector3(0.5f, 1, 0.5f));
        p.Body(walker);
        p.Steps(1);
        // No step runs between the two changes, yet the old overlap ends and a new one begins. The
        // walker hears no exit, because its own collider was the one switched off.
        walker.Enabled = false;
        walker.Enabled = true;
        p.Steps(1);
        Assert.Equal(new[] { "Zone+Walker", "Walker+Zone", "Zone-Walker", "Zone+Walker", "Walker+Zone" }, p.Changes());
    }

    /// <summary>
    /// An overlap is reported only if a rigid body is involved. These three shapes overlap but have
    /// none, so not even a pair is kept.
    /// </summary>
    [Fact]
    public void StaticShapesNeverReportToEachOther()
    {
        var p = new PhysicsScene();
        p.Record(p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true).GameObject);
        p.Record(p.Box("Wall", At(0.5f, 0), new Vector3(2, 1, 2)).GameObject);
        p.Record(p.Box("Zone2", At(-0.5f, 0), new Vector3(2, 1, 2), trigger: true).GameObject);
        p.Steps(3);
        Assert.Empty(p.Log);
        Assert.Equal(0, p.World.TriggerPairCount);
    }

    [Fact]
    public void ReportsReachTheRigidbodyObjectOfAChildCollider()
    {
        var p = new PhysicsScene();
        p.Record(p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true).GameObject);
        var car = p.Object("Car", At(-5, 0));
        var rb = car.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        p.Record(car);
        // The car itself has no collider. Its body takes over the bumper's, which is why both
        // objects hear about the zone.
        var bumper = p.Object("Bumper", At(-5, 0), parent: car.Transform);
        bumper.AddComponent<BoxCollider>();
        p.Record(bumper);
        car.Transform.Position = At(0, 0);
        p.Steps(1);
        // The zone gets one report and it names the collider's object, not the one with the body.
        Assert.Equal(new[] { "Zone+Bumper", "Bumper+Zone", "Car+Zone" }, p.Changes());
        Assert.Same(rb, bumper.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void ATeleportedKinematicBodyLeavesAndEntersWhereItLands()
    {
        var p = new PhysicsScene();
        p.Record(p.Box("Home", At(0, 0), new Vector3(2, 1, 2), trigger: true).GameObject);
        p.Record(p.Box("Away", At(100, 40), new Vector3(2, 1, 2), trigger: true).GameObject);
        var walker = p.Box("Walker", At(0, 0), new Vector3(0.5f, 1, 0.5f));
        p.Body(walker);
        p.Steps(1);
        p.Log.Clear();
        walker.Transform.Position = At(100, 40);
        p.Steps(1);
        // A single step reports both, the exits before the enters, and nothing for the space in
        // between.
        Assert.Equal(new[] { "Home-Walker", "Walker-Home", "Away+Walker", "Walker+Away" }, p.Changes());
    }

    [Fact]
    public void IgnoredLayersDoNotTrigger()
    {
        var p = new PhysicsScene();
        p.World.IgnoreLayerCollision(Layers.Player, Layers.Fire);
        p.Record(p.Box("Fire", At(0, 0), new Vector3(2, 1, 2), trigger: true, layer: Layers.Fire).GameObject);
        p.Body(p.Box("Walker", At(0, 0), Vector3.One, layer: Layers.Player));
        p.Steps(2);
        Assert.Empty(p.Log);
        // The third argument turns the pair back on. The shapes already overlap, so the next step
        // reports an enter without any movement.
        p.World.IgnoreLayerCollision(Layers.Player, Layers.Fire, false);
        p.Steps(1);
        Assert.Contains("Fire+Walker", p.Log);
    }

    [Theory]
    // What changes while the body rests: the volume is carried onto it and off again, the body's layer turns
    // to one the volume ignores and back, the volume is resized round it and back.
    [InlineData("move volume")]
    [InlineData("change layer")]
    [InlineData("resize volume")]
    // The body's new layer is one the volume meets, and the volume then comes to it.
    [InlineData("change layer, then move volume")]
    public void ABodyAtRestSeesAVolumeThatChanges(string change)
    {
        var p = new PhysicsScene();
        p.World.IgnoreLayerCollision(Layers.Player, Layers.Fire);
        var zone = p.Box("Zone", At(10, 0), new Vector3(2, 1, 2), trigger: true, layer: Layers.Fire);
        p.Record(zone.GameObject);
        // Both cases that change the layer start on Player, which ignores Fire. The others start
        // on Default, where only the distance or size keeps the two apart.
        var body = p.Box("Rest", At(0, 0), Vector3.One, layer: change.StartsWith("change layer") ? Layers.Player : Layers.Default);
        p.Body(body);
        if (change == "change layer") zone.Transform.Position = At(0, 0);
        // These steps let the body come to rest without any overlap, so a later enter must come
        // from the change and not from the set-up.
        p.Steps(3);
        if (change == "change layer, then move volume")
        {
            body.GameObject.Layer = Layers.Default;
            // The new layer is taken in while the zone is still 10 m away, so it must be
            // remembered until the zone arrives.
            p.Steps(2);
        }
        Assert.Empty(p.Log);

        Action<bool> apply = change switch
        {
            "move volume" or "change layer, then move volume" => inside => zone.Transform.Position = At(inside ? 0 : 10, 0),
            "change layer" => inside => body.GameObject.Layer = inside ? Layers.Default : Layers.Player,
            _ => inside => zone.Size = new Vector3(inside ? 22 : 2, 1, 2),
        };
        apply(true);
        // Two steps are needed: the first gives the enter, the second the stay.
        p.Steps(2);
        Assert.Equal(new[] { "Zone+Rest", "Rest+Zone" }, p.Changes());
        Assert.Contains("Zone~Rest", p.Log);
        p.Log.Clear();
        apply(false);
        p.Steps(2);
        // Unlike a collider that is switched off, one that stops overlapping or changes its layer
        // is told of the exit too.
        Assert.Equal(new[] { "Zone-Rest", "Rest-Zone" }, p.Changes());
    }

    [Fact]
    public void ALayerWithoutTriggerReportsStillMeetsOthersButHearsNoVolume()
    {
        var p = new PhysicsScene();
        p.World.SetLayerTriggerMask(Layers.Debris, 0);
        p.Record(p.Box("Zone", At(0, 0), new Vector3(2, 1, 2), trigger: true, layer: Layers.Fire).GameObject);
        p.Body(p.Box("Chunk", At(0, 0), Vector3.One, layer: Layers.Debris));
        p.Body(p.Box("Walker", At(0, 0.2f), new Vector3(0.4f, 1, 0.4f), layer: Layers.Player));
        p.Steps(2);
        Assert.DoesNotContain(p.Log, l => l.Contains("Chunk"));
        Assert.Contains("Zone+Walker", p.Log);
        // The trigger mask is separate from the collision matrix: Debris and Fire still count as
        // meeting.
        Assert.False(p.World.GetIgnoreLayerCollision(Layers.Debris, Layers.Fire));
        Assert.Equal(0, p.World.GetLayerTriggerMask(Layers.Debris));
        // Clearing the Debris row also clears the Debris bit in Fire's row, as the masks are kept
        // symmetric.
        Assert.Equal(0, p.World.GetLayerTriggerMask(Layers.Fire) & (1 << Layers.Debris));

        p.World.IgnoreLayerTriggers(Layers.Debris, Layers.Fire, ignore: false);
        p.Steps(1);
        Assert.Contains("Zone+Chunk", p.Log);
    }

    [Fact]
    public void ALayerRowSetAtOnceStaysSymmetric()
    {
        var p = new PhysicsScene();
        // Sets the whole row: the two named layers meet Traffic and the others do not, Traffic
        // itself included. Pairs without Traffic keep their setting.
        p.World.SetLayerCollisionMask(Layers.Traffic, Layers.Mask(Layers.Player, Layers.TrafficStop));
        Assert.False(p.World.GetIgnoreLayerCollision(Layers.Player, Layers.Traffic));
        Assert.False(p.World.GetIgnoreLayerCollision(Layers.TrafficStop, Layers.Traffic));
        Assert.True(p.World.GetIgnoreLayerCollision(Layers.Default, Layers.Traffic));
        Assert.True(p.World.GetIgnoreLayerCollision(Layers.Traffic, Layers.Traffic));
        Assert.False(p.World.GetIgnoreLayerCollision(Layers.Default, Layers.Player));
    }

    [Fact]
    public void CopiesOfATemplateOrOfALiveObjectTriggerOnTheirOwn()
    {
        var p = new PhysicsScene();
        // Made directly and not through the runtime, so the template is not part of the scene and
        // its collider is not counted below.
        var template = new GameObject("Zone");
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1, 2);
        box.IsTrigger = true;
        template.AddComponent(new ReportLog { Write = p.Log.Add });
        var a = p.Runtime.Instantiate(template, At(0, 0), Quaternion.Identity);
        // The recorder reads the name when it writes, so renaming a copy after it was made is
        // enough to tell the two apart.
        a.Name = "ZoneA";
        // Copied from the live ZoneA, not from the template. The copy must get its own collider
        // and its own overlaps.
        var b = p.Runtime.Instantiate(a, At(10, 0), Quaternion.Identity);
        b.Name = "ZoneB";
        var walker = p.Box("Walker", At(10, 0), new Vector3(0.5f, 1, 0.5f));
        p.Body(walker);
        p.Steps(1);
        Assert.Equal(new[] { "ZoneB+Walker", "Walker+ZoneB" }, p.Changes());
        walker.Transform.Position = At(0, 0);
        p.Steps(1);
        // The log was not cleared, so the first two lines are those of the earlier step.
        Assert.Equal(new[] { "ZoneB+Walker", "Walker+ZoneB", "ZoneB-Walker", "Walker-ZoneB", "ZoneA+Walker", "Walker+ZoneA" }, p.Changes());
        // ZoneA, ZoneB and the walker.
        Assert.Equal(3, p.World.ColliderCount);
    }
}
