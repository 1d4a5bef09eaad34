/*
 * Builds a scene from the part list of RawRaylibLoop, so that both loops take their geometry from
 * one source. Build places the camera, turns each listed part into an object with a mesh renderer,
 * then adds the emitters and calls Hud. A still part is placed wholly by its renderer's offset,
 * while a moving one gets a Mover that rewrites its object's position each update. Hud and Label
 * create their rectangles through Box, which parents them as it makes them.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using Image = FireRescue.Engine.UI.Image;

namespace FireRescue.Bench;

/// <summary>
/// The street of <see cref="RawRaylibLoop"/> rebuilt from engine objects: the same 300 parts as mesh renderers
/// (the 20 moving ones driven by a component), its fires and water jet as emitters of about 2,000 live particles,
/// and its 2D layer as a canvas, so the game's renderer draws what the bare loop draws.
/// </summary>
public static class BenchStreetScene
{
    public const string Name = "BenchStreet";

    /// <summary>Drives a moving part down the road the way the bare loop does.</summary>
    public sealed class Mover : Component
    {
        public Vector3 Start;
        public float Offset;

        /// <summary>
        /// The position is computed afresh from the start point, so no error builds up. At time 20
        /// with offset 7 the distance is 187, which wraps to 47; a lap of 140 units at 9 a second
        /// takes about 15.6 seconds.
        /// </summary>
        protected override void Update() =>
            Transform.Position = Start + new Vector3(0, 0, (float)((Runtime.Time.Time * 9f + Offset) % 140f));
    }

    public static void Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(-5f, 7f, -14f);
        cam.Transform.LookAt(new Vector3(1f, 1.5f, 10f));
        var camera = cam.AddComponent<Camera>();
        camera.NearClip = 0.3f;
        camera.FarClip = 320f;
        camera.FieldOfView = 55f;
        int moving = 0;
        foreach (var p in RawRaylibLoop.BuildScene())
        {
            var go = scene.CreateObject("Part");
            var m = go.AddComponent<MeshRenderer>();
            // Converted by number, not by name, so the two enums must keep the same values for the
            // same shapes.
            m.Primitive = (Primitive)(int)p.Kind;
            m.Color = new Color(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
            m.TextureName = p.Texture;
            m.Tiling = p.Tiling;
            m.Emissive = p.Emissive;
            m.ShadowRadius = p.ShadowRadius;
            if (!p.Moving)
            {
                // A still part leaves its transform untouched and carries its whole world matrix
                // here.
                m.Offset = p.World;
                continue;
            }
            // The object moves; the part keeps its size and height as its offset.
            Vector3 at = p.World.Translation;
            go.Transform.Position = at;
            // Multiplying by the opposite translation on the right cancels the position and keeps
            // scale and rotation. Without it the position would count twice, once here and once in
            // the transform.
            m.Offset = p.World * Matrix4x4.CreateTranslation(-at);
            var mover = go.AddComponent<Mover>();
            mover.Start = at;
            // Steps of 7 give 20 movers the offsets 0 to 133, spread evenly over the 140-unit
            // loop.
            mover.Offset = moving++ * 7f;
        }
        // Fires alternate sides of the road: x is 7.2, -7.2, 7.2 at z 8, 30, 52. Rate times
        // lifetime gives 400 flames and 200 smoke puffs at each, and with 200 water drops that
        // makes 2,000 live particles.
        for (int f = 0; f < 3; f++)
        {
            var at = new Vector3(f % 2 == 0 ? 7.2f : -7.2f, 0.6f, 8 + f * 22f);
            Emitter(scene, at, ParticleKind.Flame, ParticleBlend.Additive, Color.Hex("#ffc828dc"), 1.0f, 1f, 400, 0.5f, 3f);
            Emitter(scene, at + new Vector3(0, 3, 0), ParticleKind.Smoke, ParticleBlend.Alpha, Color.Hex("#606060aa"), 0.8f, 2f, 100, 2.2f, 3.5f);
        }
        Emitter(scene, new Vector3(2.5f, 1.3f, 6f), ParticleKind.Water, ParticleBlend.Alpha, Color.Hex("#d2e6ffc8"), 0.15f, 0.5f, 400, 3f, 9f);
        Hud(scene);
    }

    private static void Hud(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = Box("Panel", canvas.Transform, 20, 20, 360, 130);
        panel.AddComponent<Panel>();
        Label(panel.Transform, 18, 14, 330, 30, 24, true, "Level 3 · Warehouse fire");
        Label(panel.Transform, 18, 48, 330, 30, 16, false, "Put out every fire and rescue 2 people.");
        var bar = Box("Bar", panel.Transform, 18, 80, 324, 14).AddComponent<Slider>();
        bar.Interactable = false;
        bar.ShowHandle = false;
        bar.Value = 0.62f;
        var timer = Box("Timer", canvas.Transform, 560, 20, 160, 52);
        var ring = timer.AddComponent<Image>();
        ring.Color = Color.Hex("#e63c28f0");
        ring.CornerRadius = 26;
        Label(timer.Transform, 0, 0, 160, 52, 30, true, "02:45");
        for (int b = 0; b < 4; b++)
        {
            // Laid out from the right edge of a 1280-wide layout: button 0 starts at 1090 and
            // button 3 at 520, with 20 between neighbours.
            var button = Box("Button" + b, canvas.Transform, 1280 - 190 * (b + 1), 610, 170, 70);
            var image = button.AddComponent<Image>();
            // For b from 0 to 3 red runs from 40 to 160 and blue from 230 to 110, so the casts
            // lose nothing.
            image.Color = new Color((byte)(40 + b * 40), 140, (byte)(230 - b * 40));
            image.CornerRadius = 16;
            button.AddComponent<Button>();
            Label(button.Transform, 0, 0, 170, 70, 22, true, b % 2 == 0 ? "WATER" : "CONNECT");
        }
    }

    private static void Emitter(Scene scene, Vector3 at, ParticleKind kind, ParticleBlend blend, Color color, float size, float life, float rate, float speed, float endScale)
    {
        var go = scene.CreateObject(kind.ToString());
        go.Transform.Position = at;
        go.Transform.Rotation = kind == ParticleKind.Water ? Rotations.FromEuler(-30, 60, 0) : Rotations.FromEuler(-90, 0, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Kind = kind;
        ps.Blend = blend;
        ps.StartColor = color;
        ps.StartSize = size;
        // The passed scale is halved, so a flame given 3 ends at 1.5.
        ps.SizeEndScale = endScale * 0.5f;
        ps.ColorOverLifetime = new ColorGradient(Color.White, new Color(255, 255, 255, 0));
        ps.StartLifetime = life;
        ps.StartSpeed = speed;
        ps.RateOverTime = rate;
        ps.ShapeAngle = 20;
        ps.ShapeRadius = 0.7f;
        ps.Seed = 3;
        // Above the largest steady count any caller asks for, 400 a second living one second, so
        // the rate and lifetime set the load, not this cap.
        ps.MaxParticles = 1000;
        if (kind == ParticleKind.Water)
            ps.GravityModifier = 0.6f;
    }

    private static void Label(Transform parent, float x, float y, float w, float h, float size, bool bold, string text)
    {
        var t = Box("Label", parent, x, y, w, h).AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Bold = bold;
        // Width decides the alignment: the 330-wide panel lines sit left, while the timer (160)
        // and buttons (170) are centred.
        t.Alignment = w > 200 ? TextAlignment.MiddleLeft : TextAlignment.MiddleCenter;
    }

    private static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }
}
