namespace FireRescue.Engine;

/// <summary>
/// The 32 numbered physics layers. The engine names only the few it reserves (0, 1, 2, 4, 5, as an editor's
/// default layer list does); a game names the rest in a <see cref="LayerNames"/> table of its own and keeps
/// the numbers in constants beside it.
/// </summary>
public static class Layers
{
    /// <summary>How many layers there are; a layer mask has one bit for each.</summary>
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    public const int AllLayers = ~0;

    /// <summary>Bit mask of layer numbers.</summary>
    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }
}
