using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Bot;

public class LevelOneInPlayTests
{
    [Fact]
    public void Enemies_led_to_the_innocent_stop_it_drain_it_to_death_without_a_kill_and_the_level_is_still_won()
    {
        var run = new BotLevel(1, seed: 5);
        // The hero only leads the enemies to the innocent and waits there: it must not be the one to fall.
        run.HeroHealth.Invincible = true;
        var innocent = run.Root.GetComponentInChildren<innocentControler>()!;
        var health = innocent.GetComponent<Health>()!;
        var pacing = innocent.GetComponent<pedstrainHandler>()!;
        float full = health.CurrentHealth;

        Assert.True(Lure(run, innocent.Owner, () => health.CurrentHealth < full, 60f), "no enemy ever reached the innocent");
        Assert.False(pacing.Enabled);
        Assert.True(Lure(run, innocent.Owner, () => innocent.Death, 30f), $"the innocent still has {health.CurrentHealth:0.00} health");
        Assert.True(health.IsDead);
        Assert.False(innocent.Owner.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Equal(0, run.Kills);
        Assert.False(run.Track.gameOver);

        Assert.True(run.FightUntil(() => run.Won), $"no win after the innocent died: {run.Kills} kills");
        Assert.Equal(4, run.Kills);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Once_hurt_the_bot_cuts_a_pickup_free_and_its_gourd_heals_the_hero_by_ten()
    {
        var run = new BotLevel(1, seed: 11);
        // The bot first stands among the enemies without striking, until more than a pickup's worth is
        // lost, so that the heal is not cut short by the maximum.
        const float Down = 12f;
        run.Bot.PickupAfterLoss = Down;
        var hero = run.HeroHealth;
        for (float t = 0f; t < 60f && hero.CurrentHealth > hero.MaxHealth - Down; t += NinjaBot.Frame)
        {
            var enemy = run.Bot.NearestEnemy(run.Hero.Transform.Position);
            run.Bot.Walk(run.Hero, run.Camera, enemy?.Transform.Position ?? run.Hero.Transform.Position, 0.8f);
        }
        Assert.True(hero.CurrentHealth <= hero.MaxHealth - Down, $"the enemies took only {hero.MaxHealth - hero.CurrentHealth:0.0}");
        var pickups = new List<healthPickUp>();
        run.Root.GetComponentsInChildren(pickups);
        float damage = 0f;
        hero.Damaged += (_, info) => damage += info.Amount;
        float before = 0f;

        // The frame in which a pickup goes is the frame its gourd reached the hero.
        bool healed = run.FightUntil(() =>
        {
            if (pickups.Any(p => p.Owner.IsDestroyed)) return true;
            before = hero.CurrentHealth;
            damage = 0f;
            return false;
        });

        Assert.True(healed, $"no pickup was collected; the hero kept {hero.CurrentHealth:0.0} of {hero.MaxHealth:0}");
        Assert.True(before + 10f < hero.MaxHealth);
        // Blows land in the physics steps, the gourd heals in the update after them.
        Assert.Equal(before - damage + 10f, hero.CurrentHealth, 3);
        Assert.True(run.FightUntil(() => run.Won), $"no win after the pickup: {run.Kills} kills");
        Assert.Empty(run.Errors);
    }

    // Goes out to meet the enemies, walks back to the innocent while one follows within sight, and waits beside it.
    static bool Lure(BotLevel run, SceneObject innocent, Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit; t += NinjaBot.Frame)
        {
            if (done()) return true;
            var hero = run.Hero.Transform.Position;
            var enemy = run.Bot.NearestEnemy(hero);
            float away = enemy == null ? float.MaxValue : Vector3.Distance(hero, enemy.Transform.Position);
            bool beside = Vector3.Distance(hero, innocent.Transform.Position) < 1.2f;
            if (enemy == null || away < 4.5f || (away < 7f && beside)) run.Bot.Walk(run.Hero, run.Camera, innocent.Transform.Position, 0.9f);
            else if (away > 6f) run.Bot.Walk(run.Hero, run.Camera, enemy.Transform.Position, 0f);
            else run.Bot.Walk(run.Hero, run.Camera, hero, 1f);
        }
        return done();
    }
}
