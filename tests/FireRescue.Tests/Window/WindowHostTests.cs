/*
 * Runs named checks in child processes through ChildChecks.Run and judges them by the figures that
 * come back and, for two of them, by the PNG left on disk. The temporary directory goes away when
 * its test method ends, so a picture has to be read before that. WindowFact skips these tests on
 * Linux without DISPLAY unless CI is set, and the window collection keeps them from running beside
 * other tests.
 */
using System.Globalization;
using System.Buffers.Binary;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Window;

/// <summary>Engine sessions in the real window, each in a child process.</summary>
[Collection(WindowCollection.Name)]
public class WindowHostTests
{
    [WindowFact]
    public void AWholeSceneRunsInTheWindowAndItsLastFrameIsSaved()
    {
        using var dir = new TempDataDirectory();
        // Nothing here creates "shots", so the run has to make the folder before it can save the
        // picture.
        string shot = Path.Combine(dir.Path, "shots", "frame.png");

        var figures = ChildChecks.Run("showcase", Path.Combine(dir.Path, "data"), shot);

        Assert.True(figures.Number("drawn") > 20, $"drew {figures.Number("drawn")} parts");
        Assert.True(figures.Number("particles") > 0, "the emitters should have particles after half a second");
        Assert.Equal(30, figures.Number("frames"));
        byte[] png = File.ReadAllBytes(shot);
        // PNG integers are big-endian; the width follows the 8-byte signature, 4-byte chunk length
        // and 4-byte chunk type, hence offset 16, with the height at 20.
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    [WindowFact]
    public void AStillWorldIsCopiedFromItsKeptPictureExactly()
    {
        using var dir = new TempDataDirectory();

        var figures = ChildChecks.Run("still-frame", dir.Path);

        // The flags are compared as text, and "True" with a capital is how .NET prints a bool.
        Assert.Equal("True", figures.Text("still"));
        Assert.Equal("True", figures.Text("kept-still"));
        Assert.Equal("True", figures.Text("identical"));
        Assert.Equal(0, figures.Number("allocated"));
    }

    [WindowFact]
    public void SteadyFramesAreDrawnWithoutAllocating()
    {
        using var dir = new TempDataDirectory();

        var figures = ChildChecks.Run("steady-frames", dir.Path);

        Assert.Equal(0, figures.Number("allocated"));
    }

    [WindowFact]
    public void AStreetMissionFrameAllocatesNothingWhileTheCameraTurnsByDayAndAtNight()
    {
        // The busiest level by day and a night one (lamps, lit windows, more transparent parts): the whole window
        // frame, whose sorts, sounds and text run only here, over a second turn through the same camera poses.
        foreach (int level in new[] { 19, 14 })
        {
            // A new directory for each level, so nothing the level 19 run stores can reach the
            // level 14 run.
            using var dir = new TempDataDirectory();

            var figures = ChildChecks.Run("mission-frames", dir.Path, level.ToString(CultureInfo.InvariantCulture));

            // Assert.True takes a message, which Assert.Equal does not, so a failure can name the
            // level.
            Assert.True(figures.Number("allocated") == 0, $"level {level}: {figures.Number("allocated")} B over {figures.Number("frames")} frames");
        }
    }

    [WindowFact]
    public void QuittingEndsTheRunAndAFailedScreenshotSaysWhy()
    {
        using var dir = new TempDataDirectory();

        // No figures are read: the verdict rests wholly on the child's run.
        ChildChecks.Run("quit", dir.Path);
    }

    [WindowFact]
    public void TheSmokeSceneDrawsAndWritesItsScreenshotToTheExactPath()
    {
        using var dir = new TempDataDirectory();
        string path = Path.Combine(dir.Path, "nested", "smoke.png");

        ChildChecks.Run("smoke", path);

        byte[] png = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The IHDR chunk holds width and height right after the signature and chunk header.
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    [WindowFact]
    public void TheDisplayOfThisSessionOpens()
    {
        var figures = ChildChecks.Run("display");

        Assert.Equal("open", figures.Text("display"));
    }
}
