using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game;

/// <summary>
/// Moving things of the town: cars looping along the streets and trains along the railway, each a kinematic
/// body on a rail path that pushes what it meets (a player's vehicle that touches one crashes: the cars are
/// tagged "TrafficCar", the trains "hurdle"), and the level crossings' barriers.
/// </summary>
public static class TrafficKit
{
    /// <summary>Cars spread evenly along a looping path.</summary>
    public static void Cars(World world, SceneObject root, string name, Vector3[] loop, int count, float speed, int paintFrom = 0)
    {
        float length = 0f;
        for (int i = 0; i < loop.Length; i++) length += Vector3.Distance(loop[i], loop[(i + 1) % loop.Length]);
        for (int c = 0; c < count; c++)
        {
            var car = world.Create(name + c, root);
            car.Tag = "TrafficCar";
            Body(car, new Vector3(1.8f, 1.5f, 4.1f), new Vector3(0f, 0.8f, 0f));
            var look = car.AddComponent<MeshRenderer>();
            look.Mesh = TrafficArt.Car(TrafficArt.Paints[(paintFrom + c) % TrafficArt.Paints.Length]);
            look.SharedMaterial = PropArt.Painted;
            var rail = car.AddComponent<RailFollower>();
            rail.Loop = true;
            rail.Speed = speed;
            // Spread along the loop: each car starts at its own share of the way round.
            rail.Points = Rotate(loop, c * length / count);
        }
    }

    /// <summary>A train on the railway from <paramref name="fromX"/> to <paramref name="toX"/>; inactive unless <paramref name="running"/>.</summary>
    public static SceneObject Train(World world, SceneObject root, string name, float fromX, float toX, float speed, bool running, string tag = "hurdle")
    {
        var train = world.Create(name, root);
        train.Tag = tag;
        Body(train, new Vector3(3f, 4f, TrafficArt.TrainLength), new Vector3(0f, 2f, -TrafficArt.TrainLength * 0.5f));
        var look = train.AddComponent<MeshRenderer>();
        look.Mesh = TrafficArt.Train;
        look.SharedMaterial = PropArt.Painted;
        var rail = train.AddComponent<RailFollower>();
        rail.Points = [new Vector3(fromX, 0.2f, TownLayout.RailZ), new Vector3(toX, 0.2f, TownLayout.RailZ)];
        rail.Speed = speed;
        rail.LookAhead = 8f;
        var sound = train.AddComponent<AudioSource>();
        sound.Clip = Content.GameSounds.Train();
        sound.Loop = true;
        sound.Volume = 0.7f;
        sound.PlayOnEnable = true;
        train.SetActive(running);
        return train;
    }

    /// <summary>The barriers of the crossing of the street at <paramref name="streetX"/>, lowered for <paramref name="trains"/>.</summary>
    public static LevelCrossing Crossing(World world, SceneObject root, float streetX, SceneObject[] trains)
    {
        var crossing = world.Create("levelCrossing", root);
        crossing.Transform.Position = new Vector3(streetX, 0f, TownLayout.RailZ);
        var gate = crossing.AddComponent<LevelCrossing>();
        gate.CrossingX = streetX;
        gate.trains = trains;
        var arm = new MeshKit();
        for (int stripe = 0; stripe < 7; stripe++)
            arm.Box(new Vector3(0.9f, 0.16f, 0.12f), new Vector3(0.45f + stripe * 0.9f, 0f, 0f), Color.FromHex(stripe % 2 == 0 ? "#e8e8e8" : "#d23a2f"));
        var mesh = arm.Build("barrier arm");
        var barriers = new Transform[2];
        for (int side = -1; side <= 1; side += 2)
        {
            var pivot = world.Create("barrier", crossing);
            pivot.Transform.LocalPosition = new Vector3(side * (TownLayout.RoadWidth * 0.5f + 0.6f), 1.1f, side * 5.2f);
            pivot.Transform.LocalEulerAngles = new Vector3(0f, side < 0 ? 0f : 180f, 0f);
            PropPlacer.Place(world, pivot, "arm", mesh, Vector3.Zero);
            barriers[side < 0 ? 0 : 1] = pivot.Transform;
        }
        gate.barriers = barriers;
        return gate;
    }

    static void Body(SceneObject o, Vector3 size, Vector3 centre)
    {
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    // The same loop, starting <paramref name="offset"/> metres along it.
    static Vector3[] Rotate(Vector3[] loop, float offset)
    {
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            float leg = Vector3.Distance(a, b);
            if (offset > leg) { offset -= leg; continue; }
            var start = Vector3.Lerp(a, b, leg > 0f ? offset / leg : 0f);
            var points = new Vector3[loop.Length + 1];
            points[0] = start;
            for (int k = 1; k <= loop.Length; k++) points[k] = loop[(i + k) % loop.Length];
            return points;
        }
        return loop;
    }
}
