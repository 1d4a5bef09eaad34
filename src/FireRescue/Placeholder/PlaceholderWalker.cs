/*
 * Reads the held keys on each Update and turns before it moves, so a step taken while turning
 * already follows the new heading.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;

namespace FireRescue.App.Placeholder;

/// <summary>Walks its object with W/S (or the arrows) and turns it with A/D.</summary>
public sealed class PlaceholderWalker : Component
{
    public float Speed = 4f;
    public float TurnDegreesPerSecond = 120f;

    protected override void Update()
    {
        var input = Runtime.Input;
        // Opposite keys cancel to 0 and W with Up counts once, so the value is -1, 0 or 1.
        float move = (Held(input, Key.W, Key.Up) ? 1 : 0) - (Held(input, Key.S, Key.Down) ? 1 : 0);
        float turn = (Held(input, Key.D, Key.Right) ? 1 : 0) - (Held(input, Key.A, Key.Left) ? 1 : 0);
        if (turn != 0) Transform.RotateY(turn * TurnDegreesPerSecond * Time.DeltaTime);
        if (move != 0)
        {
            var forward = Transform.Forward;
            forward.Y = 0;
            // Renormalizing keeps pitch from slowing the walk: at Speed 4, a 0.5 s frame covers 2
            // units.
            if (forward.LengthSquared() > 1e-8f) Transform.Position += Vector3.Normalize(forward) * (move * Speed * Time.DeltaTime);
        }
    }

    private static bool Held(InputState input, Key a, Key b) => input.GetKey(a) || input.GetKey(b);
}
