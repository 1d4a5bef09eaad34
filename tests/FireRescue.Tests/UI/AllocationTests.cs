/*
 * Builds three canvases of buttons, labels and sliders, then plays the same 30 frames of input
 * twice through a local function. The first pass absorbs one-time costs such as JIT compilation.
 * Only the second is measured, and it must not allocate a single managed byte.
 */
using System.Numerics;
using FireRescue.Engine.UI;

namespace FireRescue.Tests.UI;

[Collection(AllocationCollection.Name)]
public class AllocationTests
{
    [Fact]
    public void SteadyFramesOfLayoutPointerAndShortcutsAllocateNothing()
    {
        var f = new UIFixture();
        for (int c = 0; c < 3; c++)
        {
            var canvas = f.Canvas($"Canvas{c}", sortingOrder: c % 2);
            for (int i = 0; i < 20; i++)
            {
                var b = UIFixture.Button($"B{c}.{i}", canvas, i * 30, c * 40, 25, 25);
                // The remainder steps through twelve consecutive key values from F1, so buttons 0
                // and 12 share one.
                b.Shortcut = Engine.Input.Key.F1 + i % 12;
                new FireRescue.Engine.GameObject("Label", b.Transform).AddComponent<Text>().Value = "x";
                b.GameObject.AddComponent<UIShine>();
            }
            var slider = UIFixture.Box("Slider", canvas, 0, 600, 400, 20).AddComponent<Slider>();
            slider.Value = 0.3f;
        }
        // Warm up, including a press, a drag and a key, then measure the same again.
        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                // The pointer travels from x 100 to 245 inside the slider's band, held down for
                // frames 6 to 19.
                f.Input.SetPointer(new Vector2(100 + i * 5, 610), i is > 5 and < 20);
                f.Input.SetKey(Engine.Input.Key.F3, i == 10);
                f.Step();
            }
        }
        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
