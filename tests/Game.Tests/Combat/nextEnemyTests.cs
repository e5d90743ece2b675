/*
 * Checks that an enemy carrying nextEnemy activates its linked object when it is switched off or
 * destroyed.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class nextEnemyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_or_removing_an_enemy_brings_in_the_next(bool destroy)
    {
        var world = new World();
        var next = world.Create("second");
        next.SetActive(false);
        var first = world.Create("first");
        first.AddComponent<nextEnemy>().nextEnemyObject = next;
        // This one has no successor set, so the world must also step with an empty link.
        world.Create("last").AddComponent<nextEnemy>();
        world.Step(0.02f);

        if (destroy) world.Destroy(first);
        else first.SetActive(false);
        world.Step(0.02f);

        Assert.True(next.ActiveSelf);
    }
}
