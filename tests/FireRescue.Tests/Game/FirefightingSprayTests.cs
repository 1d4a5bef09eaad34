/*
 * Tests the water and foam spray in the real level 1 mission and, for the particle collisions
 * alone, in a bare runtime with a wall. The mission tests depend on the order connect, face,
 * press: ConnectAt walks to the vehicle and FaceFire then walks to the fire, so swapping them
 * would leave the firefighter away from the target. They reach the mission through static state,
 * hence the shared "game" collection.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Game.Mission;
using FireRescue.Game.World;
using static FireRescue.Tests.Game.Firefighting;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class FirefightingSprayTests
{
    /// <summary>The real particle jet and foam, aimed by facing the fire; a fire of 1000 takes two to three seconds.</summary>
    [Theory]
    [InlineData(Truck, 6f)]
    [InlineData(Truck, 12f)]
    [InlineData(Car, 3.4f)]
    public void AnAimedSprayPutsOutADefaultFireInTwoToThreeSeconds(int car, float distance)
    {
        var f = Site(car);
        var gm = Mission.Gm;
        var fire = Fire(1);
        Assert.Equal(1000f, Density(1).FireDensityNumber);
        f.ConnectAt(Vehicle.PipeColider).FaceFire(fire, distance);
        f.Press(car == Car ? "ExtinguisherBtn" : "WaterButton");
        // LevelTime counts down, so the time taken is the starting value minus the later one.
        float started = gm.CurrentLvlMnger!.LevelTime;
        // The limit of 5 seconds lies beyond the asserted range, so a slightly weak spray fails
        // with its measured time instead of a timeout.
        f.Until(() => fire.IsDestroyed, 5, "the fire to go out");
        Assert.InRange(started - gm.CurrentLvlMnger.LevelTime, 2f, 3f);
        Assert.Equal(1, gm.CurrentLvlMnger.TotalFire);
    }

    [Fact]
    public void TheJetAimsAtTheFireInViewAndStaysInFrontOfTheFirefighter()
    {
        var f = Site(Truck);
        var fire = Fire(0);
        f.ConnectAt(Vehicle.PipeColider).FaceFire(fire, 9f);
        f.Press("WaterButton").Step(0.1);
        var aim = Player.WaterHoseParticles!.GetComponent<SprayAim>()!;
        Assert.Same(Density(0), aim.AimedFire);
        var body = Mission.Gm.CurrentCharacter!.Transform;
        var jet = Player.WaterHoseParticles.Transform.Forward;
        Assert.True(jet.Y > 0, "the jet is raised for its arc");
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(jet.X, 0, jet.Z)), body.Forward) > 0.9f);

        // Looking away, the jet follows the view but never turns out of the firefighter's front.
        Mission.Gm.CharacterController!.Camera!.Yaw = body.Yaw + 150f;
        // The changed camera yaw gets one frame to take effect, then Aim is called directly so the
        // checks read an aim worked out from the new view.
        f.Step(1 / 60.0);
        aim.Aim();
        Assert.Null(aim.AimedFire);
        var flat = Player.WaterHoseParticles.Transform.Forward;
        flat.Y = 0;
        // The view is 150 degrees off the body, a cosine of about -0.87, so a result above 0.4
        // (within about 66 degrees) shows the jet was held back.
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), body.Forward) > 0.4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void OnlyEveryNthParticleReportsItsHit(int every)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("s", s =>
        {
            var wall = s.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0, 0, 3);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 0.5f);
            var go = s.CreateObject("Jet");
            var ps = go.AddComponent<ParticleSystem>();
            ps.Shape = ParticleShape.Point;
            ps.RateOverTime = 40;
            ps.StartSpeed = 20;
            ps.StartLifetime = 2;
            ps.CollisionEnabled = true;
            ps.CollisionReportEvery = every;
            go.AddComponent<HitCount>();
        });
        runtime.Scenes.LoadImmediately("s");
        for (int i = 0; i < 60; i++) runtime.Step(1 / 60.0);
        var jet = runtime.Find("Jet")!;
        // Particles live 2 seconds but the run lasts 1, so one that is already gone has hit the
        // wall, not aged out. About 40 are emitted and the wall is some 0.14 seconds away, which
        // leaves roughly 34 landed.
        int landed = jet.GetComponent<ParticleSystem>()!.EmittedCount - jet.GetComponent<ParticleSystem>()!.ParticleCount;
        Assert.True(landed > 30);
        // With 34 landed and every 4th reported, 34 / 4 gives 8, and 9 is accepted too because the
        // count may start at a different phase.
        Assert.InRange(jet.GetComponent<HitCount>()!.Hits, landed / every, landed / every + 1);
    }

    private sealed class HitCount : Component
    {
        public int Hits;
        protected override void OnParticleCollision(GameObject other) => Hits++;
    }
}
