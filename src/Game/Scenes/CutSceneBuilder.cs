/*
 * Lays out the cutscene's sets, cameras, sounds and interface and stores them in the fields of one
 * cutSceneManager. Build makes that manager and the two part roots first, since later steps write
 * to the manager or hang objects under a root. The station, office and burning house stand apart
 * in one world space, so a change of place is a change of camera. The street, the office set and
 * the menu and skip buttons hang under neither root and do not follow its state.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Input;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes;

/// <summary>
/// Builds "CutScene": the station at night with the firefighter walking in, the office where the phone rings,
/// the dialogue bar and the start-engine button (first part); the truck pulling out, the road and the burning
/// house (second part).
/// </summary>
public static class CutSceneBuilder
{
    public const string SceneName = cutSceneManager.SceneName;

    /// <summary>The dialogue: a line of the night at the station, the caller, the crew's answer.</summary>
    public static readonly string[] Lines =
    [
        "Night shift at Station 9. All quiet... for now.",
        "Fire department? There's smoke pouring out of a house on Elm Street, people are still inside!",
        "We're on our way. Crew, to the truck!",
    ];

    /// <summary>
    /// Origin of the office set, 60 units along x from the station. Its pieces and the two office
    /// views add it to their offsets, so changing it moves set and cameras together.
    /// </summary>
    private static readonly Vector3 Office = new(60, 0, 0);
    /// <summary>
    /// The house, its fires, its onlookers and SecondCamera are placed from this point, but the
    /// truck's route is written in world coordinates and must be edited along with it.
    /// </summary>
    private static readonly Vector3 BurningHouse = new(-70, 0, 60);

    public static void Build(Scene scene)
    {
        AudioPlayers.Ensure(scene);
        Night(scene);
        var m = scene.CreateObject("cutSceneManager").AddComponent<cutSceneManager>();

        var first = scene.CreateObject("FirstCutScene");
        var second = scene.CreateObject("SecondCutScene");
        m.FirstCutScene = first;
        m.SecondCutScene = second;

        // A plain camera behind every view: it shows the night sky while no view is on (under the fade).
        var baseCam = scene.CreateObject("BaseCamera").AddComponent<Camera>();
        baseCam.Background = NightSky;
        baseCam.Transform.Position = new Vector3(0, 6, 40);
        baseCam.Transform.LookAt(new Vector3(0, 8, 0));

        Street(scene.CreateObject("Street").Transform);
        Station(first.Transform, m);
        // The set is made at the scene's root, so switching FirstCutScene off leaves it as it is;
        // this field is how the manager reaches it.
        m.CutScene1Objects = OfficeSet(scene, m);
        // The position in the array matches the number in each name, and just the first view
        // starts on. View 2, in the office, has its eye at (60, 0, 0) + (3.2, 2.2, 4.2) = (63.2,
        // 2.2, 4.2).
        m.CutScene1 =
        [
            View(first.Transform, "CutScene1View0", new Vector3(9, 2.4f, 26), new Vector3(-4, 1.6f, 6), 50f, on: true),
            View(first.Transform, "CutScene1View1", new Vector3(-1.2f, 1.7f, 8.4f), new Vector3(-5.6f, 1.1f, 11.5f), 55f),
            View(first.Transform, "CutScene1View2", Office + new Vector3(3.2f, 2.2f, 4.2f), Office + new Vector3(0, 0.8f, 0), 50f),
            View(first.Transform, "CutScene1View3", Office + new Vector3(0.55f, 1.35f, 0.9f), Office + new Vector3(0.15f, 0.85f, -0.1f), 40f),
        ];
        SecondPart(second.Transform, m);
        // Switched off only after it is filled. The children keep their own states, so turning the
        // root on shows the truck camera at once, while the other cameras, the fire and the
        // arrivals stay hidden.
        second.SetActive(false);

        Sounds(scene, m);
        Ui(scene, first, m);
    }

    private static readonly Color NightSky = Color.Hex("#0b1630");

    private static void Night(Scene scene)
    {
        var env = scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        env.SkyTop = NightSky;
        env.SkyHorizon = Color.Hex("#2b3b60");
        env.FogColor = Color.Hex("#1b2640");
        env.FogStart = 40f;
        // Fog ends at 180, short of the 220 far clip that View sets, so distant objects have faded
        // before the camera cuts them off.
        env.FogEnd = 180f;
        env.Ambient = Color.Hex("#4a5878");
        env.SunColor = Color.Hex("#b8c8ff");
        env.SunIntensity = 0.45f;
        env.SunDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f));
    }

    private static void Street(Transform root)
    {
        Plane(root, "Apron", new Vector3(0, 0, 20), new Vector2(240, 200), "asphalt", new Color(120, 124, 132), new Vector2(40, 34));
        // The road lies 0.01 above the apron, because two planes at equal height would flicker
        // through each other. It is centred on z = 16, the line the truck follows along the
        // street.
        Plane(root, "Road", new Vector3(0, 0.01f, 16), new Vector2(240, 8), "asphalt", new Color(80, 84, 92), new Vector2(40, 1));
        for (int i = -3; i <= 3; i++)
            Prop(root, "StreetLight" + (i + 3), PropModels.StreetLight, new Vector3(i * 16 + 4, 0, 11), 180f);
        for (int i = 0; i < 6; i++)
            Prop(root, "Tree" + i, PropModels.Tree(i), new Vector3(-40 + i * 15, 0, 24 + (i % 2) * 3), i * 40f);
        // Neighbours on the station's side of the road, so the views never end in an empty plain.
        float[] xs = [-38f, -24f, 22f, 36f];
        for (int i = 0; i < xs.Length; i++)
        {
            var design = BuildingSpec.Default(i % 2 == 0 ? BuildingKind.House : BuildingKind.Shop);
            Prop(root, "Neighbour" + i, BuildingModels.Get(design), new Vector3(xs[i], 0, 1), 0f);
        }
    }

    private static void Station(Transform first, cutSceneManager m)
    {
        Prop(first, "Station", BuildingModels.Get(BuildingKind.FireStation), Vector3.Zero, 0f);
        var walker = new GameObject("Firefighter", first);
        var model = walker.AddComponent<ModelRenderer>();
        model.Model = PeopleModels.Firefighter(0);
        walker.AddComponent<Engine.Animation.Animator>();
        walker.AddComponent<FirefighterPose>().Renderer = model;
        var walk = walker.AddComponent<CutSceneMover>();
        // The walk from the road to the station front is about 11.1 units, roughly 7.4 seconds at
        // 1.5 units a second. CutScene1View1 looks at a spot close to the middle point, so
        // shifting the path means shifting that view.
        walk.Points = [new Vector3(-3, 0, 17), new Vector3(-5.7f, 0, 12), new Vector3(-5.7f, 0, 6.6f)];
        walk.Speed = 1.5f;
    }

    private static GameObject OfficeSet(Scene scene, cutSceneManager m)
    {
        var set = scene.CreateObject("CutScene1Objects");
        var t = set.Transform;
        // The room has just a back and a side wall; the sides towards larger x and z stay open
        // because the office views look in from that direction.
        Box(t, "OfficeFloor", Office + new Vector3(0, 0.02f, 0), new Vector3(8, 0.04f, 8), new Color(120, 96, 70));
        Box(t, "OfficeBackWall", Office + new Vector3(0, 1.5f, -2), new Vector3(8, 3, 0.2f), new Color(196, 186, 160));
        Box(t, "OfficeSideWall", Office + new Vector3(-3, 1.5f, 1), new Vector3(0.2f, 3, 6), new Color(186, 176, 150));
        Box(t, "Noticeboard", Office + new Vector3(-1.2f, 1.7f, -1.88f), new Vector3(1.4f, 0.9f, 0.04f), new Color(150, 110, 70));
        Box(t, "DutyRoster", Office + new Vector3(-1.3f, 1.75f, -1.85f), new Vector3(0.5f, 0.6f, 0.02f), new Color(245, 245, 235));
        Box(t, "Desk", Office + new Vector3(0, 0.72f, -0.2f), new Vector3(1.8f, 0.06f, 0.9f), new Color(110, 74, 44));
        // i % 2 picks the side and i < 2 the pair nearer the back wall: i = 0 gives x -0.82, z
        // -0.55 and i = 3 gives x 0.82, z 0.15. Legs 0.72 high, centred at 0.36, stand on the
        // ground and end inside the desk top.
        for (int i = 0; i < 4; i++)
            Box(t, "DeskLeg" + i, Office + new Vector3(i % 2 == 0 ? -0.82f : 0.82f, 0.36f, i < 2 ? -0.55f : 0.15f), new Vector3(0.06f, 0.72f, 0.06f), new Color(80, 54, 32));
        Box(t, "Chair", Office + new Vector3(-0.3f, 0.45f, 0.6f), new Vector3(0.5f, 0.08f, 0.5f), new Color(40, 44, 60));
        Box(t, "ChairBack", Office + new Vector3(-0.3f, 0.8f, 0.84f), new Vector3(0.5f, 0.6f, 0.06f), new Color(40, 44, 60));
        var lamp = Box(t, "DeskLamp", Office + new Vector3(-0.6f, 0.95f, -0.45f), new Vector3(0.22f, 0.14f, 0.22f), new Color(255, 220, 150));
        lamp.Emissive = true;
        Box(t, "Papers", Office + new Vector3(-0.2f, 0.76f, -0.1f), new Vector3(0.3f, 0.01f, 0.4f), new Color(250, 250, 245));

        // The phone is shown only when its view comes up, then rings.
        var phone = new GameObject("Phone", t);
        Box(phone.Transform, "PhoneBase", Office + new Vector3(0.15f, 0.8f, -0.1f), new Vector3(0.24f, 0.07f, 0.18f), new Color(200, 30, 30));
        Box(phone.Transform, "PhoneHandset", Office + new Vector3(0.15f, 0.86f, -0.1f), new Vector3(0.28f, 0.05f, 0.07f), new Color(230, 40, 40));
        var light = Box(phone.Transform, "PhoneLight", Office + new Vector3(0.25f, 0.84f, -0.01f), new Vector3(0.03f, 0.02f, 0.02f), new Color(255, 240, 120));
        light.Emissive = true;
        phone.SetActive(false);
        m.Phone = phone;
        return set;
    }

    private static void SecondPart(Transform second, cutSceneManager m)
    {
        var cam = View(second, "TruckCamera", new Vector3(10, 3, 22), new Vector3(0, 1.5f, 6), 50f, on: true);
        cam.GameObject.SetActive(true);

        // The station is built again here because the first copy hangs under the first root and
        // disappears with it.
        Prop(second, "Station", BuildingModels.Get(BuildingKind.FireStation), Vector3.Zero, 0f);
        var truck = new GameObject("Truck", second);
        var tm = truck.AddComponent<ModelRenderer>();
        tm.Model = VehicleModels.Get(VehicleModels.FireTruck);
        var lights = new GameObject("SirenLights", truck.Transform);
        var flasher = truck.AddComponent<LightBarFlasher>();
        flasher.Model = tm;
        flasher.Lights = lights;
        var drive = truck.AddComponent<CutSceneMover>();
        // The truck leaves the station along z, turns onto the road at z = 16, follows it to x =
        // -60 and turns off to stop 4 units in x and 8 in z from the house's centre. The route is
        // about 107 units, so close to 12 seconds at full speed, plus the time to gather it.
        drive.Points = [new Vector3(0.75f, 0, 4), new Vector3(0.75f, 0, 12), new Vector3(-4, 0, 16), new Vector3(-60, 0, 16), new Vector3(-66, 0, 40), new Vector3(-66, 0, 52)];
        drive.Speed = 9f;
        drive.Acceleration = 3f;

        m.LastCamera = View(second, "LastCamera", new Vector3(-36, 1.3f, 21.5f), new Vector3(-14, 1.4f, 16), 55f).GameObject;
        // The eye stands at (-56, 3.5, 46) and looks towards the house past the truck's last stop
        // at (-66, 0, 52), so both come into the picture.
        m.SecondCamera = View(second, "SecondCamera", BurningHouse + new Vector3(14, 3.5f, -14), BurningHouse + new Vector3(0, 3, 0), 50f).GameObject;

        var houseSpec = BuildingSpec.Default(BuildingKind.House, BuildingSide.Right);
        Prop(second, "BurningHouse", BuildingModels.Get(houseSpec), BurningHouse, 0f);
        for (int i = 0; i < 3; i++)
            Prop(second, "HouseTree" + i, PropModels.Tree(i + 2), BurningHouse + new Vector3(-9 + i * 5, 0, 7 + i * 2), i * 70f);
        var fire = new GameObject("FireObjects", second);
        Flames(fire.Transform, "RoofFire", BurningHouse + new Vector3(0, 4.2f, 0), 1.4f);
        Flames(fire.Transform, "WindowFire", BurningHouse + new Vector3(4.1f, 1.6f, -1.5f), 0.8f);
        Flames(fire.Transform, "DoorFire", BurningHouse + new Vector3(4.1f, 0.6f, 1.4f), 0.7f);
        fire.SetActive(false);
        m.FireObjects = fire;

        var arrivals = new GameObject("CutScene2Objects", second);
        Prop(arrivals.Transform, "Ambulance", VehicleModels.Get(VehicleModels.Ambulance), BurningHouse + new Vector3(12, 0, 6), -100f);
        for (int i = 0; i < 4; i++)
            Prop(arrivals.Transform, "Bystander" + i, PeopleModels.Bystander(i), BurningHouse + new Vector3(11 + i * 0.9f, 0, -7 - (i % 2)), -60f);
        arrivals.SetActive(false);
        m.CutScene2Objects = arrivals;
    }

    private static void Sounds(Scene scene, cutSceneManager m)
    {
        var go = scene.CreateObject("CutSceneSound");
        var src = go.AddComponent<AudioSource>();
        src.PlayOnAwake = false;
        var s = go.AddComponent<CutSceneSound>();
        s.audiosource = src;
        // The Models. prefix is needed: inside this class the plain name Sounds means this method,
        // which hides the type of the same name that holds the clips.
        s.Alarm = Models.Sounds.StationAlarm;
        s.WalkSound = Models.Sounds.Footsteps;
        s.Calling = Models.Sounds.PhoneRing;
        // The voices take their text from Lines, like the captions, so an edited line changes
        // both. Lines[0] has no voice. VoiceBabble.Length gives about 3.4 seconds for Lines[2],
        // and more for each added word.
        s.firstVoice = Models.Sounds.Voice(Lines[1], 235f, 5, "caller_voice");
        s.SecondVoice = Models.Sounds.Voice(Lines[2], 140f, 9, "crew_voice");
        m.Sounds = s;
    }

    private static void Ui(Scene scene, GameObject first, cutSceneManager m)
    {
        // The dialogue, the fade and the start button belong to the first part and go with it.
        var firstCanvas = UiKit.Canvas(scene, "FirstCutSceneCanvas");
        firstCanvas.Transform.SetParent(first.Transform, false);
        var root = firstCanvas.Transform;

        var fade = UiKit.Panel(root, "fade2", UiKit.TopLeft, Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 255), 0);
        RectTransform.Of(fade.GameObject).Stretch();
        fade.GameObject.SetActive(false);
        m.fade2 = fade.GameObject;

        var bar = UiKit.Panel(root, "TextBar", UiKit.BottomCenter, new Vector2(0, 80), new Vector2(1000, 110), new Color(10, 14, 24, 215), 20);
        // The first line is on inside a bar that is itself off, so turning the bar on reveals it
        // at once; the other two also need their own group turned on.
        m.Text1 = Line(bar.Transform, "Text1", Lines[0], "", true);
        m.Text2 = Line(bar.Transform, "Text2", Lines[1], "CALLER", false);
        m.Text3 = Line(bar.Transform, "Text3", Lines[2], "CAPTAIN", false);
        bar.GameObject.SetActive(false);
        m.TextBar = bar.GameObject;

        var start = UiKit.Button(root, "EngineStart", "START ENGINE", UiKit.Center, Vector2.Zero, new Vector2(340, 96), m.EngineStartClick, UiKit.Accent, Key.Enter, fontSize: 30);
        start.GamepadShortcut = GamepadButton.A;
        start.GameObject.SetActive(false);
        m.EngineStart = start.GameObject;

        // These buttons get a canvas of their own outside both parts, so MENU and SKIP remain when
        // the first part and its canvas are switched off.
        var controls = UiKit.Canvas(scene, "CutSceneCanvas", sortingOrder: 1).Transform;
        var menu = UiKit.Button(controls, "MenuSceneLoad", "MENU", UiKit.TopRight, new Vector2(-90, -46), new Vector2(150, 56), m.MenuSceneLoad, UiKit.ButtonBlue, Key.Escape);
        menu.GamepadShortcut = GamepadButton.B;
        var skip = UiKit.Button(controls, "SkipButton", "SKIP", UiKit.TopRight, new Vector2(-250, -46), new Vector2(150, 56), m.SkipButton, new Color(150, 70, 220), Key.S, HudIcons.Get(HudIcon.Video));
        skip.GamepadShortcut = GamepadButton.Y;
    }

    /// <summary>
    /// Groups the text with its speaker label so one switch shows or hides both. An empty speaker
    /// makes no label and leaves the text centred; otherwise the text moves by 8 to make room.
    /// </summary>
    private static GameObject Line(Transform bar, string name, string text, string speaker, bool shown)
    {
        var group = UiKit.Group(bar, name);
        if (speaker.Length > 0)
            UiKit.Label(group.Transform, "Speaker", speaker, UiKit.TopLeft, new Vector2(90, -18), new Vector2(160, 26), 18, UiKit.Gold, TextAlignment.MiddleLeft, bold: true);
        UiKit.Label(group.Transform, "Line", text, UiKit.Center, new Vector2(0, speaker.Length > 0 ? -8 : 0), new Vector2(940, 70), 26);
        group.SetActive(shown);
        return group;
    }

    private static Camera View(Transform parent, string name, Vector3 eye, Vector3 target, float fov, bool on = false)
    {
        var go = new GameObject(name, parent);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.Background = NightSky;
        cam.FarClip = 220f;
        // The position must be set before LookAt, which works out the rotation from where the
        // camera stands.
        go.Transform.Position = eye;
        go.Transform.LookAt(target);
        if (!on) go.SetActive(false);
        return cam;
    }

    private static void Flames(Transform parent, string name, Vector3 at, float scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        // Turning -90 degrees about x points local z straight up, so the smoke's local offset
        // along z lifts it above the flames: at scale 1.4 by 2.24 units, from 4.2 to 6.44 for the
        // roof fire.
        go.Transform.Rotation = Rotations.FromEuler(-90, 0, 0);
        ParticlePresets.CutSceneFlames.ApplyTo(go.AddComponent<ParticleSystem>(), scale);
        var smoke = new GameObject("Smoke", go.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 0, 1.6f * scale);
        ParticlePresets.CutSceneSmoke.ApplyTo(smoke.AddComponent<ParticleSystem>(), scale);
    }

    private static void Prop(Transform parent, string name, ModelDef model, Vector3 at, float yaw)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.Rotation = Rotations.Yaw(yaw);
        go.AddComponent<ModelRenderer>().Model = model;
    }

    private static MeshRenderer Box(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Primitive = Primitive.Box;
        r.Color = color;
        // The size goes into the renderer's offset matrix, not the transform, so the object's own
        // scale stays untouched. The position is the box's centre.
        r.Offset = Matrix4x4.CreateScale(size);
        return r;
    }

    /// <summary>
    /// Size runs along x and z, while tiling sets the texture repeats. The two must change together
    /// to keep the texture's grain: the apron's 240 by 200 with 40 by 34 repeats gives about 6
    /// units each way.
    /// </summary>
    private static void Plane(Transform parent, string name, Vector3 at, Vector2 size, string texture, Color color, Vector2 tiling)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(size.X, 1, size.Y);
        var r = go.AddComponent<MeshRenderer>();
        r.Primitive = Primitive.Plane;
        r.TextureName = texture;
        r.Color = color;
        r.Tiling = tiling;
    }
}
