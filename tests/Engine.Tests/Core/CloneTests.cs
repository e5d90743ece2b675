/*
 * Checks what World.Instantiate copies from a template and what it leaves behind. MakeTemplate
 * builds a template with one child and a Rig whose fields cover the different cases: references
 * inside the tree and outside it, an array and a list, a marked private field and plain runtime
 * state. The tests make a copy and look at remapped references, copied values and how often
 * OnCreate ran.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Core;

public class CloneTests
{
    sealed class Rig : Component
    {
        public SceneObject? Hand;          // inside the tree: remapped
        public Rig? Self;                  // inside the tree: remapped
        public SceneObject? Outside;       // outside the tree: kept
        public SceneObject[] Parts = Array.Empty<SceneObject>();
        public List<Transform> Bones = new();
        public float Speed = 1f;
        /// <summary>
        /// Private, but copied because of the Designer mark; the unmarked private field below is
        /// not.
        /// </summary>
        [Designer] float _reach = 1f;
        float _runtime;                    // runtime state: starts fresh in a copy
        public float Reach { get => _reach; set => _reach = value; }
        public float Runtime { get => _runtime; set => _runtime = value; }
        /// <summary>
        /// Stays 0 on the dormant template, so the copy's count of 1 comes from its own OnCreate.
        /// </summary>
        public int CreateCalls;
        protected internal override void OnCreate() => CreateCalls++;
    }

    static (World world, SceneObject template, SceneObject outside) MakeTemplate()
    {
        var world = new World();
        var outside = world.Create("target");
        // Assigned inside the Build callback, which the compiler cannot follow, hence the null!
        // start.
        SceneObject template = null!;
        world.Build(() =>
        {
            template = world.CreateTemplate("Ninja");
            var hand = world.Create("hand", template);
            hand.Tag = "PlayerSword";
            hand.Layer = 30;
            hand.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
            var rig = template.AddComponent<Rig>();
            rig.Hand = hand;
            rig.Self = rig;
            rig.Outside = outside;
            rig.Parts = new[] { hand, outside };
            rig.Bones = new List<Transform> { hand.Transform };
            rig.Speed = 3f;
            rig.Reach = 2.5f;
            rig.Runtime = 99f;
        });
        return (world, template, outside);
    }

    [Fact]
    public void A_copy_gets_clone_name_designer_values_and_references_remapped_into_itself()
    {
        var (world, template, outside) = MakeTemplate();
        var copy = world.Instantiate(template, new Vector3(10, 0, 0));
        var rig = copy.GetComponent<Rig>()!;
        var hand = copy.FindChild("hand")!;

        Assert.Equal("Ninja(Clone)", copy.Name);
        Assert.Equal("hand", hand.Name);
        Assert.Equal("PlayerSword", hand.Tag);
        Assert.Equal(30, hand.Layer);
        Assert.Same(hand, rig.Hand);
        Assert.Same(rig, rig.Self);
        Assert.Same(outside, rig.Outside);
        Assert.Same(hand, rig.Parts[0]);
        Assert.Same(outside, rig.Parts[1]);
        Assert.Same(hand.Transform, rig.Bones[0]);
        // The list itself must be new; a shared one would let a change to the copy reach the
        // template.
        Assert.NotSame(template.GetComponent<Rig>()!.Bones, rig.Bones);
        Assert.Equal(3f, rig.Speed);
        Assert.Equal(2.5f, rig.Reach);
        Assert.Equal(0f, rig.Runtime);
        // The root is at x = 10 and the hand keeps its local offset of 0.5, giving 10.5.
        Assert.Equal(new Vector3(10.5f, 1f, 0f), hand.Transform.Position);
    }

    [Fact]
    public void A_template_stays_dormant_and_its_copies_start_active_and_created_once()
    {
        var (world, template, _) = MakeTemplate();
        Assert.Equal(0, template.GetComponent<Rig>()!.CreateCalls);
        var copy = world.Instantiate(template);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, copy.GetComponent<Rig>()!.CreateCalls);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void A_copy_of_a_component_returns_the_matching_component_of_the_copy()
    {
        var (world, template, _) = MakeTemplate();
        // Passing a component copies its whole object and returns the copy's component.
        var rig = world.Instantiate(template.GetComponent<Rig>()!, Vector3.Zero);
        Assert.Equal("Ninja(Clone)", rig.Owner.Name);
        Assert.NotSame(template, rig.Owner);
    }
}
