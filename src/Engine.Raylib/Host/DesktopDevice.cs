using System.Diagnostics;
using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>The desktop machine as the game sees it: a vibration shakes the camera and rumbles a gamepad; web addresses open in the browser.</summary>
public sealed class DesktopDevice : NullDeviceServices
{
    /// <summary>How long one vibration shakes the camera, in real seconds.</summary>
    public const float ShakeSeconds = 0.25f;

    private float _shakeLeft;
    private int _shakeStep;

    /// <inheritdoc />
    public override string DeviceModel => $"{Environment.MachineName} ({Environment.OSVersion.Platform})";

    /// <inheritdoc />
    public override void Vibrate()
    {
        base.Vibrate();
        _shakeLeft = ShakeSeconds;
        if (DesktopWindow.IsOpen && RL.IsGamepadAvailable(0))
            RL.SetGamepadVibration(0, 0.6f, 0.6f, ShakeSeconds);
    }

    /// <inheritdoc />
    public override bool OpenUrl(string url)
    {
        if (!base.OpenUrl(url))
            return false;
        try
        {
            using var process = Process.Start(Opener(url));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.WriteLine($"could not open '{url}': {e.Message}");
        }
        return true;
    }

    /// <summary>
    /// The system's opener with the address as its one argument. Passed as an argument list, never as one command
    /// string, so blanks or quotes in an address cannot split it into more arguments.
    /// </summary>
    internal static ProcessStartInfo Opener(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>The camera offset of the shake for this frame (zero when still), advancing it by <paramref name="realDelta"/>.</summary>
    public Vector3 NextShake(float realDelta)
    {
        if (_shakeLeft <= 0)
            return Vector3.Zero;
        _shakeLeft -= realDelta;
        _shakeStep++;
        float strength = 0.06f * Math.Clamp(_shakeLeft / ShakeSeconds, 0f, 1f);
        // A fixed wobble rather than random numbers: the game's random stream must not depend on the host.
        return new Vector3(MathF.Sin(_shakeStep * 2.3f), MathF.Cos(_shakeStep * 3.1f), 0) * strength;
    }
}
