using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

/// <summary>
/// A street light between a camera and what it follows fades out within a few frames and comes back once the
/// line is clear; one beside the line stays solid; one the camera stands right beside fades wherever it looks.
/// </summary>
public class ViewFadeTests
{
    private static (Runtime Runtime, ViewFade Pole, ModelRenderer Model) Street()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("s", s =>
        {
            var pole = s.CreateObject("StreetLight_test");
            pole.AddComponent<ModelRenderer>().Model = PropModels.StreetLight;
            pole.AddComponent<ViewFade>().Height = 5.6f;
        });
        runtime.Scenes.LoadImmediately("s");
        var go = runtime.Find("StreetLight_test")!;
        return (runtime, go.GetComponent<ViewFade>()!, go.GetComponent<ModelRenderer>()!);
    }

    private static void Frames(Runtime r, int n, Vector3 eye, Vector3 target)
    {
        var faders = r.GetSystem<ViewFaders>();
        for (int i = 0; i < n; i++)
        {
            faders.Watch(eye, target);
            r.Step(1 / 60.0);
        }
    }

    [Theory]
    [InlineData("in the line", 0f, 0f, true)]
    [InlineData("a metre beside the line", 0f, 1f, false)]
    [InlineData("beside the lens", -4.9f, 0.6f, true)]
    public void APoleFadesOnlyWhenItHidesTheView(string _, float x, float z, bool fades)
    {
        var (r, pole, model) = Street();
        pole.Transform.Position = new Vector3(x, 0, z);
        var eye = new Vector3(-5, 2.5f, 0);
        var chest = new Vector3(5, 1.2f, 0);
        // Looking along z from beside the lens too, so only its nearness can fade it.
        if (x < -4) chest = new Vector3(-5, 1.2f, 8);
        Frames(r, 6, eye, chest);
        Assert.Equal(fades, pole.IsFaded);
        Frames(r, 30, eye, chest);
        Assert.Equal(fades ? ViewFaders.FadedOpacity : 1f, model.Opacity, 3);
        Assert.Equal(fades, r.GetSystem<ViewFaders>().UnfadedBetween(eye, chest) == null && pole.Crosses(eye, chest));
    }

    [Fact]
    public void AFadedPoleComesBackWhenTheLineIsClearAndWhenItIsSwitchedOff()
    {
        var (r, pole, model) = Street();
        var eye = new Vector3(-5, 2.5f, 0);
        Frames(r, 20, eye, new Vector3(5, 1.2f, 0));
        Assert.True(pole.IsFaded);
        // The firefighter walks on: the line now passes two metres off the pole.
        Frames(r, 60, eye, new Vector3(5, 1.2f, 4));
        Assert.Equal(1f, model.Opacity);

        // A knocked-over pole (its model hidden) hides nothing.
        model.Enabled = false;
        Assert.Null(r.GetSystem<ViewFaders>().UnfadedBetween(eye, new Vector3(5, 1.2f, 0)));
        model.Enabled = true;

        Frames(r, 20, eye, new Vector3(5, 1.2f, 0));
        pole.Enabled = false;
        Assert.Equal(1f, model.Opacity);
        Assert.Equal(0, r.GetSystem<ViewFaders>().Count);
    }
}
