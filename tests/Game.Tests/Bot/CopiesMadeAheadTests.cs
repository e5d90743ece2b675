using System.Collections;
using System.Numerics;
using System.Reflection;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Bot;

/// <summary>
/// The copies a fight makes (the waves' enemies, death puffs, the power blast) are made while the level loads:
/// none is in the world before its wave, each comes out once, and each is the copy the template would give then.
/// </summary>
public class CopiesMadeAheadTests
{
    static SceneObject Spawner(BotLevel level) => level.Root.FindDescendant("WaveSpawner")!;

    // How many of each template the level's waves can bring: a kind gets the count of every wave that draws from it.
    static Dictionary<SceneObject, int> WaveNeeds(WaveSpawner spawner)
    {
        var needs = new Dictionary<SceneObject, int>();
        foreach (var wave in spawner.waves)
            foreach (var template in wave.enemy.Select(t => t.Owner).Distinct())
                needs[template] = needs.GetValueOrDefault(template) + wave.count;
        return needs;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void Loading_makes_every_copy_the_fight_needs_and_none_is_in_the_world_before_its_wave(int level)
    {
        var game = new BotLevel(level, seed: 7);
        var stock = game.World.GetService<CopyStock>();
        var spawner = Spawner(game).GetComponent<WaveSpawner>()!;
        foreach (var (template, count) in WaveNeeds(spawner))
            Assert.Equal(count, stock.ReadyCount(template));
        Assert.Equal(LevelWaves.EnemyTargets[level - 1], stock.ReadyCount(game.Track.enemyDeathParticles!));
        Assert.Equal(3, stock.ReadyCount(game.Hero.GetComponent<PowerAttack>()!.BlastTemplate!));

        // The pause before the first wave: no copy in the world, counted, targeted or drawn.
        game.World.Step(200, 0.02f);
        Assert.Equal(WaveSpawner.SpawnState.COUNTING, spawner.State);
        var all = new List<SceneObject>();
        game.World.Objects.All(all);
        Assert.DoesNotContain(all, o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && o.Name != "Civilian(Clone)");
        Assert.Null(game.World.Objects.FindWithTag("Enemy"));
        Assert.Empty(game.World.GetService<EnemyRoster>().Members);
    }

    [Fact]
    public void Every_enemy_of_a_fight_comes_out_once_whole_and_unhurt()
    {
        var game = new BotLevel(2, seed: 7);
        var seen = new HashSet<Health>();
        var roster = game.World.GetService<EnemyRoster>().Members;
        Assert.True(game.FightUntil(() =>
        {
            foreach (var enemy in roster)
            {
                if (!seen.Add(enemy)) continue;
                Assert.Equal(enemy.MaxHealth, enemy.CurrentHealth);
                Assert.False(enemy.IsDead);
                Assert.False(enemy.GetComponent<destroySelf>()!.Enabled);
                Assert.True(enemy.GetComponent<NavAgent>()!.Enabled);
            }
            return game.Kills >= 6;
        }), "the bot took six enemies down");
        Assert.True(seen.Count >= 7, $"{seen.Count} enemies came out");
    }

    [Fact]
    public void A_copy_from_the_stock_mid_fight_is_the_copy_the_template_gives_then()
    {
        var game = new BotLevel(2, seed: 7);
        Assert.True(game.FightUntil(() => game.Kills >= 3), "the bot took three enemies down");
        var stock = game.World.GetService<CopyStock>();
        var template = WaveNeeds(Spawner(game).GetComponent<WaveSpawner>()!).Keys.First(t => t.Name == "SwordNinja");
        Assert.True(stock.ReadyCount(template) > 0);
        var at = new Vector3(40f, 0f, 40f);
        var fromStock = game.World.Instantiate(template, at, Quaternion.Identity);
        while (stock.ReadyCount(template) > 0) game.World.Instantiate(template, at, Quaternion.Identity);
        var built = game.World.Instantiate(template, at, Quaternion.Identity);
        SameState(fromStock, built);
    }

    // Every object and component of the two copies holds the same values; references inside a copy point at the
    // same place in each, references outside it at the same object.
    static void SameState(SceneObject a, SceneObject b)
    {
        var pathsA = Paths(a);
        var pathsB = Paths(b);
        CompareTree(a, b, pathsA, pathsB, a.Name);
    }

    static Dictionary<object, string> Paths(SceneObject root)
    {
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        void Walk(SceneObject o, string path)
        {
            paths[o] = path;
            paths[o.Transform] = path + "/transform";
            for (int i = 0; i < o.Components.Count; i++) paths[o.Components[i]] = $"{path}#{i}";
            for (int i = 0; i < o.Children.Count; i++) Walk(o.Children[i], $"{path}/{i}:{o.Children[i].Name}");
        }
        Walk(root, "");
        return paths;
    }

    static void CompareTree(SceneObject a, SceneObject b, Dictionary<object, string> pa, Dictionary<object, string> pb, string where)
    {
        Assert.Equal(a.Name, b.Name);
        Assert.True(a.Tag == b.Tag && a.Layer == b.Layer && a.ActiveSelf == b.ActiveSelf, $"{where}: tag, layer or active flag differ");
        Assert.True(a.Transform.LocalPosition == b.Transform.LocalPosition || where == a.Name, $"{where}: local position differs");
        Assert.Equal(a.Transform.LocalRotation, b.Transform.LocalRotation);
        Assert.Equal(a.Components.Count, b.Components.Count);
        for (int i = 0; i < a.Components.Count; i++)
        {
            Assert.Equal(a.Components[i].GetType(), b.Components[i].GetType());
            CompareFields(a.Components[i], b.Components[i], pa, pb, $"{where}#{a.Components[i].GetType().Name}", 0);
        }
        Assert.Equal(a.Children.Count, b.Children.Count);
        for (int i = 0; i < a.Children.Count; i++) CompareTree(a.Children[i], b.Children[i], pa, pb, $"{where}/{a.Children[i].Name}");
    }

    static void CompareFields(object a, object b, Dictionary<object, string> pa, Dictionary<object, string> pb, string where, int depth)
    {
        for (var type = a.GetType(); type != null && type != typeof(object); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!IsPlaceInASystem(f)) CompareValue(f.GetValue(a), f.GetValue(b), pa, pb, $"{where}.{f.Name}", depth);
    }

    // Where a system keeps the copy in its lists, and the number it gives it, depend on what else is in play, not on the copy.
    static bool IsPlaceInASystem(FieldInfo field) => field.Name.EndsWith("Slot", StringComparison.Ordinal) || field.Name == "Id" || field.Name.Contains("<Id>", StringComparison.Ordinal);

    static void CompareValue(object? a, object? b, Dictionary<object, string> pa, Dictionary<object, string> pb, string where, int depth)
    {
        if (a == null || b == null) { Assert.True(a == null && b == null, $"{where}: one is null"); return; }
        if (pa.TryGetValue(a, out var inA)) { Assert.True(pb.TryGetValue(b, out var inB) && inA == inB, $"{where}: points elsewhere"); return; }
        if (a is SceneObject or Transform or Component || ReferenceEquals(a, b)) { Assert.Same(a, b); return; }
        var type = a.GetType();
        if (type.IsPrimitive || type.IsEnum || a is string || a is decimal) { Assert.True(a.Equals(b), $"{where}: {a} != {b}"); return; }
        if (a is Delegate da) { Assert.Equal(da.GetInvocationList().Length, ((Delegate)b).GetInvocationList().Length); return; }
        if (depth > 3) return;
        if (a is IEnumerable ea and not IDictionary)
        {
            var la = ea.Cast<object?>().ToList();
            var lb = ((IEnumerable)b).Cast<object?>().ToList();
            Assert.True(la.Count == lb.Count, $"{where}: {la.Count} items != {lb.Count}");
            for (int i = 0; i < la.Count; i++) CompareValue(la[i], lb[i], pa, pb, $"{where}[{i}]", depth + 1);
            return;
        }
        // The physics engine's own bodies carry its numbering; what the game keeps is compared above them.
        if (type.Namespace?.StartsWith("NinjaWaves", StringComparison.Ordinal) != true) return;
        CompareFields(a, b, pa, pb, where, depth + 1);
    }
}
