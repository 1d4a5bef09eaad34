using System.Numerics;
using FireRescue.Engine.Input;

namespace FireRescue.Game.Platform;

/// <summary>
/// A named camera state: distance, height of the look point and pitch, or a fixed pitch; <paramref name="Side"/>
/// moves the look point to the right, over the shoulder, so what the hands do stays in view.
/// </summary>
public readonly record struct CameraState(string Name, float Distance, float Height, float Pitch, float Side = 0f);
