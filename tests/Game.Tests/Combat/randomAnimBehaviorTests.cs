/*
 * Checks the animator behaviour that draws a random attack number when its state is entered. A
 * small machine with a rest and an attack state is driven by one flag, and the behaviour writes
 * only if its machineStateName matches the expected name.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Combat;

public class randomAnimBehaviorTests
{
    static (World World, Animator Animator) Machine(string machineStateName)
    {
        var c = new AnimatorController();
        c.AddBool("go");
        // The default of 7 lies outside the drawn range of 0 to 2, so an untouched parameter can
        // be told from a drawn one.
        c.AddInteger("randomAttack", 7);
        var rest = c.AddState("rest");
        var attack = c.AddState("attack", 0.1f);
        attack.AddBehaviour(new randomAnimBehavior { machineStateName = machineStateName });
        rest.AddTransition(attack).WhenTrue("go");
        attack.AddTransition(rest).WhenFalse("go");
        var world = new World();
        var animator = world.Create("enemy").AddComponent<Animator>();
        animator.Controller = c;
        world.Step(0.02f);
        return (world, animator);
    }

    [Fact]
    public void Entering_its_state_draws_one_of_the_three_attacks_each_time()
    {
        var (world, animator) = Machine("randomAttack");
        var drawn = new HashSet<int>();
        // With even draws, 60 entries miss one of the three values about once in ten billion runs.
        for (int i = 0; i < 60; i++)
        {
            animator.SetBool("go", true);
            world.Step(0.02f);
            drawn.Add(animator.GetInteger("randomAttack"));
            animator.SetBool("go", false);
            world.Step(0.02f);
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, drawn);
    }

    [Fact]
    public void Under_any_other_name_it_leaves_the_parameters_alone()
    {
        // The name given is that of the state itself, which is not the name that enables the draw.
        var (world, animator) = Machine("attack");
        animator.SetBool("go", true);
        world.Step(0.02f);
        Assert.True(animator.IsInState("attack"));
        Assert.Equal(7, animator.GetInteger("randomAttack"));
    }
}
