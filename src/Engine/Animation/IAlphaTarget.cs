namespace FireRescue.Engine.Animation;

/// <summary>
/// A widget whose opacity clips and tweens may drive (a fader image, a panel group). Clips and tweens look for
/// the first component on the target object that implements it.
/// </summary>
public interface IAlphaTarget
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
