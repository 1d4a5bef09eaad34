/*
 * Holds fixed colours as static fields, parsed from hex strings once when the class is initialised
 * and then read by model code such as the people builders. Changing a value recolours whatever
 * reads it, so a shade meant for one model belongs with that model. Models already built and
 * cached keep the colours they were built with.
 */
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>The colours the models share, so a red truck and a red hydrant are the same red.</summary>
public static class Palette
{
    public static readonly Color FireRed = Color.Hex("#c8201c");
    public static readonly Color DarkRed = Color.Hex("#8e1512");
    /// <summary>
    /// Also the firefighter's helmet badge, so it is not only a vehicle colour.
    /// </summary>
    public static readonly Color Chrome = Color.Hex("#c9ced4");
    public static readonly Color Steel = Color.Hex("#8a9099");
    public static readonly Color DarkSteel = Color.Hex("#4a4f57");
    public static readonly Color Tyre = Color.Hex("#1e1f22");
    public static readonly Color Hub = Color.Hex("#b8bcc2");
    public static readonly Color Chassis = Color.Hex("#2b2d31");
    public static readonly Color Glass = Color.Hex("#2a3a4c");
    /// <summary>
    /// Slightly below full white at 242, 242, 238; the injured civilian's bandage uses it.
    /// </summary>
    public static readonly Color White = Color.Hex("#f2f2ee");
    public static readonly Color OffWhite = Color.Hex("#dcdad2");
    public static readonly Color Reflective = Color.Hex("#e9e36a");
    public static readonly Color ReflectiveSilver = Color.Hex("#d8dde0");
    public static readonly Color Yellow = Color.Hex("#f2c21b");
    public static readonly Color Orange = Color.Hex("#ec7a1c");
    public static readonly Color LampRed = Color.Hex("#ff2a1e");
    public static readonly Color LampBlue = Color.Hex("#2f6bff");
    public static readonly Color LampAmber = Color.Hex("#ffb21e");
    public static readonly Color HeadLamp = Color.Hex("#fff6d8");
    public static readonly Color TailLamp = Color.Hex("#b3120c");
    /// <summary>
    /// A dark grey of 34, 35, 38 and not zero. Injured civilians' clothes are blended towards it,
    /// so changing it also changes how dirty they look.
    /// </summary>
    public static readonly Color Black = Color.Hex("#222326");
    public static readonly Color Wood = Color.Hex("#8a5a32");
    public static readonly Color DarkWood = Color.Hex("#5e3b20");
    public static readonly Color Bark = Color.Hex("#6b4a2f");
    public static readonly Color Leaf = Color.Hex("#3f8a38");
    public static readonly Color DarkLeaf = Color.Hex("#2c6a31");
    public static readonly Color LightLeaf = Color.Hex("#6aa842");
    public static readonly Color Concrete = Color.Hex("#a7a59f");
    /// <summary>
    /// Used for the firefighters' heads; civilians take their skin colour from their look instead.
    /// </summary>
    public static readonly Color Skin = Color.Hex("#e0b08c");

    /// <summary>Body colours of parked and traffic cars.</summary>
    public static readonly Color[] CarColors =
    {
        Color.Hex("#2f5fa8"), Color.Hex("#d9d9d4"), Color.Hex("#3a3c40"), Color.Hex("#a8322b"),
        Color.Hex("#3f7f4a"), Color.Hex("#d8b23a"), Color.Hex("#8fa3b5"), Color.Hex("#6b3f7c"),
    };
}
