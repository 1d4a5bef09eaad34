using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// Draws a kit model with the object's transform. Per-object colours, hidden parts and group poses
/// (rotations about each group's pivot, set by a pose driver) override the shared model.
/// </summary>
public sealed class ModelRenderer : Component
{
    public ModelDef Model = null!;
    /// <summary>Per-part colour overrides; a colour with alpha 0 keeps the model's.</summary>
    public Color[]? PartColors;
    /// <summary>Per-part hidden flags.</summary>
    public bool[]? PartHidden;
    /// <summary>Per-group rotations about the group pivot; identity when unset.</summary>
    public Quaternion[]? GroupRotations;
    /// <summary>Per-group offsets added after the rotation.</summary>
    public Vector3[]? GroupOffsets;
    public float ShadowScale = 1f;
    /// <summary>
    /// How solid the whole model is drawn, 0..1 (1 opaque). Below 1 every part goes to the blended pass, so a
    /// thing between the camera and the player can be seen through.
    /// </summary>
    public float Opacity = 1f;
    public Vector3 ModelScale = Vector3.One;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    public void SetPartColor(string part, Color color)
    {
        int i = Model.IndexOf(part);
        if (i < 0) return;
        PartColors ??= new Color[Model.Parts.Count];
        PartColors[i] = color;
    }

    public void SetPartHidden(string part, bool hidden)
    {
        int i = Model.IndexOf(part);
        if (i < 0) return;
        PartHidden ??= new bool[Model.Parts.Count];
        PartHidden[i] = hidden;
    }

    public void SetGroupPose(int group, Quaternion rotation, Vector3 offset = default)
    {
        if (group < 0 || group >= Model.GroupPivots.Count) return;
        GroupRotations ??= CreateIdentity(Model.GroupPivots.Count);
        GroupOffsets ??= new Vector3[Model.GroupPivots.Count];
        GroupRotations[group] = rotation;
        GroupOffsets[group] = offset;
    }

    private static Quaternion[] CreateIdentity(int n)
    {
        var a = new Quaternion[n];
        Array.Fill(a, Quaternion.Identity);
        return a;
    }

    /// <summary>Colour of a part after overrides.</summary>
    public Color ColorOf(int part)
    {
        if (PartColors != null && PartColors[part].A != 0) return PartColors[part];
        return Model.Parts[part].Color;
    }

    public bool IsHidden(int part) => PartHidden != null && PartHidden[part];

    /// <summary>World matrix of a part, with its group pose applied.</summary>
    public Matrix4x4 PartMatrix(int part, in Matrix4x4 objectToWorld)
    {
        var p = Model.Parts[part];
        var local = p.Local;
        if (p.Group >= 0 && GroupRotations != null)
        {
            var pivot = Model.GroupPivots[p.Group];
            var pose = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(GroupRotations[p.Group]) *
                       Matrix4x4.CreateTranslation(pivot + (GroupOffsets?[p.Group] ?? default));
            local *= pose;
        }
        if (ModelScale != Vector3.One) local *= Matrix4x4.CreateScale(ModelScale);
        return local * objectToWorld;
    }
}
