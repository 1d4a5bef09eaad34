using System.Numerics;

namespace FireRescue.Engine.Input;

/// <summary>One finger on the screen; on the desktop the mouse with its primary button held.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
