/*
 * Checks the two-way lookup between layer numbers and names, using a new world's name service in
 * each test so that names given in one case cannot affect another.
 */
namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class LayerNamesTests
{
    [Theory]
    // name → layer (−1: no such layer)
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", PhysicsWorld.IgnoreRaycastLayer)]
    [InlineData("UI", 5)]
    [InlineData("Enemy", 30)]
    [InlineData("enemy", -1)]
    [InlineData("", -1)]
    [InlineData("Nowhere", -1)]
    public void Layers_are_found_by_their_exact_name(string name, int layer)
    {
        var names = new World().GetService<LayerNames>();
        // "Enemy" is the only name added here; the other names that are found come with a new
        // world.
        names.Name(30, "Enemy");
        Assert.Equal(layer, names.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, names.LayerToName(layer));
    }

    [Fact]
    public void A_name_given_to_a_second_layer_moves_there_and_bad_layers_are_refused()
    {
        var names = new World().GetService<LayerNames>();
        names.Name(30, "Enemy");
        names.Name(29, "Enemy");
        Assert.Equal(29, names.NameToLayer("Enemy"));
        // The old layer becomes nameless and answers with an empty string, yet looking up an empty
        // string finds no layer. Valid layers run from 0 to 31.
        Assert.Equal("", names.LayerToName(30));
        Assert.Throws<ArgumentOutOfRangeException>(() => names.Name(32, "Far"));
        Assert.Throws<ArgumentOutOfRangeException>(() => names.LayerToName(-1));
        Assert.Throws<ArgumentException>(() => names.Name(3, ""));
    }
}
