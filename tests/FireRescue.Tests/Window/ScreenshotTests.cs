/*
 * Has a child process draw a red and a blue box, save a screenshot and report where each box
 * should appear. The test then decodes the PNG with PngPixels and compares single pixels, the area
 * of each colour and its mean position with those figures.
 */
using System.Globalization;
using System.Numerics;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

[Collection(WindowCollection.Name)]
public class ScreenshotTests
{
    // Kept in step with the child-checks program's two-box scene.
    private static readonly (byte R, byte G, byte B) Background = (40, 44, 52);

    [WindowFact]
    public void TheScreenshotIsWrittenWhereAskedAndShowsTheObjectsWhereTheyStand()
    {
        using var dir = new TempDataDirectory();
        // The folder name contains spaces, so the path must reach the child as one argument.
        string shot = Path.Combine(dir.Path, "shots of today", "boxes.png");

        var figures = ChildChecks.Run("two-boxes", Path.Combine(dir.Path, "data"), shot);

        // Nothing else may be written beside the requested file.
        Assert.Equal([shot], Directory.GetFiles(Path.GetDirectoryName(shot)!));
        var png = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Vector2 red = At(figures, "red"), blue = At(figures, "blue");
        Assert.True(red.X < png.Width / 2f && blue.X > png.Width / 2f, $"red at {red}, blue at {blue}");

        AssertColour(png, red, (255, 0, 0));
        AssertColour(png, blue, (0, 0, 255));
        // Background half way between the centres shows that the boxes are separate.
        AssertColour(png, (red + blue) / 2, Background);
        AssertColour(png, new Vector2(20, 20), Background);
        // Each box covers a square about 120 pixels across, and only on its own side of the picture.
        var (redCount, redMeanX) = Find(png, (255, 0, 0));
        var (blueCount, blueMeanX) = Find(png, (0, 0, 255));
        // A square of 120 pixels has 14,400; the limits allow sides of about 89 to 173.
        Assert.InRange(redCount, 8000, 30000);
        Assert.InRange(blueCount, 8000, 30000);
        // A patch of the same colour elsewhere would pull the mean away from the centre.
        Assert.InRange(redMeanX, red.X - 10, red.X + 10);
        Assert.InRange(blueMeanX, blue.X - 10, blue.X + 10);
    }

    private static Vector2 At(ChildChecks.Figures figures, string name) =>
        new((float)figures.Number(name, 0), (float)figures.Number(name, 1));

    private static void AssertColour(PngPixels png, Vector2 at, (byte R, byte G, byte B) expected)
    {
        var got = png[(int)at.X, (int)at.Y];
        Assert.True(Close(got, expected), string.Create(CultureInfo.InvariantCulture, $"pixel at {at} is {got}, expected {expected}"));
    }

    /// <summary>
    /// Allows each channel to be off by 2, so slight rounding does not fail the test.
    /// </summary>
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
        // With no match the mean is NaN, but the count of 0 fails its range check first.
        return (count, count > 0 ? sumX / count : double.NaN);
    }
}
