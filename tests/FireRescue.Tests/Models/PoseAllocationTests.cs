/*
 * Guards the per-frame posing path against heap allocations. One scene holds two firefighters, an
 * injured person and a bystander; Run steps it frame by frame while one person walks and two flags
 * change. The same run is made twice, first to warm up and then between two readings of the
 * thread's allocation counter, which must not differ.
 */
using System.Numerics;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Models;

[Collection(AllocationCollection.Name)]
public class PoseAllocationTests
{
    [Fact]
    public void PosingEveryKindOfPersonAllocatesNothingPerFrame()
    {
        var animators = new List<Animator>();
        var walkers = new List<FireRescue.Engine.Transform>();
        var f = new EngineFixture().Scene("S", s =>
        {
            // Run picks people by index into these lists, so the order of the Add calls below
            // matters: 1 is the second firefighter, 3 the bystander.
            void Add<T>(ModelDef model, Action<T, Animator> setup) where T : PoseDriver, new()
            {
                var go = s.CreateObject(model.Name);
                go.AddComponent<ModelRenderer>().Model = model;
                var animator = go.AddComponent<Animator>();
                setup(go.AddComponent<T>(), animator);
                animators.Add(animator);
                walkers.Add(go.Transform);
            }
            Add<FirefighterPose>(PeopleModels.Firefighter(0), (d, a) => a.SetBool(FirefighterPose.HoseOn, true));
            Add<FirefighterPose>(PeopleModels.Firefighter(1), (d, a) =>
            {
                d.HandAttach = new FireRescue.Engine.GameObject("Hand", d.Transform).Transform;
                d.CarryAttach = new FireRescue.Engine.GameObject("Shoulder", d.Transform).Transform;
            });
            Add<PersonPose>(PeopleModels.Injured(0), (d, a) => a.SetInteger(PersonPose.RandomAnimation, 5));
            Add<PersonPose>(PeopleModels.Bystander(0), (d, a) => d.Role = PersonRole.Bystander);
        }).Load("S").Frames(30);

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // 0.05 m per frame is 3 m/s at 60 Hz, enough to keep the walking gait busy.
                walkers[1].Position += new Vector3(0, 0, 0.05f);
                // Flips each flag once per run, at frame 60 of 120, so the two runs go through
                // opposite transitions.
                if (i == frames / 2)
                {
                    animators[1].SetBool(FirefighterPose.BreakDoor, !animators[1].GetBool(FirefighterPose.BreakDoor));
                    animators[3].SetBool(PersonPose.FallStand, !animators[3].GetBool(PersonPose.FallStand));
                }
                f.Frames(1);
            }
        }
        // Takes one-time costs such as JIT compilation and first-use buffers out of the measured
        // run.
        Run(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
