using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>The colours of one firefighter outfit.</summary>
public readonly record struct FirefighterOutfit(
    string Name, Color Coat, Color Trousers, Color Stripe, Color Helmet, Color Boots, Color Gloves, Color Tank)
{
    /// <summary>The six outfits, indexed like the stored outfit choice.</summary>
    public static readonly FirefighterOutfit[] All =
    {
        new("classic", Color.Hex("#c4a05e"), Color.Hex("#b8955a"), Palette.Reflective, Palette.Yellow, Palette.Black, Color.Hex("#6b5434"), Palette.Chrome),
        new("black", Color.Hex("#2b2c30"), Color.Hex("#26272a"), Palette.Reflective, Palette.Yellow, Palette.Black, Color.Hex("#3a3a3a"), Palette.Yellow),
        new("red", Color.Hex("#b8231d"), Color.Hex("#3a2a28"), Palette.ReflectiveSilver, Color.Hex("#c8201c"), Palette.Black, Palette.Black, Palette.Chrome),
        new("navy", Color.Hex("#22345e"), Color.Hex("#1d2a48"), Palette.Reflective, Palette.Black, Palette.Black, Palette.Black, Palette.Chrome),
        new("orange", Color.Hex("#e2731f"), Color.Hex("#3d3f44"), Palette.ReflectiveSilver, Palette.White, Palette.Black, Palette.Black, Palette.Chrome),
        new("chief", Color.Hex("#ecebe6"), Color.Hex("#22345e"), Color.Hex("#c8201c"), Palette.White, Palette.Black, Palette.Black, Palette.Chrome),
    };
}
