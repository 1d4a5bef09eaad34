/*
 * Builds the civilian models, healthy or injured, from the entries of CivilianLook.All. Bystander
 * and Injured wrap the requested index, look the model up in one shared cache and run
 * BuildCivilian only for a key not built yet. BuildCivilian dresses the rig groups through
 * PersonBuilder, which throws if they are opened out of rig order, so the calls must stay torso,
 * head, arms, legs.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class PeopleModels
{
    public static int CivilianLookCount => CivilianLook.All.Length;

    /// <summary>
    /// The injured flag is part of the key, so both versions of a look can be cached side by side.
    /// The index is wrapped before it becomes a key, so equivalent indices share one entry.
    /// </summary>
    private static readonly ModelCache<(int Look, bool Injured)> _civilians = new();

    /// <summary>A bystander in one of the civilian looks (index wraps); <c>Platform.PersonPose</c> stands it or knocks it over.</summary>
    public static ModelDef Bystander(int look) =>
        _civilians.Get((Wrap(look, CivilianLookCount), false), k => BuildCivilian($"bystander_{k.Look}", CivilianLook.All[k.Look], false));

    /// <summary>An injured person: sooty clothes and a head bandage; posed lying or sitting by <c>Platform.PersonPose</c>.</summary>
    public static ModelDef Injured(int look) =>
        _civilians.Get((Wrap(look, CivilianLookCount), true), k => BuildCivilian($"injured_{k.Look}", CivilianLook.All[k.Look], true));

    private static ModelDef BuildCivilian(string name, CivilianLook look, bool injured)
    {
        var p = new PersonBuilder(name);
        // Moves each channel a quarter of the way to the dark grey: 200 in red becomes about 158.
        // The look itself stays unchanged for the healthy version.
        var shirt = injured ? Color.Lerp(look.Shirt, Palette.Black, 0.25f) : look.Shirt;
        var trousers = injured ? Color.Lerp(look.Trousers, Palette.Black, 0.2f) : look.Trousers;
        p.Torso(b =>
        {
            b.Box("shirt", new Vector3(0, 1.2f, 0), new Vector3(0.42f, 0.6f, 0.24f), shirt);
            // A skirt takes the trouser colour and replaces the belt; the legs below then switch
            // to skin.
            if (look.Skirt)
                b.Box("skirt", new Vector3(0, 0.8f, 0), new Vector3(0.46f, 0.3f, 0.3f), trousers);
            else
                b.Box("belt", new Vector3(0, 0.91f, 0), new Vector3(0.43f, 0.06f, 0.25f), Palette.Black);
            // The shirt's front face is at z 0.12 and this patch reaches 0.123, so it shows just
            // in front of the cloth.
            if (injured)
                b.Box("soot", new Vector3(0.06f, 1.18f, 0.118f), new Vector3(0.2f, 0.22f, 0.01f), Color.Hex("#3a3430"));
        });
        p.Head(b =>
        {
            b.Sphere("head", new Vector3(0, 1.64f, 0.0f), new Vector3(0.22f, 0.26f, 0.23f), look.Skin);
            b.Box("hair", new Vector3(0, 1.72f, -0.025f), new Vector3(0.235f, 0.12f, 0.21f), look.Hair);
            // A little wider than the hair (0.24 against 0.235), so the band stays visible around
            // it.
            if (injured)
                b.Box("bandage", new Vector3(0, 1.69f, 0.01f), new Vector3(0.24f, 0.05f, 0.24f), Palette.White);
        });
        // The factor 0.93 draws the arms in from 0.29 to about 0.27, which puts the sleeve's inner
        // side against the 0.42 wide shirt.
        p.Arms(
            (b, side, x) => b.Box("sleeve_" + PersonBuilder.Side(side), new Vector3(x * 0.93f, 1.32f, 0), new Vector3(0.12f, 0.28f, 0.13f), shirt),
            (b, side, x) =>
            {
                string s = PersonBuilder.Side(side);
                b.Box("forearm_" + s, new Vector3(x * 0.93f, 1.02f, 0), new Vector3(0.1f, 0.34f, 0.11f), look.Skin);
                b.Box("hand_" + s, new Vector3(x * 0.93f, 0.81f, 0.005f), new Vector3(0.09f, 0.1f, 0.1f), look.Skin);
            });
        p.Legs((b, side, x) =>
        {
            string s = PersonBuilder.Side(side);
            var legColor = look.Skirt ? look.Skin : trousers;
            b.Box("leg_" + s, new Vector3(x, 0.54f, 0), new Vector3(0.16f, 0.76f, 0.18f), legColor);
            b.Box("shoe_" + s, new Vector3(x, 0.06f, 0.03f), new Vector3(0.17f, 0.12f, 0.27f), look.Shoes);
        });
        return p.B.Build();
    }
}
