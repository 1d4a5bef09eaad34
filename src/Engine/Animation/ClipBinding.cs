/*
 * Resolves a clip's curves into an array of channels once, in the constructor, and writes a pose
 * from that array on each Sample. Curves of the same kind on the same transform merge into one
 * channel. Clip and Version record what was resolved. The channels do not follow later changes of
 * the clip's curves or of the child paths, so those need a new binding.
 */
using System.Numerics;

namespace FireRescue.Engine.Animation;

/// <summary>
/// A clip's curves resolved against one animated object: each channel is one target (a transform's position,
/// euler angles or scale, an alpha widget, an active flag) with up to three axis curves, so sampling writes
/// each property once and looks nothing up.
/// </summary>
internal sealed class ClipBinding
{
    private enum ChannelKind { Position, Euler, Scale, Alpha, Active }

    private sealed class Channel
    {
        public ChannelKind Kind;
        public Transform Transform = null!;
        public IAlphaTarget? AlphaTarget;
        public AnimationCurve? X, Y, Z;
    }

    private readonly Channel[] _channels;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        Clip = clip;
        Version = clip.Version;
        var channels = new List<Channel>();
        foreach (var curve in clip.Curves)
        {
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            // A curve whose target is not found is dropped, and the clip's other curves still
            // bind.
            if (target == null) continue;
            var kind = KindOf(curve.Property);
            Channel? ch = null;
            foreach (var c in channels)
                if (c.Kind == kind && c.Transform == target) { ch = c; break; }
            if (ch == null)
            {
                ch = new Channel { Kind = kind, Transform = target };
                if (kind == ChannelKind.Alpha)
                {
                    ch.AlphaTarget = target.GameObject.GetComponent<IAlphaTarget>();
                    // Leaves before the channel is added, so each alpha channel in the list has a
                    // target, which Sample relies on.
                    if (ch.AlphaTarget == null) continue;
                }
                channels.Add(ch);
            }
            // A channel gets a curve as soon as it is made. Alpha and Active come out as axis 0,
            // so their X is set and Sample can read it without a check.
            switch (AxisOf(curve.Property))
            {
                case 1: ch.Y = curve.Curve; break;
                case 2: ch.Z = curve.Curve; break;
                default: ch.X = curve.Curve; break;
            }
        }
        _channels = channels.ToArray();
    }

    public AnimationClip Clip { get; }
    public int Version { get; }

    public void Sample(float time)
    {
        foreach (var ch in _channels)
        {
            switch (ch.Kind)
            {
                case ChannelKind.Position:
                    ch.Transform.LocalPosition = Apply(ch, ch.Transform.LocalPosition, time);
                    break;
                case ChannelKind.Scale:
                    ch.Transform.LocalScale = Apply(ch, ch.Transform.LocalScale, time);
                    break;
                case ChannelKind.Euler:
                    // Reading the euler angles back is only needed when some axis has no curve.
                    var baseEuler = ch.X != null && ch.Y != null && ch.Z != null ? Vector3.Zero : ch.Transform.LocalEulerAngles;
                    ch.Transform.LocalEulerAngles = Apply(ch, baseEuler, time);
                    break;
                case ChannelKind.Alpha:
                    ch.AlphaTarget!.Alpha = ch.X!.Evaluate(time);
                    break;
                case ChannelKind.Active:
                    ch.Transform.GameObject.SetActive(ch.X!.Evaluate(time) > 0.5f);
                    break;
            }
        }
    }

    /// <summary>
    /// An axis without a curve keeps its current component: with only a Y curve giving 2, (1, 5, 3)
    /// becomes (1, 2, 3).
    /// </summary>
    private static Vector3 Apply(Channel ch, Vector3 current, float time) => new(
        ch.X?.Evaluate(time) ?? current.X,
        ch.Y?.Evaluate(time) ?? current.Y,
        ch.Z?.Evaluate(time) ?? current.Z);

    /// <summary>
    /// Depends on the declaration order of ClipProperty: 0 to 2 are position, 3 to 5 euler, 6 to 8
    /// scale. LocalEulerY is 4, so it fails the first test and matches the second. Anything after
    /// Alpha falls through to Active.
    /// </summary>
    private static ChannelKind KindOf(ClipProperty p) => p switch
    {
        <= ClipProperty.LocalPositionZ => ChannelKind.Position,
        <= ClipProperty.LocalEulerZ => ChannelKind.Euler,
        <= ClipProperty.LocalScaleZ => ChannelKind.Scale,
        ClipProperty.Alpha => ChannelKind.Alpha,
        _ => ChannelKind.Active,
    };

    /// <summary>
    /// Each vector group starts at a multiple of three, so the remainder is the axis: LocalScaleY
    /// is 7, and 7 % 3 = 1 selects Y.
    /// </summary>
    private static int AxisOf(ClipProperty p) => p switch
    {
        <= ClipProperty.LocalScaleZ => (int)p % 3,
        _ => 0,
    };
}
