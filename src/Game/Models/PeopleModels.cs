/*
 * Builds the firefighter models and holds the index wrapping that the civilian half of the class
 * also uses. Firefighter wraps the outfit index, asks the cache, and on a miss BuildFirefighter
 * dresses the rig groups in the outfit's colours. Positions are in model space with heights
 * measured from the ground, and the parts go into groups that must be opened in the order torso,
 * head, arms, legs.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// Firefighters and civilians, all on the <see cref="PersonRig"/> groups so <see cref="FirefighterPose"/> and
/// <see cref="PersonPose"/> can move them. Feet stand on the origin, the face looks along +Z.
/// </summary>
public static partial class PeopleModels
{
    /// <summary>
    /// Wrapped indices go straight into FirefighterOutfit.All, so this must not exceed the number
    /// of outfits there.
    /// </summary>
    public const int OutfitCount = 6;

    private static readonly ModelCache<int> _firefighters = new();

    /// <summary>The firefighter in one of the six outfits (index wraps).</summary>
    public static ModelDef Firefighter(int outfitIndex) =>
        _firefighters.Get(Wrap(outfitIndex, OutfitCount), i => BuildFirefighter(FirefighterOutfit.All[i]));

    /// <summary>Id of a firefighter model.</summary>
    public static string FirefighterId(int outfitIndex) => $"firefighter_{FirefighterOutfit.All[Wrap(outfitIndex, OutfitCount)].Name}";

    /// <summary>
    /// The remainder in C# keeps the sign of i, so n is added and the remainder taken again: with n
    /// = 6, -1 gives 5 and 7 gives 1. An n of zero throws.
    /// </summary>
    internal static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static ModelDef BuildFirefighter(FirefighterOutfit o)
    {
        // The index is looked up again so that the model's name comes from FirefighterId and
        // matches the id callers get.
        int index = Array.IndexOf(FirefighterOutfit.All, o);
        var p = new PersonBuilder(FirefighterId(index));
        var coatShade = o.Coat.Scale(0.85f);
        p.Torso(b =>
        {
            b.Box("coat", new Vector3(0, 1.2f, 0), new Vector3(0.46f, 0.62f, 0.28f), o.Coat);
            // Both stripes are 0.015 wider and deeper than the coat, so they stand out on all four
            // sides and do not share its surfaces.
            b.Box("coat_stripe_low", new Vector3(0, 1.0f, 0), new Vector3(0.475f, 0.05f, 0.295f), o.Stripe);
            b.Box("coat_stripe_high", new Vector3(0, 1.3f, 0), new Vector3(0.475f, 0.05f, 0.295f), o.Stripe);
            b.Box("backplate", new Vector3(0, 1.23f, -0.155f), new Vector3(0.3f, 0.5f, 0.04f), Palette.Black);
            b.Cylinder("tank", new Vector3(0, 1.22f, -0.24f), 0.17f, 0.52f, o.Tank);
        });
        p.Head(b =>
        {
            b.Sphere("head", new Vector3(0, 1.64f, 0.01f), new Vector3(0.22f, 0.25f, 0.23f), Palette.Skin);
            b.Sphere("helmet", new Vector3(0, 1.725f, -0.01f), new Vector3(0.27f, 0.2f, 0.3f), o.Helmet);
            // Built with Part because the brim is oval, 0.33 wide and 0.41 long, while Cylinder
            // takes a single width.
            b.Part("helmet_brim", Primitive.Cylinder, new Vector3(0, 1.67f, -0.035f), new Vector3(0.33f, 0.025f, 0.41f), o.Helmet.Scale(0.9f));
            b.Box("helmet_badge", new Vector3(0, 1.735f, 0.14f), new Vector3(0.075f, 0.085f, 0.03f), Palette.Chrome);
        });
        p.Arms(
            (b, side, x) =>
            {
                string s = PersonBuilder.Side(side);
                b.Box("arm_upper_" + s, new Vector3(x, 1.3f, 0), new Vector3(0.13f, 0.32f, 0.15f), coatShade);
            },
            (b, side, x) =>
            {
                string s = PersonBuilder.Side(side);
                // Reaches up to 1.15, the elbow pivot, and overlaps the upper arm, which ends at
                // 1.14; moving either can open a gap at the joint.
                b.Box("forearm_" + s, new Vector3(x, 1.0f, 0), new Vector3(0.12f, 0.3f, 0.14f), coatShade);
                b.Box("arm_stripe_" + s, new Vector3(x, 0.98f, 0), new Vector3(0.135f, 0.045f, 0.155f), o.Stripe);
                b.Box("glove_" + s, new Vector3(x, 0.79f, 0.005f), new Vector3(0.11f, 0.12f, 0.12f), o.Gloves);
            });
        p.Legs((b, side, x) =>
        {
            string s = PersonBuilder.Side(side);
            b.Box("leg_" + s, new Vector3(x, 0.55f, 0), new Vector3(0.19f, 0.74f, 0.22f), o.Trousers);
            b.Box("leg_stripe_" + s, new Vector3(x, 0.36f, 0), new Vector3(0.2f, 0.05f, 0.23f), o.Stripe);
            // Half its 0.2 height equals its centre height, so the sole rests exactly at zero; the
            // forward offset makes the toes stick out.
            b.Box("boot_" + s, new Vector3(x, 0.1f, 0.03f), new Vector3(0.2f, 0.2f, 0.3f), o.Boots);
        });
        return p.B.Build();
    }
}
