using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// Lays out the shared person groups (see <see cref="PersonRig"/>) and lets the caller dress each one.
/// The groups are opened in rig order, so the group numbers match the rig constants.
/// </summary>
internal sealed class PersonBuilder
{
    private static readonly float[] Sides = { -1f, 1f };

    public readonly ModelBuilder B;

    public PersonBuilder(string name)
    {
        B = new ModelBuilder(name).Shadow(0.45f);
    }

    public void Torso(Action<ModelBuilder> dress) => Group(PersonRig.Torso, PersonRig.HipPivot, dress);
    public void Head(Action<ModelBuilder> dress) => Group(PersonRig.Head, PersonRig.NeckPivot, dress);

    /// <summary>Both arms; <paramref name="upper"/> and <paramref name="lower"/> get the side (-1 left, +1 right) and the arm's x.</summary>
    public void Arms(Action<ModelBuilder, float, float> upper, Action<ModelBuilder, float, float> lower)
    {
        foreach (float side in Sides)
        {
            int up = side < 0 ? PersonRig.UpperArmLeft : PersonRig.UpperArmRight;
            Group(up, PersonRig.ShoulderPivot(side), b => upper(b, side, side * PersonRig.ShoulderX));
            Group(up + 1, PersonRig.ElbowPivot(side), b => lower(b, side, side * PersonRig.ShoulderX));
        }
    }

    public void Legs(Action<ModelBuilder, float, float> dress)
    {
        foreach (float side in Sides)
            Group(side < 0 ? PersonRig.LegLeft : PersonRig.LegRight, PersonRig.LegPivot(side),
                b => dress(b, side, side * PersonRig.HipX));
    }

    private void Group(int expected, Vector3 pivot, Action<ModelBuilder> dress)
    {
        int g = B.BeginGroup(pivot);
        if (g != expected) throw new InvalidOperationException($"person group {g} built out of order (expected {expected})");
        dress(B);
        B.EndGroup();
    }

    public static string Side(float side) => side < 0 ? "l" : "r";
}
