namespace FireRescue.Tests.Window;

/// <summary>The sound device, opened in a child process (it needs no display, only the native audio library).</summary>
[Collection(WindowCollection.Name)]
public class AudioBackendTests
{
    // Whether or not this machine has a sound card, every call the engine makes must run without throwing or crashing.
    [Fact]
    public void EveryVoiceCallRunsWithOrWithoutASoundDevice()
    {
        var figures = ChildChecks.Run("audio");

        if (figures.Text("available") == "False")
            Assert.Equal("audio: no sound device could be opened; the game runs silent", figures.Text("log"));
    }

    [Fact]
    public void FreedHandlesAreGivenOutAgain() => ChildChecks.Run("audio-handles");
}
