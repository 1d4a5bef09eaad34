namespace FireRescue.Engine.Raylib;

/// <summary>Horizontal placement of text in a box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
