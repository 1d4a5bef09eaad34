using System.Diagnostics;
using System.Numerics;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// Runs a session in the desktop window: each frame reads the devices into the engine's input, steps the game by
/// 1/60 s, draws the 3D world and the user interface, and waits for the next 60 Hz tick (vsync where the driver
/// offers it). Closing the window or the game asking to quit ends the run; disposing closes the window and the
/// sound device.
/// </summary>
public sealed class WindowHost : IGameHost, IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly Renderer2D _renderer2D;
    private readonly InterFont _font;
    private readonly AudioBackend _audio;
    private readonly RaylibInput _input = new();
    private readonly DesktopDevice _device = new();
    private readonly IAudioBackend _previousAudio;
    private bool _focused = true;
    private bool _disposed;

    private WindowHost(GameSession session, Action<string> log)
    {
        Session = session;
        _scene = new SceneRenderer(log);
        _font = new InterFont();
        _font.Preload(FontWeight.Regular, 16, 20, 24);
        _font.Preload(FontWeight.Bold, 20, 24, 32);
        _renderer2D = new Renderer2D(_font);
        _ui = new UiRenderer(_renderer2D, _scene.Textures, log);
        _audio = new AudioBackend(new LogWriter(log));
        AudioSystem audio = session.Runtime.GetSystem<AudioSystem>();
        _previousAudio = audio.Backend;
        audio.Backend = _audio;
        _device.ApplicationId = session.Runtime.Device.ApplicationId;
        session.Runtime.Device = _device;
        SyncScreenSize();
    }

    /// <summary>
    /// Opens the window and wires a session to it. Returns null (after one line on <paramref name="error"/>) when no
    /// window can be opened; the caller then exits with <see cref="WindowGuard.NoDisplayExitCode"/>.
    /// </summary>
    public static WindowHost? Open(GameSession session, WindowSettings? settings = null, TextWriter? error = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (!DesktopWindow.Open(settings ?? new WindowSettings(), out string reason))
        {
            (error ?? Console.Error).WriteLine(WindowGuard.Message(reason));
            return null;
        }
        var host = new WindowHost(session, session.Runtime.Log);
        // Closing the window from outside (or losing the X server) ends the process inside raylib: save first.
        DisplayLoss.Watch(() => session.Prefs.Save(), error);
        return host;
    }

    /// <inheritdoc />
    public GameSession Session { get; }

    /// <inheritdoc />
    public bool HasWindow => true;

    /// <inheritdoc />
    public double RealSeconds => _clock.Elapsed.TotalSeconds;

    /// <summary>Where the devices' state goes each frame; the runtime's input when null (a recorder stands between).</summary>
    public Engine.Input.IInputSink? InputSink { get; set; }

    /// <summary>The sound device in use.</summary>
    public AudioBackend Audio => _audio;

    /// <summary>What the last frame cost the 3D renderer.</summary>
    public RenderStats Stats => _scene.Renderer.Stats;

    /// <summary>The 3D renderer, for benchmarks that capture what it draws.</summary>
    public Renderer3D Renderer => _scene.Renderer;

    /// <inheritdoc />
    /// <remarks>The window always keeps real time: raylib waits out each 60 Hz frame.</remarks>
    public bool RunFrame(bool keepRealTime)
    {
        if (_disposed)
            return false;
        if (RL.WindowShouldClose())
            return false;
        SyncScreenSize();
        NoticeFocus();
        _input.Poll(InputSink ?? Session.Runtime.Input);
        Session.Step(IGameHost.FrameSeconds, RealSeconds);
        DrawFrame(null);
        return !Session.Runtime.QuitRequested && !RL.WindowShouldClose();
    }

    /// <inheritdoc />
    /// <remarks>Draws the current state once more and writes it before the buffers swap, so the image is exactly the frame shown.</remarks>
    public bool TryScreenshot(string path, out string reason)
    {
        if (_disposed)
        {
            reason = "the window is closed";
            return false;
        }
        try
        {
            if (DrawFrame(path))
            {
                reason = "";
                return true;
            }
            reason = "the image could not be written";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
        }
        return false;
    }

    /// <summary>Gives the engine back its previous sound device, frees the GPU and sound resources and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Session.Runtime.GetSystem<AudioSystem>().Backend = _previousAudio;
        _audio.Dispose();
        _renderer2D.Dispose();
        _font.Dispose();
        _scene.Dispose();
        DesktopWindow.Close();
    }

    internal bool DrawFrame(string? screenshotPath)
    {
        Camera? camera = Session.Runtime.Rendering.ActiveCamera;
        Vector3 shake = _device.NextShake(screenshotPath == null ? (float)IGameHost.FrameSeconds : 0f);
        if (camera != null)
            camera.ShakeOffset = shake;
        RL.BeginDrawing();
        _scene.Draw(Session.Runtime);
        _ui.Draw(Session.Runtime);
        bool saved = screenshotPath == null || Screenshot.Save(screenshotPath);
        RL.EndDrawing();
        return saved;
    }

    private void SyncScreenSize()
    {
        Session.Runtime.SetScreenSize(new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
    }

    private void NoticeFocus()
    {
        bool focused = RL.IsWindowFocused();
        if (focused == _focused)
            return;
        _focused = focused;
        _device.RaisePaused(!focused);
    }

    /// <summary>Sends whole lines written to it to a log action.</summary>
    private sealed class LogWriter(Action<string> log) : StringWriter
    {
        public override void WriteLine(string? value) => log(value ?? "");
    }
}
