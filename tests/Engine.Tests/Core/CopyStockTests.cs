/*
 * Checks that template copies built ahead of use stay out of lookups, roots and callbacks until
 * Instantiate hands one out. The calls go in a fixed order: make a template inside Build, register
 * a count with Want, run Prepare until it returns true, then Instantiate, which draws on the stock
 * and builds a copy itself once the stock is empty. Scene supplies a world whose CallLog records
 * callbacks, so an empty log proves that nothing has woken. The scene-load and particle tests
 * build their own worlds instead.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Core;

public class CopyStockTests
{
    /// <summary>
    /// Carries the two kinds of state a copy must get right: a value that changes as the object
    /// lives, and a reference into the template's own tree that has to point at the copy's child
    /// instead.
    /// </summary>
    sealed class Hits : Component
    {
        public float Health = 10f;
        public SceneObject? Hand;
        /// <summary>
        /// Loses one point per update, so Health also counts frames lived: 10 at the start, 5 after
        /// five steps.
        /// </summary>
        protected internal override void OnUpdate() => Health -= 1f;
    }

    // A template tagged "Enemy" with a recorder, a hand and health; the log sees every callback of its copies.
    static (World World, SceneObject Template, CallLog Log) Scene()
    {
        var world = new World();
        var log = new CallLog();
        SceneObject template = null!;
        world.Build(() =>
        {
            template = world.CreateTemplate("Dummy");
            template.Tag = "Enemy";
            template.AddComponent<Recorder>().Log = log;
            var hand = world.Create("hand", template);
            hand.Tag = "Enemy";
            // Points at the template's own child. A plain field copy would leave every clone
            // holding this same object, which the first test rules out.
            template.AddComponent<Hits>().Hand = hand;
        });
        // Runs one frame before the tests look at the log, so a template that wrongly woke would
        // show up as lines in it.
        world.Step(0.02f);
        return (world, template, log);
    }

    /// <summary>
    /// Counts objects by exact name over the world's full list. That list includes templates, so a
    /// result of 1 for "hand" means the template's own child and no stocked one.
    /// </summary>
    static int Live(World world, string name)
    {
        var all = new List<SceneObject>();
        world.Objects.All(all);
        return all.Count(o => o.Name == name && !o.IsDestroyed);
    }

    [Fact]
    public void Copies_made_ahead_stay_outside_the_world_until_instantiate_takes_one()
    {
        var (world, template, log) = Scene();
        // Taken before any copy exists, as the baseline for both later counts: unchanged while
        // copies are in stock, two higher once one is taken.
        int objects = world.Objects.Count;
        var stock = world.GetService<CopyStock>();
        stock.Want(template, 3);
        // True means the whole wanted number is ready; with too small a budget Prepare returns
        // false and has to be called again.
        Assert.True(stock.Prepare(1000));
        // Ten frames give a stocked copy every chance to be started or updated by mistake before
        // the checks below.
        world.Step(10, 0.02f);

        Assert.Equal(3, stock.ReadyCount(template));
        Assert.Equal(objects, world.Objects.Count);
        // The template and its hand carry this tag as well, so null shows that tag lookup skips
        // templates as well as stocked copies.
        Assert.Null(world.Objects.FindWithTag("Enemy"));
        Assert.Null(world.Objects.FindIncludingInactive("Dummy(Clone)"));
        Assert.Equal(1, Live(world, "hand"));
        Assert.Equal(0, world.Objects.Roots.Count(r => r.Name == "Dummy(Clone)"));
        Assert.Empty(log.Lines);

        var copy = world.Instantiate(template, new Vector3(3f, 0f, 4f), EulerMath.FromEuler(0f, 90f, 0f));
        Assert.Equal(2, stock.ReadyCount(template));
        Assert.Equal("Dummy(Clone)", copy.Name);
        Assert.Null(copy.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector3(3f, 0f, 4f), copy.Transform.Position);
        // The angle goes from Euler degrees to a quaternion and back, hence the tolerance.
        Assert.Equal(90f, copy.Transform.EulerAngles.Y, 0.01f);
        // The reference was remapped: it leads to this copy's child, not to the template's hand.
        Assert.Same(copy.FindChild("hand"), copy.GetComponent<Hits>()!.Hand);
        Assert.Equal(["r.Create", "r.Enable"], log.Lines);
        // Two more than before: the copy and its hand.
        Assert.Equal(objects + 2, world.Objects.Count);
        Assert.Same(copy, world.Objects.FindWithTag("Enemy"));
        Assert.Contains(copy, world.Objects.Roots);
        world.Step(0.02f);
        // Create and Enable came with Instantiate itself; Start and Update wait for the next
        // frame. No fixed step is logged, since those run ahead of Start within a frame.
        Assert.Equal(["r.Create", "r.Enable", "r.Start", "r.Update"], log.Lines);
    }

    /// <summary>
    /// Four rounds against a stock of two: rounds 0 and 1 take prepared copies, rounds 2 and 3 find
    /// none and build. The same checks hold for both, so callers can't tell the two sources apart.
    /// </summary>
    [Fact]
    public void Each_copy_starts_fresh_and_once_the_stock_is_out_instantiate_builds_copies_again()
    {
        var (world, template, _) = Scene();
        var stock = world.GetService<CopyStock>();
        stock.Want(template, 2);
        stock.Prepare(1000);
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 4; i++)
        {
            var copy = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            // Add returns false for an object already in the set, so this fails if a destroyed
            // copy is ever handed out again.
            Assert.True(seen.Add(copy), "a copy came out twice");
            Assert.Equal(10f, copy.GetComponent<Hits>()!.Health);
            world.Step(5, 0.02f);
            // Five updates take 10 down to 5. A copy that had been updated while in stock, or that
            // inherited a used value, would give another number.
            Assert.Equal(5f, copy.GetComponent<Hits>()!.Health);
            world.Destroy(copy);
            // Destroy takes effect at the end of a frame, so this step is needed before the next
            // round and the final count.
            world.Step(0.02f);
        }
        Assert.Equal(0, stock.ReadyCount(template));
        Assert.Equal(0, Live(world, "Dummy(Clone)"));
    }

    /// <summary>
    /// The template and its stock are made by a scene builder while the menu still runs. When the
    /// level swaps in, its objects wake but the stocked copies must not, and loading another scene
    /// must empty the stock along with the template's scene.
    /// </summary>
    [Fact]
    public void Copies_made_during_a_background_load_do_not_wake_with_it_and_go_with_their_scene()
    {
        var world = new World();
        var log = new CallLog();
        SceneObject template = null!;
        // Assigns the outer template variable only once the loader starts pulling values, so
        // template is null until the background load has run.
        IEnumerable<float> Level(World w)
        {
            template = w.CreateTemplate("Dummy");
            template.AddComponent<Recorder>().Log = log;
            var stock = w.GetService<CopyStock>();
            stock.Want(template, 3);
            // One copy a frame: the budget is spent by the first.
            while (!stock.Prepare(0)) yield return 0.5f;
            yield return 1f;
        }
        IEnumerable<float> Menu(World w)
        {
            w.Create("menu");
            yield return 1f;
        }
        // The order of Add gives the scene index: menu is 0, level is 1.
        world.Scenes.Table = new SceneTable().Add("menu", Menu).Add("level", Level);
        world.Scenes.LoadNow(0);
        var load = world.Scenes.LoadInBackground(1);
        int frames = 0;
        while (!load.IsDone) { world.Step(0.02f); frames++; }
        // One more frame after the swap, so that any late Start or Update would reach the log
        // before it is checked.
        world.Step(0.02f);
        Assert.True(frames >= 3, $"three copies in {frames} frames");
        var stock = world.GetService<CopyStock>();
        Assert.Equal(3, stock.ReadyCount(template));
        Assert.Empty(log.Lines);
        Assert.Equal(0, Live(world, "Dummy(Clone)"));

        world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(["r.Create", "r.Enable"], log.Lines);
        world.Scenes.LoadNow(0);
        // The old template reference still serves as the key after its scene is gone; the count
        // for it is simply 0.
        Assert.Equal(0, stock.ReadyCount(template));
    }

    /// <summary>
    /// Callbacks of anything made inside Build are held until Build returns. A stocked copy follows
    /// that rule too: the log is empty right after Instantiate and filled once the build ends.
    /// </summary>
    [Fact]
    public void A_copy_taken_inside_a_build_wakes_with_the_build()
    {
        var (world, template, log) = Scene();
        var stock = world.GetService<CopyStock>();
        stock.Want(template, 1);
        stock.Prepare(1000);
        world.Build(() =>
        {
            world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            Assert.Empty(log.Lines);
        });
        Assert.Equal(["r.Create", "r.Enable"], log.Lines);
    }

    [Fact]
    public void Taking_a_copy_made_ahead_allocates_nothing()
    {
        var (world, _, _) = Scene();
        SceneObject template = null!;
        world.Build(() =>
        {
            // This template has no Recorder, because writing log lines could allocate inside the
            // measured call.
            template = world.CreateTemplate("Quiet");
            template.AddComponent<Hits>().Hand = world.Create("hand", template);
        });
        var stock = world.GetService<CopyStock>();
        // One of the eight goes to the warm-up call, which leaves seven for measuring. With the
        // stock used up, Instantiate would build a copy and the byte count would no longer
        // describe a take.
        stock.Want(template, 8);
        stock.Prepare(1000);
        // The first take compiles the path; the rounds after it measure.
        world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        long bytes = Allocations.BestOfThree(() => world.Instantiate(template, Vector3.One, Quaternion.Identity));
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Buffers that would otherwise be allocated on first use must already exist when the copy is
    /// handed out. No frame is stepped in between, so the Emit and SetBool below are the first use
    /// this test makes of them.
    /// </summary>
    [Fact]
    public void A_copy_sets_up_its_particles_and_animator_as_it_is_made_so_its_first_burst_and_parameter_allocate_nothing()
    {
        var world = new World();
        var controller = new AnimatorController();
        controller.AddBool("dead");
        controller.AddState("idle");
        SceneObject template = null!;
        world.Build(() =>
        {
            template = world.CreateTemplate("Puff");
            var puff = template.AddComponent<ParticleSystem>();
            puff.Bursts = [new ParticleBurst(0f, 30)];
            puff.EmissionRate = 0f;
            // Twice the 30 particles emitted below, so the burst fits within the limit.
            puff.MaxParticles = 60;
            template.AddComponent<Animator>().Controller = controller;
        });
        var stock = world.GetService<CopyStock>();
        stock.Want(template, 1);
        stock.Prepare(1000);
        var copy = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var particles = copy.GetComponent<ParticleSystem>()!;
        var animator = copy.GetComponent<Animator>()!;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        particles.Emit(30);
        animator.SetBool("dead", true);
        // The counter is read while the arguments are evaluated, before Assert.Equal runs, so the
        // assertion's own allocations stay out of the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.True(animator.GetBool("dead"));
    }
}
