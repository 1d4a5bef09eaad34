using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Opens the window, draws a small street with every kind of 3D and 2D element, saves a screenshot and closes.</summary>
/// <remarks>A visual check of the backend on its own, before the engine's scenes drive it.</remarks>
public static class RaylibSmoke
{
    /// <summary>Runs the smoke scene for a few frames and writes the last one to <paramref name="screenshotPath"/>; returns a process exit code.</summary>
    public static int Run(string screenshotPath, int width = 1280, int height = 720, int frames = 12)
    {
        if (!WindowGuard.CanOpenWindow())
            return WindowGuard.NoDisplayExitCode;
        if (!DesktopWindow.Open(new WindowSettings { Width = width, Height = height, TargetFps = 0, VSync = false }, out string reason))
        {
            Console.Error.WriteLine(WindowGuard.Message(reason));
            return WindowGuard.NoDisplayExitCode;
        }
        try
        {
            using var renderer = new Renderer3D();
            using var font = new InterFont();
            using var ui = new Renderer2D(font);
            using var audio = new AudioBackend();
            int voice = audio.CreateVoice(FireRescue.Engine.Audio.AudioClip.Create("hum", 22050, Tone(440, 0.2f, 22050)));
            audio.SetLoop(voice, true);
            audio.SetVolume(voice, 0.1f);
            audio.Play(voice, 0f);

            bool saved = false;
            for (int f = 0; f < frames && !RL.WindowShouldClose(); f++)
            {
                audio.Update(1f / 60f);
                RL.BeginDrawing();
                Vector3 fog = renderer.Lighting.FogColor * 255f;
                RL.ClearBackground(new Color((byte)fog.X, (byte)fog.Y, (byte)fog.Z, (byte)255));
                SmokeStreet.Draw(renderer, f * (1f / 60f));
                renderer.Render();
                ui.Begin();
                SmokeHud.Draw(ui, renderer.Stats, RL.GetScreenWidth(), RL.GetScreenHeight());
                ui.End();
                if (f == frames - 1)
                    saved = Screenshot.Save(screenshotPath);
                RL.EndDrawing();
            }
            Console.WriteLine($"smoke: inter={font.IsInter} audio={audio.Available} drawn={renderer.Stats.Drawn} calls={renderer.Stats.DrawCalls} tris={renderer.Stats.Triangles} saved={saved}");
            return saved ? 0 : 1;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    private static float[] Tone(float hz, float seconds, int rate)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++)
            s[i] = 0.5f * MathF.Sin(MathF.Tau * hz * i / rate);
        return s;
    }
}
