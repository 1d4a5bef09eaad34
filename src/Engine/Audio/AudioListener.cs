using FireRescue.Engine.Animation;

namespace FireRescue.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera. The most recently enabled live listener is the one that
/// spatial sources are measured from.
/// </summary>
public sealed class AudioListener : Component, ISetMember
{
    private static long _stamps;

    int ISetMember.SetSlot { get; set; } = -1;

    internal long ActivationStamp { get; private set; }

    protected internal override void OnEnable()
    {
        ActivationStamp = Interlocked.Increment(ref _stamps);
        Runtime.Audio.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Audio.Remove(this);

    protected internal override void OnCloned() => ((ISetMember)this).SetSlot = -1;
}
