/*
 * Checks delivery of messages by method name to the components of an object, its parents or its
 * children. Receiver turns every delivery into a line with its object's name, so the tests can
 * tell who got what. A missing receiver is silent by default and leads to a log line, not an
 * exception, when one is required.
 */
namespace NinjaWaves.Engine.Tests.Core;

public class MessageTests
{
    sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Found by the string "Damage", so renaming this method breaks delivery without a compile
        /// error. The object's name goes into the line, as in "mid:15".
        /// </summary>
        public void Damage(float amount) => Got.Add($"{Name}:{amount}");
        public void Extinguish() => Got.Add($"{Name}:out");
    }

    [Fact]
    public void Messages_go_up_through_parents_and_broadcast_down_to_children()
    {
        var world = new World();
        var root = world.Create("root");
        var mid = world.Create("mid", root);
        var leaf = world.Create("leaf", mid);
        var got = new List<string>();
        foreach (var o in new[] { root, mid, leaf })
        {
            var r = o.AddComponent<Receiver>();
            r.Got.Clear();
        }

        // The sender is included in both directions: leaf gets its own upward message and root its
        // own broadcast.
        leaf.SendMessageUpwards("Damage", 15f);
        root.BroadcastMessage("Extinguish");

        // Lines are gathered object by object, not in the order of delivery. The expected list
        // therefore shows that each object got Damage before Extinguish, but not which object was
        // reached first.
        foreach (var o in new[] { root, mid, leaf }) got.AddRange(o.GetComponent<Receiver>()!.Got);
        Assert.Equal(new[] { "root:15", "root:out", "mid:15", "mid:out", "leaf:15", "leaf:out" }, got);
    }

    [Fact]
    public void A_message_without_a_receiver_is_fine_unless_one_is_required()
    {
        var world = new World();
        var o = world.Create("lonely");
        o.SendMessageUpwards("Damage", 1f);
        Assert.Empty(((NinjaWaves.Engine.Platform.MemoryLog)world.Log).Lines);
        // The same call with requireReceiver adds exactly one line to the log that was empty just
        // before.
        o.SendMessageUpwards("Damage", 1f, requireReceiver: true);
        Assert.Single(((NinjaWaves.Engine.Platform.MemoryLog)world.Log).Lines);
    }

    [Fact]
    public void Inactive_objects_receive_nothing()
    {
        var world = new World();
        var o = world.Create("off");
        var r = o.AddComponent<Receiver>();
        o.SetActive(false);
        o.SendMessage("Damage", 3f);
        Assert.Empty(r.Got);
    }
}
