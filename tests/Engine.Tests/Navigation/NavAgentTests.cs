/*
 * Runs NavAgent through whole walks by stepping a World at a fixed 60 frames per second and
 * reading back position, velocity and path state. The helpers build a world with a walled, open or
 * missing grid on its navigation service, then place agents in it. Tests that send an agent
 * somewhere step the world once after adding it, set a destination, and step on for long enough to
 * arrive or to show that it holds still. Others count path searches, log lines or allocated bytes
 * across those same steps.
 */
using System.Numerics;
using NinjaWaves.Engine.Platform;
using NavigationService = NinjaWaves.Engine.Navigation;

namespace NinjaWaves.Engine.Tests.Navigation;

public class NavAgentTests
{
    const float Dt = 1f / 60f;
    static readonly GroundArea Arena = new(-10f, -10f, 10f, 10f, 0f);

    /// <summary>A world whose level has a wall along x = 0 from z = -6 to z = 6.</summary>
    static World WorldWithWall(out NavGrid grid)
    {
        var world = new World();
        // The 0.5 m clearance is baked into the grid, so the blocked strip reaches x = ±1 and z =
        // ±6.5 whatever Radius an agent is given later.
        grid = NavGrid.Bake(Arena, [NavObstacle.Aabb(new(-0.5f, 0f, -6f), new(0.5f, 2f, 6f))], 0.5f);
        world.GetService<NavigationService>().Grid = grid;
        return world;
    }

    static World OpenWorld()
    {
        var world = new World();
        world.GetService<NavigationService>().Grid = NavGrid.Bake(Arena, [], 0.5f);
        return world;
    }

    static NavAgent Agent(World world, Vector3 at, float radius = 0.4f)
    {
        var o = world.Create("agent");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavAgent>();
        agent.Radius = radius;
        return agent;
    }

    /// <summary>
    /// Ignores height, because agents may stand at y = 0.9 while their goals lie at y = 0.
    /// </summary>
    static float Ground(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void Agent_walks_round_the_wall_and_stops_at_the_stopping_distance()
    {
        var world = WorldWithWall(out var grid);
        var agent = Agent(world, new Vector3(-5f, 0.9f, 0f));
        agent.StoppingDistance = 1f;
        var goal = new Vector3(5f, 0f, 0f);
        world.Step(Dt);

        Assert.True(agent.SetDestination(goal));
        // Ten seconds of walking. Walkability is asserted on each frame, so cutting the wall's
        // corner fails even if the agent ends in the right place.
        for (int frame = 0; frame < 600; frame++)
        {
            world.Step(Dt);
            Assert.True(grid.IsWalkable(agent.Transform.Position), $"walked onto blocked ground at {agent.Transform.Position}");
        }

        var pos = agent.Transform.Position;
        // This grid has no GroundHeight function, and the agent must keep the height it started
        // at.
        Assert.Equal(0.9f, pos.Y, 4);
        Assert.Equal(1f, agent.RemainingDistance, 2);
        Assert.InRange(Ground(pos, goal), 0.9f, 1.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Stopping short of the goal counts as holding position, not as finishing with the path.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Agent_speeds_up_within_its_acceleration_caps_at_its_speed_and_turns_toward_travel()
    {
        var world = OpenWorld();
        var agent = Agent(world, Vector3.Zero);
        agent.Speed = 3f;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 180f;
        world.Step(Dt);
        agent.Destination = new Vector3(8f, 0f, 0f);

        world.Step(Dt);
        // One frame at 6 m/s² adds at most 6 / 60 = 0.1 m/s.
        Assert.InRange(agent.Velocity.Length(), 0.01f, 6f * Dt + 1e-4f);
        // Angle turned away from the starting +z heading. The clamp keeps a dot product that
        // rounds just past 1 from making Acos return NaN.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ), -1f, 1f)) * 180f / MathF.PI;
        // 180 degrees per second allows 3 degrees in one frame, and the lower bound proves turning
        // has begun.
        Assert.InRange(turned, 1f, 180f * Dt + 0.01f);

        float fastest = 0f;
        // Full speed takes 3 / 6 = 0.5 s, and so does the 90 degree turn. In these 1.5 s the agent
        // covers about 3.75 m of the 8 m, so slowing for arrival does not disturb the reading.
        for (int i = 0; i < 90; i++)
        {
            world.Step(Dt);
            fastest = MathF.Max(fastest, agent.Velocity.Length());
        }
        Assert.Equal(3f, fastest, 3);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    public enum Hold { Disabled, Stopped, Frozen }

    [Theory]
    [InlineData(Hold.Disabled)]
    [InlineData(Hold.Stopped)]
    [InlineData(Hold.Frozen)]
    public void A_held_agent_does_not_move(Hold hold)
    {
        var world = OpenWorld();
        var agent = Agent(world, new Vector3(-5f, 0f, 0f));
        world.Step(Dt);
        agent.Destination = new Vector3(5f, 0f, 0f);
        // Gets the agent moving first, so the hold has to stop a walk in progress.
        world.Step(10, Dt);
        var held = agent.Transform.Position;

        // The hold is applied at three different levels: the component, the agent's own flag and
        // the world's clock.
        switch (hold)
        {
            case Hold.Disabled: agent.Enabled = false; break;
            case Hold.Stopped: agent.IsStopped = true; break;
            case Hold.Frozen: world.Time.TimeScale = 0f; break;
        }
        world.Step(60, Dt);
        // Exact equality on purpose: a held agent may not even coast to a halt.
        Assert.Equal(held, agent.Transform.Position);

        switch (hold)
        {
            case Hold.Disabled:
                // Disabling drops the path, and a disabled agent refuses a new destination by
                // returning false, so the next 30 frames must not move it either.
                Assert.False(agent.HasPath);
                Assert.False(agent.SetDestination(new Vector3(0f, 0f, 5f)));
                world.Step(30, Dt);
                Assert.Equal(held, agent.Transform.Position);
                break;
            case Hold.Stopped:
                // The path was kept: letting go walks on.
                Assert.True(agent.HasPath);
                agent.IsStopped = false;
                world.Step(30, Dt);
                Assert.True(agent.Transform.Position.X > held.X + 0.5f);
                break;
        }
    }

    /// <summary>
    /// Name, start, requested point and expected point. The wall face at 0.5 plus the 0.5 m bake
    /// clearance puts the first free ground at x = 1, and a request at x = 15 is pulled back to the
    /// grid edge at 10.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> OffGround => new()
    {
        { "inside the wall", new(4f, 0f, 3f), new(0.2f, 0f, 3f), new(1f, 0f, 3f) },
        { "off the grid", new(4f, 0f, 3f), new(15f, 0f, -2f), new(10f, 0f, -2f) },
    };

    [Theory]
    [MemberData(nameof(OffGround))]
    public void A_destination_off_the_walkable_ground_goes_to_the_nearest_walkable_point(string name, Vector3 start, Vector3 asked, Vector3 expected)
    {
        var world = WorldWithWall(out _);
        var agent = Agent(world, start);
        world.Step(Dt);

        agent.Destination = asked;
        // Read before any step: the setter itself replaces the requested point with the walkable
        // one.
        Assert.True(Ground(agent.Destination, expected) < 0.02f, $"{name}: destination {agent.Destination}");
        world.Step(300, Dt);
        Assert.True(Ground(agent.Transform.Position, expected) < 0.02f, $"{name}: ended at {agent.Transform.Position}");
    }

    [Fact]
    public void Two_agents_sent_to_the_same_point_do_not_overlap()
    {
        var world = OpenWorld();
        var a = Agent(world, new Vector3(-4f, 0f, -1f), radius: 0.5f);
        var b = Agent(world, new Vector3(-4f, 0f, 1f), radius: 0.5f);
        world.Step(Dt);
        var goal = new Vector3(4f, 0f, 0f);
        a.Destination = goal;
        b.Destination = goal;

        // Five seconds let both agents reach the goal and push against each other. The loop after
        // it then watches the settled state for one more second.
        world.Step(300, Dt);
        for (int i = 0; i < 60; i++)
        {
            world.Step(Dt);
            // Two radii of 0.5 m make 1 m the smallest legal gap between centres, with 1 mm
            // allowed for rounding.
            Assert.True(Ground(a.Transform.Position, b.Transform.Position) >= 1f - 1e-3f, "the agents overlap");
        }
        // Only one agent can stand on the goal, which leaves the other at least 1 m away, so 1.2 m
        // asks for a tight pair.
        Assert.True(Ground(a.Transform.Position, goal) < 1.2f);
        Assert.True(Ground(b.Transform.Position, goal) < 1.2f);
    }

    [Fact]
    public void A_destination_that_moves_a_little_keeps_the_path_and_one_that_moves_more_re_paths()
    {
        var world = OpenWorld();
        var agent = Agent(world, Vector3.Zero);
        world.Step(Dt);
        agent.Destination = new Vector3(5f, 0f, 0f);

        // Half the threshold away, so the request is absorbed and Destination still reads the old
        // 5.
        agent.Destination = new Vector3(5f + NavAgent.RepathDistance * 0.5f, 0f, 0f);
        Assert.Equal(5f, agent.Destination.X, 4);

        // Half a metre from the stored destination has to exceed NavAgent.RepathDistance, so
        // raising that constant to 0.5 or more would break this test.
        agent.Destination = new Vector3(5.5f, 0f, 0f);
        Assert.Equal(5.5f, agent.Destination.X, 4);
        // No step has run since the first destination was set, so the agent is still at the origin
        // and the new path is the full 5.5 m.
        Assert.Equal(5.5f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void Agents_over_the_per_frame_search_allowance_search_on_later_frames()
    {
        var world = OpenWorld();
        var navigation = world.GetService<NavigationService>();
        // Two refreshes per frame for ten agents forces the refresh work to spread over five
        // frames.
        navigation.RefreshSearchesPerFrame = 2;
        var agents = new NavAgent[10];
        for (int i = 0; i < agents.Length; i++) agents[i] = Agent(world, new Vector3(-8f, 0f, -5f + i), radius: 0.2f);
        world.Step(Dt);
        foreach (var a in agents) a.Destination = new Vector3(5f, 0f, 0f);
        int firstPaths = navigation.AgentSearches;
        // First paths are exempt from the allowance: all ten searches run at once although the
        // limit is 2.
        Assert.Equal(agents.Length, firstPaths);

        // Moved farther than the refresh distance: every path wants a new search.
        var moved = new Vector3(5f, 0f, 6f);
        foreach (var a in agents) a.Destination = moved;
        // Two refreshes fit into the current frame and the other eight agents have to wait.
        Assert.Equal(firstPaths + 2, navigation.AgentSearches);
        // Four frames at two searches each clear the remaining eight, with no need to set the
        // destinations again.
        world.Step(4, Dt);
        Assert.Equal(firstPaths + agents.Length, navigation.AgentSearches);

        world.Step(400, Dt);
        // Ten agents cannot share one point, so the bound leaves room for the crowd around it.
        Assert.All(agents, a => Assert.True(Ground(a.Transform.Position, moved) < 1.5f));
    }

    [Fact]
    public void Warp_moves_at_once_to_the_nearest_walkable_point_and_keeps_heading_for_the_destination()
    {
        var world = WorldWithWall(out var grid);
        var agent = Agent(world, new Vector3(-5f, 0.9f, 0f));
        world.Step(Dt);
        // The destination lies left of the wall while the warp lands on its right, so the old path
        // is useless and the agent has to find a way back round.
        agent.Destination = new Vector3(-5f, 0f, 8f);

        agent.Warp(new Vector3(0.3f, 0.9f, 0f));

        var pos = agent.Transform.Position;
        Assert.True(grid.IsWalkable(pos));
        // x = 0.3 is inside the wall and nearer its right face, so the agent comes out at x = 1,
        // where the clearance ends. No step has run, so Warp alone did this.
        Assert.Equal(1f, pos.X, 2);
        Assert.Equal(0.9f, pos.Y, 4);
        Assert.True(agent.HasPath);
        world.Step(600, Dt);
        Assert.True(Ground(agent.Transform.Position, new Vector3(-5f, 0f, 8f)) < 0.02f);
    }

    [Fact]
    public void Without_a_grid_agents_walk_straight_and_the_log_says_why_once()
    {
        var world = new World();
        var a = Agent(world, Vector3.Zero);
        // A second agent is needed to prove the warning is logged once for the world and not once
        // per agent.
        var b = Agent(world, new Vector3(0f, 0f, 2f));
        world.Step(Dt);

        a.Destination = new Vector3(3f, 0f, 0f);
        b.Destination = new Vector3(3f, 0f, 2f);
        world.Step(120, Dt);

        Assert.True(Ground(a.Transform.Position, new Vector3(3f, 0f, 0f)) < 0.01f);
        var log = (MemoryLog)world.Log;
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no walkable grid"));
    }

    [Fact]
    public void The_agent_follows_the_ground_height_when_the_level_gives_one()
    {
        var world = OpenWorld();
        // A slope rising 0.25 m per metre along x, so the goal at x = 4 has to leave the agent at
        // height 1.
        world.GetService<NavigationService>().Grid!.GroundHeight = static (x, _) => 0.25f * x;
        var agent = Agent(world, Vector3.Zero);
        world.Step(Dt);
        agent.Destination = new Vector3(4f, 0f, 0f);
        world.Step(180, Dt);
        Assert.Equal(1f, agent.Transform.Position.Y, 3);
    }

    [Fact]
    public void Chasing_agents_allocate_nothing_per_frame_once_warmed_up()
    {
        var world = WorldWithWall(out _);
        var agents = new NavAgent[12];
        for (int i = 0; i < agents.Length; i++) agents[i] = Agent(world, new Vector3(-8f + i * 0.6f, 0f, -8f));
        world.Step(Dt);
        float t = 0f;
        // t lives outside the function, so the measured runs carry on round the circle from where
        // the warm-up stopped.
        void Chase(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                t += Dt;
                // The target runs round a 6 m circle at 2 radians per second, about 0.2 m per
                // frame. It passes over the wall's blocked ends near (0, ±6), so snapping to
                // walkable ground is exercised as well as searching.
                var target = new Vector3(6f * MathF.Cos(t * 2f), 0f, 6f * MathF.Sin(t * 2f));
                for (int i = 0; i < agents.Length; i++) agents[i].Destination = target;
                world.Step(Dt);
            }
        }
        // Four seconds cover more than one full lap of about 3.14 s, so buffers have grown to
        // their working size before allocations are counted.
        Chase(240);
        Assert.Equal(0, Allocations.BestOfThree(() => Chase(100)));
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var world = OpenWorld();
        var agent = Agent(world, Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.Speed = -1f);
        // Zero is refused here, while for the other two settings only negative values are tried.
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.Acceleration = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.StoppingDistance = -0.1f);
    }
}
