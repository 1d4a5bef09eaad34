using FireRescue.Engine.Audio;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>Audio sources, listeners and the sound device.</summary>
    public AudioSystem Audio => GetSystem<AudioSystem>();
}
