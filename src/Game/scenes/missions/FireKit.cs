/*
 * Assembles the objects of the fire missions in code: each public method creates scene objects
 * under a given parent, sets them up once and returns the piece a mission needs to hold on to. The
 * running behaviour lies in the components attached here, such as reduceFire, checkDistance,
 * waterFilling and WaterCannon, which receive their references to the truck, the track and the HUD
 * parts. Marker and Station share the "HUD" canvas by name, and whichever runs first makes it if
 * it is missing. Build the truck before calling those two, as both take it as an argument.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.Toolkit2D;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// What the fire missions place: fires (flames, smoke and embers over a charred wreck, a solid body the
/// water hits, a crackle and a flickering glow), the fire checkpoint marker with its parking bay and
/// gauge, the refill station with its tank-full label, and the fire truck with its water cannon (turret,
/// barrel, jet and hiss), its spraying panel and its spraying view.
/// </summary>
public static class FireKit
{
    /// <summary>How long the flames live; with the smoke's longer life a fire outlasts the 2 s its chain needs.</summary>
    public const float FlameLifetime = 2.2f;
    /// <summary>How long the smoke lives.</summary>
    public const float SmokeLifetime = 3.6f;

    /// <summary>A burning wreck named <paramref name="name"/> at <paramref name="at"/>, <paramref name="size"/> metres across; one that cannot be <paramref name="putOut"/> only burns.</summary>
    public static SceneObject Fire(World world, SceneObject parent, string name, Vector3 at, float size, string wreckHex = "#2b2624", bool putOut = true)
    {
        var fire = world.Create(name, parent);
        // The position is in the parent's space, so moving the parent moves the fire with it.
        fire.Transform.LocalPosition = at;
        var body = fire.AddComponent<BoxCollider>();
        body.Size = new Vector3(size, size * 0.9f, size);
        // Raising the centre by half the height rests the box on the ground: at size 2 it is 1.8 m
        // high, centred at 0.9, and spans 0 to 1.8. Change the height factor 0.9 and this 0.45
        // must follow.
        body.Center = new Vector3(0f, size * 0.45f, 0f);
        var wreck = new MeshKit()
            .Box(new Vector3(size * 0.9f, size * 0.35f, size * 0.7f), new Vector3(0f, size * 0.18f, 0f), Color.FromHex(wreckHex))
            .Box(new Vector3(size * 0.5f, size * 0.3f, size * 0.45f), new Vector3(size * 0.1f, size * 0.48f, 0f), Color.FromHex("#1c1a19"), new Vector3(0f, 12f, 8f))
            .Box(new Vector3(size * 1.1f, 0.04f, size * 1.1f), new Vector3(0f, 0.02f, 0f), Color.FromHex("#262321"));
        PropPlacer.Place(world, fire, "wreck", wreck.Build("burnt wreck"), Vector3.Zero);

        // Emitter sets what the three particle systems share, so each block below gives just its
        // own look. Rates grow with size to keep a large fire as dense as a small one.
        var flames = Emitter(world, fire, "flames", size);
        flames.StartLifetime = FlameLifetime;
        flames.StartSpeed = 2.4f;
        flames.StartSize = size * 0.55f;
        flames.EndSize = size * 0.12f;
        flames.StartColor = Color.FromHex("#ffc13a");
        // Ending at alpha 0 lets each particle fade out instead of vanishing at the end of its
        // life.
        flames.EndColor = Color.FromHex("#d2321a").WithAlpha(0f);
        flames.EmissionRate = 34f * size;
        flames.Additive = true;
        flames.ConeAngle = 14f;

        var smoke = Emitter(world, fire, "smoke", size);
        // Replaces the height Emitter gave (0.25 of the size) with 0.9, the top of the solid body,
        // so the smoke starts above the flames' base. The upward rotation from Emitter stays.
        smoke.Transform.LocalPosition = new Vector3(0f, size * 0.9f, 0f);
        smoke.StartLifetime = SmokeLifetime;
        smoke.StartSpeed = 2.8f;
        smoke.StartSize = size * 0.5f;
        smoke.EndSize = size * 1.8f;
        smoke.StartColor = Color.FromHex("#3b3634").WithAlpha(0.75f);
        smoke.EndColor = Color.FromHex("#8a8784").WithAlpha(0f);
        smoke.EmissionRate = 9f * size;
        smoke.ConeAngle = 10f;

        var embers = Emitter(world, fire, "embers", size);
        embers.StartLifetime = 1.6f;
        embers.StartSpeed = 4.5f;
        // A fixed size, unlike the flames and smoke: embers stay small sparks however large the
        // fire is, and just their number grows.
        embers.StartSize = 0.09f;
        embers.StartColor = Color.FromHex("#ffdd7a");
        embers.EndColor = Color.FromHex("#ff6a1a").WithAlpha(0f);
        embers.EmissionRate = 10f * size;
        embers.ConeAngle = 30f;
        embers.Additive = true;

        var glow = world.Create("glow", fire);
        glow.Transform.LocalPosition = new Vector3(0f, size * 0.8f, 0f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#ff8a3a");
        light.Intensity = 2f;
        light.Range = size * 5f;
        var flicker = glow.AddComponent<Lightflicker>();
        // The limits lie 0.6 either side of the light's own intensity of 2; move all three
        // together to keep the glow's average brightness.
        flicker.minFlickerIntensity = 1.4f;
        flicker.maxFlickerIntensity = 2.6f;

        var crackle = fire.AddComponent<AudioSource>();
        crackle.Clip = GameSounds.FireCrackle();
        crackle.Loop = true;
        crackle.PlayOnEnable = true;
        crackle.Volume = 0.8f;
        // A fire that just burns leaves here without reduceFire and FireOut, but it keeps its
        // collider, light and sound, so it still blocks the way like any other.
        if (!putOut) return fire;
        fire.AddComponent<reduceFire>();
        fire.AddComponent<FireOut>();
        return fire;
    }

    // A rising cone of particles from the fire's floor (its +z turned up).
    static ParticleSystem Emitter(World world, SceneObject fire, string name, float size)
    {
        var o = world.Create(name, fire);
        o.Transform.LocalPosition = new Vector3(0f, size * 0.25f, 0f);
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = o.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = size * 0.35f;
        system.StartVariation = 0.35f;
        system.RandomRotation = true;
        // The cap applies to each emitter by itself. Flames need the most room: 34 × size a second
        // for 2.2 s is about 75 live particles per metre, so a fire wider than roughly 5.3 m
        // reaches the cap and thins out.
        system.MaxParticles = 400;
        return system;
    }

    /// <summary>The fire checkpoint marker "fireTruckCheckPoint" under <paramref name="map"/>: a bay whose arrow shows the way to park, and the parking gauge.</summary>
    public static checkDistance Marker(World world, SceneObject map, trackGameObjects track, SceneObject truck, Vector3 local, float yaw)
    {
        // The name comes from the constant in reduceFire, so a rename there reaches this marker
        // too.
        var marker = world.Create(reduceFire.CheckPointName, map);
        marker.Transform.LocalPosition = local;
        marker.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var bay = PropPlacer.Place(world, marker, "bay", MissionProps.Bay, Vector3.Zero, material: PropArt.Glow("#ff6a4a"));
        // The null-forgiving mark relies on Place putting the renderer on the object it returns.
        // Shadows are off because a glowing ground marking should not darken the road.
        bay.GetComponent<MeshRenderer>()!.CastShadows = false;
        bay.Transform.LocalScale = new Vector3(0.9f, 1f, 1f);
        var arrow = PropPlacer.Place(world, marker, "parkArrow", MissionProps.Arrow, new Vector3(0f, 0.08f, 0f), material: PropArt.Glow("#ffffff"));
        arrow.GetComponent<MeshRenderer>()!.CastShadows = false;
        var chevron = PropPlacer.Place(world, marker, "markerChevron", MissionProps.Chevron, new Vector3(0f, 5f, 0f), material: PropArt.Glow("#ff6a4a"));
        var bob = chevron.AddComponent<moveParking>();
        bob.yPos = 6f;
        bob.time2Complete = 0.8f;

        var gauge = marker.AddComponent<checkDistance>();
        gauge.player = truck;
        gauge.mainScript = track;
        // Each marker builds its own bar and fill at the same spot on the HUD; the canvas alone is
        // shared.
        var (bar, fill) = Gauge(world);
        gauge.bar = bar;
        gauge.filling = fill;
        return gauge;
    }

    // The parking gauge on the HUD: a frame with its caption and the fill (growing down from the top, as its
    // clip's height grows), hidden until the truck is near.
    static (SceneObject Bar, SceneObject Fill) Gauge(World world)
    {
        // Reuses the canvas if it exists and otherwise makes one under the same name, so a later
        // lookup, such as the one in Station, finds it.
        var hud = world.Objects.Find("HUD") ?? UiKit.Canvas(world, "HUD", 0);
        var frame = UiKit.Panel(world, hud, "bar", new Vector2(-3.0f, 0.15f), new Vector2(0.42f, 1.9f), UiPalette.PanelDeep.WithAlpha(0.85f), radius: 0.2f, outline: true);
        UiKit.Label(world, frame.Owner, "caption", "PARK", new Vector2(0f, 1.12f), 0.14f, UiPalette.Gold, bold: true);
        var sprite = UiKit.Node(world, frame.Owner, "filling", Vector2.Zero).AddComponent<ClippedSprite>();
        var fill = sprite.Owner;
        // The fill is smaller than its 0.42 by 1.9 frame, leaving a rim of 0.08 at the sides and
        // 0.1 at top and bottom.
        sprite.Size = new Vector2(0.26f, 1.7f);
        sprite.Color = UiPalette.Gold;
        // A clip of full width and zero height shows nothing, so the gauge starts empty.
        sprite.ClipRect = new FractionRect(0f, 0f, 1f, 0f);
        // Caption and fill are children of the frame, so this one switch hides them as well, and
        // activating the frame brings back all three.
        frame.Owner.SetActive(false);
        return (frame.Owner, fill);
    }

    /// <summary>The refill station at <paramref name="at"/>: a hydrant tower by the road, and the "waterFullTxt" label on the HUD.</summary>
    public static waterFilling Station(World world, SceneObject root, SceneObject truck, Vector3 at, float yaw)
    {
        var blue = Color.FromHex("#2f6fb5");
        // The parts meet by their numbers: the pole runs from 0 to 5.5 m, the tank from 5.3 to
        // 7.1, and the arm from the pole at x −1.2 to the spout at x 0.4. Moving one means moving
        // its neighbours.
        var kit = new MeshKit()
            .Box(new Vector3(4f, 0.2f, 4f), new Vector3(0f, 0.1f, 0f), Color.FromHex("#9aa0a6"))
            .Cylinder(0.18f, 5.5f, new Vector3(-1.2f, 2.75f, 0f), Color.FromHex("#5a5f66"))
            .Cylinder(1.1f, 1.8f, new Vector3(-1.2f, 6.2f, 0f), blue, default, 16)
            .Box(new Vector3(1.6f, 0.14f, 0.14f), new Vector3(-0.4f, 5.3f, 0f), Color.FromHex("#5a5f66"))
            .Cylinder(0.1f, 1.2f, new Vector3(0.4f, 4.7f, 0f), Color.FromHex("#5a5f66"))
            .Cylinder(0.32f, 0.9f, new Vector3(1.2f, 0.45f, 1.2f), Color.FromHex("#d23a2f"), default, 12)
            .Ball(new Vector3(0.3f, 0.2f, 0.3f), new Vector3(1.2f, 0.95f, 1.2f), Color.FromHex("#d23a2f"));
        var station = PropPlacer.Place(world, root, "waterStation", kit.Build("water station"), at, yaw);
        // An empty child at the pole's foot, so that the post stands round the pole and not at the
        // middle of the slab. Its x of −1.2 and height of 5.5 repeat the mesh above and must
        // change with it.
        var tower = world.Create("tower", station);
        tower.Transform.LocalPosition = new Vector3(-1.2f, 0f, 0f);
        PropPlacer.Post(tower, 0.25f, 5.5f);
        var refill = station.AddComponent<waterFilling>();
        refill.player = truck;

        var hud = world.Objects.Find("HUD") ?? UiKit.Canvas(world, "HUD", 0);
        var label = UiKit.Node(world, hud, waterFilling.LabelName, new Vector2(0f, 1.05f));
        UiKit.Panel(world, label, "panel", Vector2.Zero, new Vector2(1.3f, 0.2f), UiPalette.Panel.WithAlpha(0.85f), radius: 0.1f, outline: true);
        UiKit.Label(world, label, "text", "WATER TANK FULL", Vector2.Zero, 0.09f, UiPalette.Text, bold: true);
        // Scale zero makes the panel and text invisible while the label object stays active,
        // unlike the gauge, which is switched off.
        label.Transform.LocalScale = Vector3.Zero;
        return refill;
    }

    /// <summary>The fire truck at <paramref name="at"/>, with its water cannon, spraying panel and view; held still until released when <paramref name="held"/>.</summary>
    public static SceneObject Truck(World world, SceneObject root, trackGameObjects track, fireTruckData data, string name, Vector3 at, float yaw, VehicleBuilder.Body body, bool held)
    {
        var truck = VehicleBuilder.Build(world, root, name, FireTruckArt.Look, 2400f, 17f, at, yaw, body);
        if (held) truck.GetComponent<RigidBody>()!.IsKinematic = true;
        // Turret, barrel and muzzle are nested, each placed in its parent's space: turning the
        // turret carries the barrel along, and tilting the barrel carries the muzzle with its jet
        // and sound.
        var turret = world.Create("turret", truck);
        turret.Transform.LocalPosition = FireTruckArt.TurretAt;
        turret.AddComponent<MeshRenderer>().Mesh = FireTruckArt.Turret;
        var barrel = world.Create("barrel", turret);
        barrel.Transform.LocalPosition = FireTruckArt.BarrelPivot;
        barrel.AddComponent<MeshRenderer>().Mesh = FireTruckArt.Barrel;
        var muzzle = world.Create("muzzle", barrel);
        muzzle.Transform.LocalPosition = FireTruckArt.Muzzle;

        var jet = muzzle.AddComponent<ParticleSystem>();
        jet.Shape = ParticleShape.Cone;
        jet.ShapeRadius = 0.08f;
        jet.ConeAngle = 3.5f;
        jet.StartSpeed = 21f;
        // With a speed of 21 this gives a path of about 34 m before drag of any kind or gravity,
        // and 130 particles a second give some 208 alive at once, well under the cap of 400.
        jet.StartLifetime = 1.6f;
        jet.StartSize = 0.34f;
        jet.EndSize = 1.5f;
        jet.StartVariation = 0.12f;
        jet.GravityModifier = 0.55f;
        jet.StartColor = Color.FromHex("#e8f6ff").WithAlpha(0.95f);
        jet.EndColor = Color.FromHex("#8cc4ea").WithAlpha(0.15f);
        jet.EmissionRate = 130f;
        jet.MaxParticles = 400;
        // Collision lets the water strike solid bodies such as the box collider of a fire; without
        // it the jet would pass straight through.
        jet.CollisionEnabled = true;
        jet.CollidesWith = PhysicsWorld.DefaultRaycastLayers;
        var hiss = muzzle.AddComponent<AudioSource>();
        hiss.Clip = GameSounds.WaterJet();
        hiss.Loop = true;
        hiss.Volume = 0.7f;

        var cannon = truck.AddComponent<WaterCannon>();
        cannon.track = track;
        cannon.turret = turret.Transform;
        cannon.barrel = barrel.Transform;
        cannon.jet = jet;
        cannon.hiss = hiss;
        (cannon.panel, cannon.sprayButton) = Panel(world, track, data);
        // Panel creates its node under the controls' canvas, so the parent is that canvas. This
        // must come after the panel is assigned.
        var controls = cannon.panel.Parent!;
        // Found by name, so the driving buttons must already be on the canvas when the truck is
        // built, and renaming one there means changing it here. The cannon gets them because the
        // spray button takes the brake's place.
        cannon.drivingControls = [controls.FindChild("throttle"), controls.FindChild("brakeBtn"), controls.FindChild("hornBtn")];
        var view = truck.AddComponent<NozzleView>();
        view.track = track;
        view.barrel = barrel.Transform;
        return truck;
    }

    // The spraying panel on the controls' canvas: turn and tilt arrows, the spray button and the view button.
    static (SceneObject Panel, UIButton Spray) Panel(World world, trackGameObjects track, fireTruckData data)
    {
        // The length is tested before the first entry is read, so an empty list, like a null first
        // entry, falls through to a new canvas.
        var controls = track.Controlls.Length > 0 && track.Controlls[0] != null ? track.Controlls[0]! : UiKit.Canvas(world, "Controlls", 1);
        var panel = UiKit.Node(world, controls, "sprayControls", Vector2.Zero);
        // The aiming cross where the steering sits, the spray button where the brake is.
        var cross = new Vector2(-2.45f, -1.15f);
        // Opposite arrows drive one axis with opposite signs: left gives −1 and right 1 on the
        // turn axis, up gives 1 and down −1 on the tilt axis.
        Aim(world, panel, "turnLeft", cross + new Vector2(-0.66f, 0f), MissionIcon.Left, WaterCannon.TurnAxis, -1f);
        Aim(world, panel, "turnRight", cross + new Vector2(0.66f, 0f), MissionIcon.Right, WaterCannon.TurnAxis, 1f);
        Aim(world, panel, "tiltUp", cross + new Vector2(0f, 0.6f), MissionIcon.Up, WaterCannon.TiltAxis, 1f);
        Aim(world, panel, "tiltDown", cross + new Vector2(0f, -0.6f), MissionIcon.Down, WaterCannon.TiltAxis, -1f);
        UiKit.Label(world, panel, "aimCaption", "AIM", cross, 0.12f, UiPalette.Gold, bold: true);
        var spray = MissionUi.RoundButton(world, panel, "sprayBtn", new Vector2(2.3f, -1.3f), 1f, MissionIcon.Water);
        UiKit.Label(world, spray.Owner, "caption", "SPRAY", new Vector2(0f, -0.6f), 0.12f, UiPalette.Gold, bold: true);
        // This button is bound to a method of data by name, and nameof makes the compiler catch a
        // rename. The spray button has no such binding and is returned for the cannon instead.
        var view = MissionUi.RoundButton(world, panel, "nozzleViewBtn", new Vector2(2.35f, -0.3f), 0.5f, MissionIcon.CameraView, data, nameof(fireTruckData.changeCamPos));
        UiKit.Label(world, view.Owner, "caption", "VIEW", new Vector2(0f, -0.34f), 0.1f, UiPalette.Gold, bold: true);
        // Hidden last, with its arrows and buttons under it, so the driving controls start out
        // uncovered.
        panel.SetActive(false);
        return (panel, spray);
    }

    /// <summary>
    /// Makes a picture into a hold button by pairing it with a HoldAxisButton that carries the axis
    /// name and the signed value.
    /// </summary>
    static void Aim(World world, SceneObject parent, string name, Vector2 at, MissionIcon icon, string axis, float value)
    {
        var picture = MissionUi.Picture(world, parent, name, at, 0.5f, icon);
        // The picture has to be a raycast target for presses to reach the hold component on the
        // same object.
        picture.RaycastTarget = true;
        var hold = picture.Owner.AddComponent<HoldAxisButton>();
        hold.AxisName = axis;
        hold.Value = value;
    }
}
