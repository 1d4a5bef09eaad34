/*
 * Draws the smoke scene for four frames inside the test process and checks the PNG's header at the
 * requested path.
 */
using System.Buffers.Binary;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

[Collection(RaylibCollection.Name)]
public class RaylibSmokeTests
{
    [WindowFact]
    public void TheSmokeSceneDrawsAndWritesItsScreenshotToTheExactPath()
    {
        // Neither folder is created here, so the run has to make them; the fresh GUID keeps runs
        // apart.
        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-tests", Guid.NewGuid().ToString("N"), "nested");
        string path = Path.Combine(dir, "smoke.png");
        try
        {
            int code = RaylibSmoke.Run(path, frames: 4);

            Assert.Equal(0, code);
            byte[] png = File.ReadAllBytes(path);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // The IHDR chunk holds width and height right after the signature and chunk header.
            Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            // Height follows width: 8 signature bytes, 8 of chunk header and 4 of width.
            Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
        finally
        {
            // Removes the GUID folder above "nested", not the shared one.
            Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true);
        }
    }
}
