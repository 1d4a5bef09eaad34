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

/// <summary>Headless device: records vibrations and opened addresses, opens nothing.</summary>
public class NullDeviceServices : IDeviceServices
{
    public List<string> OpenedUrls { get; } = new();
    public int VibrationCount { get; private set; }
    public virtual void Vibrate() => VibrationCount++;
    public virtual string DeviceModel => "Desktop";
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    /// <summary>The game's identifier, set by the game when it installs itself; a host that swaps the device keeps it.</summary>
    public string ApplicationId { get; set; } = "";
    public bool IsNetworkReachable { get; set; } = true;
    public bool KeepScreenAwake { get; set; }
    public event Action<bool>? Paused;

    public virtual bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url, out var why))
        {
            Console.WriteLine($"refused to open '{url}': {why}");
            return false;
        }
        OpenedUrls.Add(url);
        return true;
    }

    /// <summary>Raises the focus notification (hosts and tests).</summary>
    public void RaisePaused(bool paused) => Paused?.Invoke(paused);
}

/// <summary>Which web addresses the game may hand to the system.</summary>
public static class UrlPolicy
{
    public static bool IsOpenable(string url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty address"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return false; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = $"scheme '{uri.Scheme}' is not http or https"; return false; }
        if (url.Any(char.IsControl)) { reason = "control characters"; return false; }
        reason = "";
        return true;
    }
}
