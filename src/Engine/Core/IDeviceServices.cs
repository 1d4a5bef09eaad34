namespace FireRescue.Engine;

/// <summary>
/// Services of the machine the game runs on. On the desktop a vibration is a short camera shake and a
/// gamepad rumble; a web address is handed to the system's opener.
/// </summary>
public interface IDeviceServices
{
    /// <summary>A short buzz; the desktop shakes the camera and rumbles a gamepad.</summary>
    void Vibrate();

    /// <summary>Model name of the machine; never empty.</summary>
    string DeviceModel { get; }

    /// <summary>"Windows", "Linux" or "OSX".</summary>
    string Platform { get; }

    /// <summary>The application's identifier.</summary>
    string ApplicationId { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens an absolute http or https address; anything else is refused with a console line. False when refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Keep the display from sleeping while playing.</summary>
    bool KeepScreenAwake { get; set; }

    /// <summary>Raised when the window loses (true) or regains (false) the focus.</summary>
    event Action<bool>? Paused;

    /// <summary>How many vibrations were asked for (shown as camera shakes).</summary>
    int VibrationCount { get; }
}
