using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Raylib;
using FireRescue.Engine.Rendering;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

[Collection(RaylibCollection.Name)]
public class ScreenshotTests
{
    private static readonly Color Background = new(40, 44, 52);
    private static readonly Vector3 RedAt = new(-2, 1, 0), BlueAt = new(2, 1, 0);

    // A red box on the left and a blue one on the right, unlit so their colours come out exact, on a plain background.
    private static void TwoBoxes(Scene scene)
    {
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0, 1, -10);
        cam.Transform.LookAt(new Vector3(0, 1, 0));
        cam.AddComponent<Camera>().Background = Background;
        foreach (var (name, at, color) in new[] { ("Red", RedAt, new Color(255, 0, 0)), ("Blue", BlueAt, new Color(0, 0, 255)) })
        {
            var go = scene.CreateObject(name);
            go.Transform.Position = at;
            var m = go.AddComponent<MeshRenderer>();
            m.Primitive = Primitive.Box;
            m.Offset = Matrix4x4.CreateScale(2);
            m.Color = color;
            m.Emissive = true;
        }
    }

    [WindowFact]
    public void TheScreenshotIsWrittenWhereAskedAndShowsTheObjectsWhereTheyStand()
    {
        using var dir = new TempDataDirectory();
        string shot = Path.Combine(dir.Path, "shots of today", "boxes.png");
        using var session = GameSession.Start(new GameSetup
        {
            DataDirectory = Path.Combine(dir.Path, "data"),
            StartScene = "TwoBoxes",
            Install = s => s.Runtime.Scenes.Register("TwoBoxes", TwoBoxes),
            Log = _ => { },
        });
        int code;
        using (var host = WindowHost.Open(session, new WindowSettings { TargetFps = 0, VSync = false, Resizable = false }))
        {
            Assert.NotNull(host);
            code = HostRun.Execute(host, new RunPlan { Frames = 5, ScreenshotPath = shot, Out = TextWriter.Null });
        }

        Assert.Equal(HostRun.Success, code);
        Assert.Equal([shot], Directory.GetFiles(Path.GetDirectoryName(shot)!));
        var png = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var camera = session.Runtime.Scenes.Active.Find("Camera")!.GetComponent<Camera>()!;
        var size = new Vector2(png.Width, png.Height);
        Assert.True(camera.WorldToScreenPoint(RedAt, size, out Vector2 red));
        Assert.True(camera.WorldToScreenPoint(BlueAt, size, out Vector2 blue));
        Assert.True(red.X < png.Width / 2f && blue.X > png.Width / 2f, $"red at {red}, blue at {blue}");

        AssertColour(png, red, (255, 0, 0));
        AssertColour(png, blue, (0, 0, 255));
        AssertColour(png, (red + blue) / 2, (Background.R, Background.G, Background.B));
        AssertColour(png, new Vector2(20, 20), (Background.R, Background.G, Background.B));
        // Each box covers a square about 120 pixels across, and only on its own side of the picture.
        var (redCount, redMeanX) = Find(png, (255, 0, 0));
        var (blueCount, blueMeanX) = Find(png, (0, 0, 255));
        Assert.InRange(redCount, 8000, 30000);
        Assert.InRange(blueCount, 8000, 30000);
        Assert.InRange(redMeanX, red.X - 10, red.X + 10);
        Assert.InRange(blueMeanX, blue.X - 10, blue.X + 10);
    }

    private static void AssertColour(PngPixels png, Vector2 at, (byte R, byte G, byte B) expected)
    {
        var got = png[(int)at.X, (int)at.Y];
        Assert.True(Close(got, expected), $"pixel at {at} is {got}, expected {expected}");
    }

    private static bool Close((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;

    private static (int Count, double MeanX) Find(PngPixels png, (byte R, byte G, byte B) colour)
    {
        int count = 0;
        double sumX = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                if (!Close(png[x, y], colour))
                    continue;
                count++;
                sumX += x;
            }
        return (count, count > 0 ? sumX / count : double.NaN);
    }
}
