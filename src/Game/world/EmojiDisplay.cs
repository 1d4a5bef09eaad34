using System.Collections;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Platform;

namespace FireRescue.Game.World;

/// <summary>
/// On every bystander: when the water jet knocks the bystander over, a bubble with a random face pops up over
/// the head for three seconds, then the bystander gets up again. The bubble turns to face the camera.
/// </summary>
public sealed class EmojiDisplay : Component
{
    /// <summary>Seconds the bubble shows before the bystander gets up.</summary>
    public const float ShowSeconds = 3f;
    /// <summary>Seconds from re-arming to the extra restore that follows it.</summary>
    public const float RearmSeconds = 1f;

    /// <summary>The faces to pick from; indices 0–13 are used.</summary>
    public Texture2D[] EmojiTexture = Array.Empty<Texture2D>();
    /// <summary>The bubble's picture, whose texture is replaced by the face picked.</summary>
    public MeshRenderer? EmojiMat;
    /// <summary>The bubble, with a particle system that puffs when it appears.</summary>
    public GameObject? Emoji;
    /// <summary>Ready flag: a knock-over shows a bubble only while it is set.</summary>
    public bool IsAnimationRun;

    /// <summary>Where the bubble floats (bystander's space) while its bystander lies on its back.</summary>
    public static readonly Vector3 LyingBubble = new(0, 1.1f, -1.5f);

    private PersonPose? _pose;
    private Vector3 _standing;

    /// <summary>Index of the face shown last.</summary>
    public int FaceIndex { get; private set; } = -1;

    protected override void Update()
    {
        if (IsAnimationRun) return;
        IsAnimationRun = true;
        StartCoroutine(DelayBool());
    }

    protected override void Start()
    {
        _pose = GetComponent<PersonPose>();
        if (Emoji != null) _standing = Emoji.Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (Emoji == null || !Emoji.ActiveSelf) return;
        // The bubble follows the head down when the bystander lies on the ground.
        if (_pose != null) Emoji.Transform.LocalPosition = Vector3.Lerp(_standing, LyingBubble, _pose.Fallen);
        var cam = Runtime.Rendering.ActiveCamera;
        if (cam == null) return;
        // The bubble's quad shows its face along +Z.
        Emoji.Transform.LookAt(cam.Transform.Position);
    }

    /// <summary>Shows a random face over a bystander the jet has just knocked over.</summary>
    public void PlayEmoji()
    {
        if (!IsAnimationRun) return;
        IsAnimationRun = false;
        int pick = Random.Range(0, 14);
        if (EmojiMat != null && pick < EmojiTexture.Length)
        {
            EmojiMat.Texture = EmojiTexture[pick];
            FaceIndex = pick;
        }
        if (Emoji != null)
        {
            Emoji.SetActive(true);
            Emoji.GetComponentInChildren<ParticleSystem>()?.Play();
        }
        StartCoroutine(DelayEmoji());
    }

    private IEnumerator DelayEmoji()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Emoji?.SetActive(false);
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        GetComponent<Animator>()?.SetBool("FallStand", false);
        Emoji?.GetComponentInChildren<ParticleSystem>(true)?.Stop();
        // Outside a street mission (an interior scene) there is no knocked bystander to forget.
        var gm = StreetMission.Of(Runtime);
        if (gm != null) gm.NPCPlayer = null;
    }

    private IEnumerator DelayBool()
    {
        yield return new WaitForSeconds(RearmSeconds);
        StartCoroutine(DelayEmoji());
    }
}
