using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Props;

/// <summary>Baked props and the coarse stand-ins made with them for far views and shadows.</summary>
public sealed class MeshKitTests
{
    static readonly Color Bark = Color.FromHex("#5b3d28");

    [Fact]
    public void TheCoarseStandInHasFewerFacetsDropsTinyRoundPartsAndKeepsTheShape()
    {
        var kit = new MeshKit()
            .Cylinder(0.2f, 4f, new Vector3(0f, 2f, 0f), Bark)
            .Ball(new Vector3(1.2f, 1f, 1.2f), new Vector3(0f, 4.5f, 0f), Color.Green)
            // A knot far smaller than the tree: gone from afar.
            .Ball(new Vector3(0.05f, 0.05f, 0.05f), new Vector3(0.2f, 1.5f, 0f), Bark)
            .CoarseFrom(20f);
        var mesh = kit.Build("tree");

        var coarse = Assert.IsType<Mesh>(mesh.Coarse);
        Assert.Equal(20f, mesh.CoarseFrom);
        Assert.True(coarse.TriangleCount * 3 <= mesh.TriangleCount, $"{coarse.TriangleCount} of {mesh.TriangleCount}");
        // Trunk and crown keep their extent: the box round the stand-in is close to the full one.
        Assert.InRange(Vector3.Distance(coarse.Bounds.Min, mesh.Bounds.Min), 0f, 0.2f);
        Assert.InRange(Vector3.Distance(coarse.Bounds.Max, mesh.Bounds.Max), 0f, 0.2f);
        // The knot stuck out of the trunk's side; afar nothing does there.
        Assert.Contains(mesh.Vertices, v => v.X > 0.21f && v.Y is > 1.4f and < 1.6f);
        Assert.DoesNotContain(coarse.Vertices, v => v.X > 0.21f && v.Y is > 1.4f and < 1.6f);
        Assert.Contains(Color.Green, coarse.Colors!);
    }

    [Fact]
    public void PropsOfBoxesAloneGetNoStandIn()
    {
        var mesh = new MeshKit()
            .Box(new Vector3(1f, 1f, 1f), new Vector3(0f, 0.5f, 0f), Bark)
            .Box(new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 1.05f, 0f), Bark)
            .Build("crate");
        Assert.Null(mesh.Coarse);
        Assert.Equal(24, mesh.TriangleCount);
    }

    [Fact]
    public void EveryArenaPropWithManyFacetsHasACheaperStandIn()
    {
        var world = new World();
        var root = world.Create("root");
        var meshes = new[]
        {
            Trees.Bamboo(world, root, Vector3.Zero), Trees.Pine(world, root, Vector3.Zero),
            Trees.Broadleaf(world, root, Vector3.Zero, "#e8a0b8", "#f3c4d3"), Rocks.Boulder(world, root, Vector3.Zero),
        }.Select(o => o.GetComponent<MeshRenderer>()!.Mesh!);
        foreach (var mesh in meshes)
        {
            var coarse = Assert.IsType<Mesh>(mesh.Coarse);
            Assert.True(coarse.TriangleCount * 2 <= mesh.TriangleCount, $"{mesh.Name}: {coarse.TriangleCount} of {mesh.TriangleCount}");
        }
    }
}
