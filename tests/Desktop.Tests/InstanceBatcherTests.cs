using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

/// <summary>How the batcher groups copies and in which order it hands the groups over.</summary>
public sealed class InstanceBatcherTests
{
    sealed class Recorder : IInstanceDrawer
    {
        public readonly List<(string Mesh, int Copies, bool Instanced)> Calls = new();
        public void DrawEach(InstanceGroup group) => Calls.Add((group.Mesh.Name, group.Count, false));
        public void DrawAll(InstanceGroup group) => Calls.Add((group.Mesh.Name, group.Count, true));
    }

    [Fact]
    public void GroupsGoNearestReachFirstWithTheirCopiesTogether()
    {
        var ground = new Mesh("ground");
        var rock = new Mesh("rock");
        var hero = new Mesh("hero");
        var material = new Material();
        var batcher = new InstanceBatcher();
        // The ground is added first but reaches farthest; the rocks' nearest copy decides their place.
        batcher.Add(ground, material, true, Matrix4x4.Identity, 1, reach: 80f);
        batcher.Add(rock, material, true, Matrix4x4.Identity, 1, reach: 30f);
        batcher.Add(hero, material, true, Matrix4x4.Identity, 1, reach: 9f);
        batcher.Add(rock, material, true, Matrix4x4.Identity, 1, reach: 6f);
        batcher.Add(rock, material, true, Matrix4x4.Identity, 1, reach: 50f);
        var recorder = new Recorder();
        batcher.Flush(recorder);
        Assert.Equal([("rock", 3, true), ("hero", 1, false), ("ground", 1, false)], recorder.Calls);

        // The next frame starts from empty groups and its own distances.
        recorder.Calls.Clear();
        batcher.Add(ground, material, true, Matrix4x4.Identity, 2, reach: 1f);
        batcher.Add(rock, material, true, Matrix4x4.Identity, 2, reach: 40f);
        batcher.Flush(recorder);
        Assert.Equal([("ground", 1, false), ("rock", 1, false)], recorder.Calls);
    }
}
