using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;
using Furlong.Game.Fx;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// The race day's moving props along the home straight: a farm wind pump turning in the infield,
/// a trophy turning on its plinth beside the finish, lamps on the finish arch that blink, a
/// camera on its wire sweeping across the track past the line, a balloon drifting over the
/// infield, and light water barrels at the lane edges that the mount can knock away and that
/// stand again behind it.
/// </summary>
public static class TrackProps
{
    public static readonly Vector3 WindPumpAt = new(-46f, 0f, 150f);
    public static readonly Vector3 TrophyAt = new(-12.5f, 0f, 10f);
    /// <summary>
    /// The cable camera's cart, on the home straight where the runners are at full speed: from
    /// the start its wire lies low in the distance, under the HUD, and the camera behind the
    /// mount passes under it in a moment.
    /// </summary>
    public static readonly Vector3 WireCameraAt = new(0f, 13f, 250f);

    /// <summary>The wire's masts stand on the grass just outside the rails, either side.</summary>
    public const float WireMastX = TrackLayout.RailOffset + 3f;
    public static readonly Vector3 BalloonAt = new(-140f, 55f, 320f);

    /// <summary>Lane-edge barrels: just inside an outer lane's reach, far enough out that the middle lane never touches them.</summary>
    public static readonly Vector3[] BarrelSpots = [new(5.6f, 0f, 230f), new(-5.6f, 0f, 420f), new(5.6f, 0f, 560f)];

    private static readonly Color s_wood = Color.FromHex(0x8A6A48);
    private static readonly Color s_metal = Color.FromHex(0xB8BEC4);
    private static readonly Color s_gold = Color.FromHex(0xE8B923);
    private static readonly Color s_lamp = Color.FromHex(0xFFD966);
    private static readonly Color s_blue = Color.FromHex(0x2F6DB5);

    public static void Build()
    {
        var props = new GameObject("TrackProps");
        WindPump(props);
        Trophy(props);
        ArchLamps(props);
        WireCamera(props);
        Balloon(props);
        for (int i = 0; i < BarrelSpots.Length; i++)
        {
            Barrel(props, i);
        }
    }

    private static void WindPump(GameObject props)
    {
        var pump = new GameObject("WindPump", props.Transform);
        pump.Transform.Position = WindPumpAt;
        Part(pump, "Tower", MeshBuilder.Cylinder(0.9f, 11f, 4, topRadius: 0.25f, color: Color.White), new Vector3(0f, 5.5f, 0f), s_wood);

        // The wheel's axle runs along its own x axis, towards the track: it spins face-on to the riders.
        var wheel = new GameObject("Wheel", pump.Transform);
        wheel.Transform.LocalPosition = new Vector3(0.9f, 11f, 0f);
        var batch = new MeshBatch();
        Mesh blade = MeshBuilder.Box(new Vector3(0.06f, 1.7f, 0.32f), Color.White, "Blade");
        for (int i = 0; i < 12; i++)
        {
            float angle = i * 30f * MathF.PI / 180f;
            batch.Add(blade, new Vector3(0f, 1.05f * MathF.Cos(angle), 1.05f * MathF.Sin(angle)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle), Vector3.One,
                i % 2 == 0 ? Color.FromHex(0xD64541) : Color.White);
        }

        batch.Add(MeshBuilder.Sphere(0.3f, 10, 6, Color.White), Vector3.Zero, Quaternion.Identity, Vector3.One, s_metal);
        Draw(wheel, batch.Build("WindPumpWheel")[0]);
        wheel.AddComponent<Rotation_TIRES>();
        Part(pump, "Vane", MeshBuilder.Box(new Vector3(2.4f, 0.9f, 0.05f), Color.White), new Vector3(-1.2f, 11f, 0f), s_metal).Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
    }

    private static void Trophy(GameObject props)
    {
        var plinth = Part(props, "TrophyPlinth", MeshBuilder.Cylinder(0.8f, 1.4f, 16, color: Color.White), TrophyAt + new Vector3(0f, 0.7f, 0f), s_blue);
        var cup = new GameObject("Trophy", plinth.Transform);
        cup.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var batch = new MeshBatch();
        batch.Add(MeshBuilder.Cylinder(0.3f, 0.15f, 12, color: Color.White), new Vector3(0f, 0.08f, 0f), s_gold);
        batch.Add(MeshBuilder.Cylinder(0.08f, 0.5f, 8, color: Color.White), new Vector3(0f, 0.4f, 0f), s_gold);
        batch.Add(MeshBuilder.Cylinder(0.18f, 0.6f, 14, topRadius: 0.42f, color: Color.White), new Vector3(0f, 0.95f, 0f), s_gold);
        batch.Add(MeshBuilder.Torus(0.16f, 0.04f, 12, 6, Color.White), new Vector3(0.44f, 0.95f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One, s_gold);
        batch.Add(MeshBuilder.Torus(0.16f, 0.04f, 12, 6, Color.White), new Vector3(-0.44f, 0.95f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One, s_gold);
        Draw(cup, batch.Build("Trophy")[0]);
        cup.AddComponent<Rotation_forward>();
    }

    // Two lamps on the arch's beam, lit 2.5 s in every 5.
    private static void ArchLamps(GameObject props)
    {
        var holder = new GameObject("ArchLamps", props.Transform);
        var lamps = new GameObject("Lamps", holder.Transform);
        Mesh bulb = MeshBuilder.Sphere(0.35f, 12, 8, Color.White);
        foreach (float x in (float[])[-6f, 6f])
        {
            MeshRenderer look = Part(lamps, "Lamp", bulb, new Vector3(x, TrackFinishArch.Height + 0.35f, 0f), s_lamp).GetComponent<MeshRenderer>()!;
            look.Material!.Unlit = true;
        }

        holder.AddComponent<EffectActivator>().Effect = lamps;
    }

    private static void WireCamera(GameObject props)
    {
        var cart = new GameObject("WireCamera", props.Transform);
        cart.Transform.Position = WireCameraAt;
        Part(cart, "Body", MeshBuilder.Box(new Vector3(0.8f, 0.6f, 0.9f), Color.White), Vector3.Zero, Color.FromHex(0x2B2B2E));
        Part(cart, "Lens", MeshBuilder.Cylinder(0.18f, 0.3f, 10, color: Color.White), new Vector3(0f, -0.1f, -0.55f), Color.FromHex(0x111111))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(props, "Wire", MeshBuilder.Box(new Vector3(2f * WireMastX, 0.04f, 0.04f), Color.White), WireCameraAt + new Vector3(0f, 0.4f, 0f), Color.FromHex(0x333333));

        // The wire runs from mast top to mast top rather than ending in the air.
        float height = WireCameraAt.Y + 0.7f;
        Mesh mast = MeshBuilder.Cylinder(0.18f, height, 10, color: Color.White);
        Mesh cap = MeshBuilder.Box(new Vector3(0.6f, 0.3f, 0.6f), Color.White);
        foreach (float side in (float[])[-1f, 1f])
        {
            var foot = new Vector3(side * WireMastX, 0f, WireCameraAt.Z);
            Part(props, "WireMast", mast, foot + new Vector3(0f, height / 2f, 0f), s_metal);
            Part(props, "WireMastCap", cap, foot + new Vector3(0f, height, 0f), Color.FromHex(0x333333));
        }
        cart.AddComponent<ToAndFroMotion>();
    }

    private static void Balloon(GameObject props)
    {
        var balloon = new GameObject("Balloon", props.Transform);
        balloon.Transform.Position = BalloonAt;
        Part(balloon, "Envelope", MeshBuilder.Sphere(6f, 18, 12, Color.White), Vector3.Zero, Color.FromHex(0xE4572E));
        Part(balloon, "Band", MeshBuilder.Cylinder(6.05f, 2f, 18, color: Color.White), Vector3.Zero, Color.FromHex(0xF3D34A));
        Part(balloon, "Basket", MeshBuilder.Box(new Vector3(1.6f, 1.2f, 1.6f), Color.White), new Vector3(0f, -8f, 0f), s_wood);
        Translate drift = balloon.AddComponent<Translate>();
        drift.TranslationSpeedZ = 0.02f;
        drift.RotationSpeedY = 0.03f;
    }

    // A light barrel on a loose body, with its rest place beside it; a barrel that resets wants the mount's bumper.
    private static void Barrel(GameObject props, int index)
    {
        string number = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Vector3 at = BarrelSpots[index] + new Vector3(0f, 0.6f, 0f);
        var rest = new GameObject("BarrelRest" + number, props.Transform);
        rest.Transform.LocalPosition = at;
        GameObject barrel = Part(props, "WaterBarrel" + number, MeshBuilder.Cylinder(0.42f, 1.2f, 14, color: Color.White), at, s_blue);
        barrel.AddComponent<BoxCollider>().Size = new Vector3(0.84f, 1.2f, 0.84f);
        barrel.AddComponent<Rigidbody>().Mass = 0.6f;
        barrel.AddComponent<reset_position>().reset_transform = rest.Transform;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at, Color color)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        MeshRenderer look = part.AddComponent<MeshRenderer>();
        look.Mesh = mesh;
        look.Material = new Material(name, color);
        return part;
    }

    private static void Draw(GameObject obj, Mesh mesh)
    {
        MeshRenderer look = obj.AddComponent<MeshRenderer>();
        look.Mesh = mesh;
        look.Material = new Material(obj.Name, Color.White);
    }
}
