namespace FireRescue.Engine.Raylib;

/// <summary>The Inter weights the game draws text with.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}
