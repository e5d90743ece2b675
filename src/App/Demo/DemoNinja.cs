/*
 * Assembles the demo figure from primitive meshes as a two-level hierarchy. The root stays where
 * the caller puts it, while a "Body" child carries the Spinner and holds the mesh parts, so the
 * whole figure turns and bobs as one. The two health bars hang from the root instead, which keeps
 * them out of that motion. Part offsets are local to the body, with y = 0 at the feet and the face
 * towards +z.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>A low-poly ninja made of primitives: dark suit, red headband and scarf, a sword on the back.</summary>
static class DemoNinja
{
    /// <summary>Builds the figure standing at <paramref name="position"/>, its root at its feet.</summary>
    public static SceneObject Build(World world, Vector3 position)
    {
        var suit = DemoArt.Solid("#23263a", 0.3f);
        var wrap = DemoArt.Solid("#2f3450");
        var skin = DemoArt.Solid("#e8b896");
        var red = DemoArt.Solid("#d23b3b", 0.4f);
        var steel = DemoArt.Solid("#d9dde3", 0.9f);

        var root = world.Create("Ninja");
        root.Transform.Position = position;
        var body = world.Create("Body", root);
        // Spinner writes this object's local rotation and position on each update, so a lasting
        // offset or turn belongs on the root or on the parts.
        body.AddComponent<Spinner>();

        Part(world, body, "Torso", Mesh.Capsule(0.32f, 1.0f), suit, new Vector3(0f, 1.15f, 0f));
        // A radius of 0.34 against the torso's 0.32 lets the belt stand out instead of vanishing
        // inside it.
        Part(world, body, "Belt", Mesh.Cylinder(0.34f, 0.1f, 20), red, new Vector3(0f, 0.95f, 0f));
        Part(world, body, "Head", Mesh.Sphere(0.26f, 14, 20), wrap, new Vector3(0f, 1.85f, 0f));
        Part(world, body, "Face", Mesh.Box(new Vector3(0.34f, 0.1f, 0.1f)), skin, new Vector3(0f, 1.88f, 0.21f));
        // Reaches z = 0.275, just past the front of the face box at 0.21 + 0.05 = 0.26; any deeper
        // and the eye would be buried.
        Part(world, body, "EyeLeft", Mesh.Box(new Vector3(0.07f, 0.035f, 0.02f)), suit, new Vector3(-0.08f, 1.89f, 0.265f));
        Part(world, body, "EyeRight", Mesh.Box(new Vector3(0.07f, 0.035f, 0.02f)), suit, new Vector3(0.08f, 1.89f, 0.265f));
        Part(world, body, "Headband", Mesh.Cylinder(0.275f, 0.07f, 24), red, new Vector3(0f, 1.97f, 0f));
        Part(world, body, "TailUpper", Mesh.Box(new Vector3(0.06f, 0.05f, 0.4f)), red, new Vector3(0.06f, 1.95f, -0.42f), new Vector3(20f, 12f, 0f));
        Part(world, body, "TailLower", Mesh.Box(new Vector3(0.06f, 0.05f, 0.34f)), red, new Vector3(-0.06f, 1.9f, -0.38f), new Vector3(35f, -10f, 0f));
        Part(world, body, "ArmLeft", Mesh.Capsule(0.1f, 0.75f), suit, new Vector3(-0.44f, 1.2f, 0.05f), new Vector3(0f, 0f, -18f));
        Part(world, body, "ArmRight", Mesh.Capsule(0.1f, 0.75f), suit, new Vector3(0.44f, 1.25f, 0.12f), new Vector3(-40f, 0f, 15f));
        Part(world, body, "HandLeft", Mesh.Sphere(0.09f), wrap, new Vector3(-0.55f, 0.86f, 0.05f));
        Part(world, body, "HandRight", Mesh.Sphere(0.09f), wrap, new Vector3(0.53f, 1.05f, 0.4f));
        Part(world, body, "LegLeft", Mesh.Capsule(0.12f, 0.85f), wrap, new Vector3(-0.17f, 0.42f, 0f), new Vector3(0f, 0f, -5f));
        Part(world, body, "LegRight", Mesh.Capsule(0.12f, 0.85f), wrap, new Vector3(0.17f, 0.42f, 0f), new Vector3(0f, 0f, 5f));
        // Blade and hilt share the 35 degree roll, and the hilt's centre lies near the line of the
        // blade's upper end at about (-0.17, 1.76). Turning or moving one alone breaks the sword
        // apart.
        Part(world, body, "Blade", Mesh.Box(new Vector3(0.05f, 1.0f, 0.02f)), steel, new Vector3(0.12f, 1.35f, -0.3f), new Vector3(0f, 0f, 35f));
        Part(world, body, "Hilt", Mesh.Cylinder(0.035f, 0.3f, 10), red, new Vector3(-0.2f, 1.85f, -0.3f), new Vector3(0f, 0f, 35f));
        Bar(world, root, "HealthBack", Color.FromHex("#1b1e2b").WithAlpha(0.8f), new Vector2(0.95f, 0.13f), 0);
        // Both bars sit at the same point, so the higher sorting order is what puts this one in
        // front. Being smaller, it leaves a dark border of 0.035 at the sides and 0.03 above and
        // below.
        Bar(world, root, "Health", Color.FromHex("#5fd35f"), new Vector2(0.88f, 0.07f), 1);
        return root;
    }

    /// <summary>A flat bar floating over the head, always turned to the camera.</summary>
    static void Bar(World world, SceneObject parent, string name, Color color, Vector2 size, int order)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, 2.45f, 0f);
        var sprite = o.AddComponent<SpriteRenderer>();
        // The texture is plain white so that the sprite's colour alone decides the tint.
        sprite.Sprite = Sprite.Create(Texture2D.Solid(4, 4, Color.White));
        sprite.Color = color;
        sprite.Size = size;
        sprite.SortingOrder = order;
    }

    static void Part(World world, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = position;
        // Without an angle the part keeps the rotation it was created with, in line with the body.
        if (euler is Vector3 e) o.Transform.LocalRotation = EulerMath.FromEuler(e);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
