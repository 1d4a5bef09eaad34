/*
 * Builds a fixed street scene and its on-screen display for the window checks to draw. Build is
 * the entry point: it makes the environment, camera and ground first, then houses, truck, lines
 * and particle emitters, and calls Hud last because Hud needs the camera's and truck's transforms.
 * Mesh, Emitter and Box are small factories that each create one object, attach its main component
 * and fill it in. The layout comes entirely from constants, so two builds describe the same
 * street.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using Image = FireRescue.Engine.UI.Image;

namespace FireRescue.ChildChecks;

/// <summary>An engine scene using every kind of thing the desktop backend draws, for window tests and screenshots.</summary>
public static class ShowcaseScene
{
    /// <summary>
    /// Serves both as the key the builder is registered under and as the start scene of a session,
    /// so the two must stay equal.
    /// </summary>
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(-4, 7, -14);
        cam.Transform.LookAt(new Vector3(1, 1.5f, 6));
        cam.AddComponent<Camera>();

        // Street pieces are sized and placed by matrices. System.Numerics applies the left factor
        // first, so scale comes before translation; swapped, the translation would be scaled too.
        // With a unit box the pavement spans x 4 to 7 and y 0 to 0.15, meeting the road's edge at
        // x = 4.
        Mesh(scene, "Ground", Primitive.Plane, Matrix4x4.CreateScale(120, 1, 120), Color.White, "grass", new Vector2(30, 30));
        Mesh(scene, "Road", Primitive.Box, Matrix4x4.CreateScale(8, 0.05f, 120) * Matrix4x4.CreateTranslation(0, 0.01f, 0), Color.White, "roadmark", new Vector2(1, 15));
        Mesh(scene, "Pavement", Primitive.Box, Matrix4x4.CreateScale(3, 0.15f, 120) * Matrix4x4.CreateTranslation(5.5f, 0.075f, 0), Color.Hex("#e3d9c6"), "sidewalk", new Vector2(1, 40));
        var lamp = Mesh(scene, "Lamp", Primitive.Sphere, Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(4.4f, 4, 3), Color.Hex("#fff2b0"), null, Vector2.One);
        // The lookup cannot give null here, since Mesh has just added the MeshRenderer.
        lamp.GetComponent<MeshRenderer>()!.Emissive = true;

        for (int i = 0; i < 4; i++)
        {
            // Even houses get brick walls and odd ones the windows texture. The shopfront is 0.1
            // thick and centred at z 4.05, so it runs from 4.0 to 4.1 and stands just proud of the
            // wall, whose face is at 4; flush surfaces would flicker.
            var house = new ModelBuilder("house" + i).Shadow(6f)
                .Box("walls", new Vector3(0, 4.5f, 0), new Vector3(9, 9, 8), i % 2 == 0 ? Color.Hex("#b5523b") : Color.Hex("#efe4cf"), default, i % 2 == 0 ? "brick" : "windows", new Vector2(3, 3))
                .Box("shop", new Vector3(0, 1.5f, 4.05f), new Vector3(8.6f, 3, 0.1f), Color.White, default, "shopfront", new Vector2(3, 1))
                .Part("roof", Primitive.Wedge, new Vector3(0, 10.5f, 0), new Vector3(8.5f, 3, 9.4f), Color.Hex("#8c3b2c"), new Vector3(0, 90, 0), "roof", new Vector2(3, 2))
                .Build();
            var go = scene.CreateObject("House" + i);
            // Houses stand at z = -6, 5, 16 and 27. After the quarter turn their 9-unit width lies
            // along z, so a step of 11 leaves gaps of 2.
            go.Transform.Position = new Vector3(12, 0, -6 + i * 11);
            go.Transform.Rotation = Rotations.Yaw(-90);
            go.AddComponent<ModelRenderer>().Model = house;
        }

        // Part positions are offsets within the model. The body is 2.2 high around y 1.6, so its
        // top is at 2.7, and the 0.2-high light bar centred at 2.8 rests exactly on it; change one
        // and the other must move.
        var truck = new ModelBuilder("truck").Shadow(3.5f)
            .Box("body", new Vector3(0, 1.6f, 0), new Vector3(2.4f, 2.2f, 6.5f), Color.Red)
            .Box("cab_glass", new Vector3(0, 2.1f, 3.1f), new Vector3(2.2f, 0.9f, 0.2f), Color.Hex("#33475a"))
            .Glow("lights", Primitive.Box, new Vector3(0, 2.8f, 2.4f), new Vector3(1.4f, 0.2f, 0.4f), Color.Blue)
            .Wheel("wheel_fl", new Vector3(-1.1f, 0.5f, 2.2f), 1f, 0.4f, Color.Black)
            .Wheel("wheel_fr", new Vector3(1.1f, 0.5f, 2.2f), 1f, 0.4f, Color.Black)
            .Wheel("wheel_rl", new Vector3(-1.1f, 0.5f, -2.2f), 1f, 0.4f, Color.Black)
            .Wheel("wheel_rr", new Vector3(1.1f, 0.5f, -2.2f), 1f, 0.4f, Color.Black)
            .Build();
        var truckGo = scene.CreateObject("Truck");
        truckGo.Transform.Position = new Vector3(-1.8f, 0, 2);
        truckGo.AddComponent<ModelRenderer>().Model = truck;

        var hose = scene.CreateObject("Hose").AddComponent<LineRenderer>();
        // The last point is raised to y 0.17 because it lies on the pavement, whose top is at
        // 0.15; at the height of the other points it would be buried.
        hose.SetPositions([new Vector3(-0.5f, 0.02f, 0), new Vector3(1.5f, 0.02f, 3), new Vector3(2.5f, 0.02f, 7), new Vector3(4.5f, 0.17f, 9.5f)]);
        hose.StartWidth = hose.EndWidth = 0.18f;
        hose.Color = Color.Hex("#c8321e");
        hose.Pattern = "hose";
        var route = scene.CreateObject("Route").AddComponent<LineRenderer>();
        route.SetPositions([new Vector3(-2, 0.02f, 8), new Vector3(-2, 0.02f, 20), new Vector3(0, 0.02f, 30)]);
        // Unlike the hose, the route changes along its length: its width halves and its alpha, the
        // last hex pair, falls from d0 (208) to 40 (64).
        route.StartWidth = 1.2f;
        route.EndWidth = 0.6f;
        route.StartColor = Color.Hex("#3cc8ffd0");
        route.EndColor = Color.Hex("#3cc8ff40");
        route.Pattern = "arrows";

        // Rate times lifetime gives the number alive once an emitter has settled: about 60 × 1.6 =
        // 96 flames and 20 × 3.5 = 70 puffs of smoke. Raising either figure raises the particle
        // load of the checks that draw this scene.
        Emitter(scene, "Flames", new Vector3(7.2f, 0.5f, 9), ParticleKind.Flame, ParticleBlend.Additive, Color.Hex("#ffb030"), Color.Hex("#ff400000"), 0.9f, 1.6f, 60);
        Emitter(scene, "Smoke", new Vector3(7.2f, 2.5f, 9), ParticleKind.Smoke, ParticleBlend.Alpha, Color.Hex("#505050c0"), Color.Hex("#90909000"), 1.5f, 3.5f, 20);

        Hud(scene, cam.Transform, truckGo.Transform);
    }

    /// <summary>
    /// Size and place go into the renderer's Offset, while the object's own Transform is left
    /// untouched, so the Transform does not tell where the mesh appears. The texture may be null,
    /// as for the lamp.
    /// </summary>
    private static GameObject Mesh(Scene scene, string name, Primitive p, Matrix4x4 offset, Color color, string? texture, Vector2 tiling)
    {
        var go = scene.CreateObject(name);
        var m = go.AddComponent<MeshRenderer>();
        m.Primitive = p;
        m.Offset = offset;
        m.Color = color;
        m.TextureName = texture;
        m.Tiling = tiling;
        return go;
    }

    private static void Emitter(Scene scene, string name, Vector3 at, ParticleKind kind, ParticleBlend blend, Color start, Color end, float size, float life, float rate)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        // Turning -90 degrees about X swings the local +Z axis up to +Y, so the emitter points at
        // the sky.
        go.Transform.Rotation = Rotations.FromEuler(-90, 0, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Kind = kind;
        ps.Blend = blend;
        ps.StartColor = start;
        // Only alpha changes over a particle's life, from 255 to 0; the colour channels stay at
        // white, so the gradient itself adds no tint.
        ps.ColorOverLifetime = new ColorGradient(Color.White, new Color(255, 255, 255, 0));
        ps.StartSize = size;
        ps.SizeEndScale = 1.8f;
        ps.StartLifetime = life;
        ps.StartSpeed = 1.6f;
        ps.RateOverTime = rate;
        ps.ShapeAngle = 15;
        ps.ShapeRadius = 0.6f;
        // A fixed seed repeats the same random choices on each run, which keeps pictures of the
        // scene comparable.
        ps.Seed = 7;
    }

    /// <summary>
    /// Positions are laid out for a 1280 by 720 area: the timer's centre is 590 + 50 = 640, half
    /// the width, and the button ends 20 short of the right edge at 1090 + 170 = 1260. The camera
    /// becomes the minimap's target and the truck receives an icon, so both must already exist.
    /// </summary>
    private static void Hud(Scene scene, Transform camera, Transform truck)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = Box("Panel", canvas.Transform, 20, 20, 380, 150);
        panel.AddComponent<Panel>();
        // Children are placed relative to their panel: 16 + 348 + 16 fills its width of 380 with
        // equal margins.
        var title = Box("Title", panel.Transform, 16, 10, 348, 36).AddComponent<Text>();
        title.Value = "Level 3 · Warehouse fire";
        title.Bold = true;
        title.FontSize = 24;
        title.Alignment = TextAlignment.MiddleLeft;
        var body = Box("Body", panel.Transform, 16, 48, 348, 50).AddComponent<Text>();
        body.Value = "Put out every fire and carry the injured to the ambulance before the time runs out.";
        body.FontSize = 15;
        body.Alignment = TextAlignment.UpperLeft;
        body.Color = new Color(210, 218, 230);
        // With input and handle switched off, the slider serves as a plain progress bar, 62
        // percent full; the music slider below keeps both at their defaults.
        var bar = Box("Bar", panel.Transform, 16, 110, 348, 14).AddComponent<Slider>();
        bar.Interactable = false;
        bar.ShowHandle = false;
        bar.Value = 0.62f;
        bar.FillColor = Color.Hex("#ff6e28");

        var button = Box("WaterButton", canvas.Transform, 1090, 600, 170, 80);
        var image = button.AddComponent<Image>();
        image.Color = Color.Hex("#2a8ce6");
        image.CornerRadius = 18;
        image.OutlineWidth = 2;
        image.OutlineColor = new Color(255, 255, 255, 90);
        button.AddComponent<UIShine>().Period = 1f;
        button.AddComponent<Button>().Shortcut = FireRescue.Engine.Input.Key.E;
        // The label has the button's own size and starts at its corner, so the text is laid out
        // over the whole button.
        var label = Box("Label", button.Transform, 0, 0, 170, 80).AddComponent<Text>();
        label.Value = "WATER";
        label.Bold = true;
        label.FontSize = 26;
        label.Shadow = true;

        var timer = Box("Timer", canvas.Transform, 590, 20, 100, 100);
        var ring = timer.AddComponent<Image>();
        ring.Sprite = new Sprite("circle");
        ring.Color = Color.Hex("#e6463c");
        ring.FillMethod = FillMethod.Radial360;
        // A radial fill of 0.7 covers 0.7 × 360 = 252 degrees of the circle.
        ring.FillAmount = 0.7f;
        var time = Box("Time", timer.Transform, 0, 0, 100, 100).AddComponent<Text>();
        time.Value = "2:45";
        time.Bold = true;
        time.FontSize = 28;

        var music = Box("Music", canvas.Transform, 960, 30, 280, 10).AddComponent<Slider>();
        music.Value = 0.7f;
        var toggle = Box("Vibration", canvas.Transform, 960, 60, 240, 28).AddComponent<Toggle>();
        toggle.IsOn = true;
        // The label is a sibling of the toggle, not its child, so its x is counted on the canvas:
        // 960 + 36 = 996. Moving the toggle means moving the label as well.
        var vibrationLabel = Box("VibrationLabel", canvas.Transform, 996, 60, 200, 28).AddComponent<Text>();
        vibrationLabel.Value = "Vibration";
        vibrationLabel.FontSize = 18;
        vibrationLabel.Alignment = TextAlignment.MiddleLeft;

        var map = Box("Minimap", canvas.Transform, 20, 520, 180, 180).AddComponent<MinimapView>();
        map.Target = camera;
        map.Radius = 30;
        // The icon goes on the truck in the world, not on the canvas, so that it belongs to the
        // object whose place and heading it marks.
        var icon = truck.GameObject.AddComponent<MinimapIcon>();
        icon.Symbol = MinimapSymbol.Arrow;
        icon.Color = Color.Red;
        icon.RotateWithObject = true;
    }

    /// <summary>
    /// The object is attached to its parent on construction instead of being made through the
    /// scene, so it belongs wherever the parent does, and x and y are offsets within that parent.
    /// </summary>
    private static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }
}
