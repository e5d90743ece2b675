/*
 * Tests the trigger components of the missions by calling OnTriggerEnter with a made-up visitor in
 * place of a driven vehicle. Most tests start mission 1, add the component, let it start and then
 * switch the played level, so that one scene serves the branches of many levels. The visitor's
 * collider name or tag decides whether a component reacts: "Colliders" stands for a vehicle built
 * in the scene and "Colliders(Clone)" for a copied one. Results are read from the scene, the log
 * lines and the shared GameManager record.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>The mission components against mission 1's scene, with the played level switched where a branch needs it.</summary>
public class MissionComponentTests
{
    /// <summary>A body that enters triggers: a collider named <paramref name="name"/> (tagged <paramref name="tag"/>) under a root with a rigid body.</summary>
    static Collider Visitor(MissionWorld game, string name, string tag = "Player")
    {
        // The root is placed far from the town and without gravity, so the body stays where it is
        // put. The rigid body sits on the parent and the name and tag on the child, so code that
        // needs the body must go up from the collider.
        var root = game.World.Create("visitorCar");
        root.Transform.Position = new Vector3(-200f, 30f, -200f);
        var body = root.AddComponent<RigidBody>();
        body.UseGravity = false;
        var part = game.World.Create(name, root);
        part.Tag = tag;
        return part.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Changes the setting alone; the scene stays that of mission 1. It is called after the scene
    /// is built, so a component must read the level when it is entered.
    /// </summary>
    static void PlayLevel(MissionWorld game, int level) => game.Settings.SetInt(GameKeys.levelCondiotions, level);

    [Theory]
    [InlineData("Colliders(Clone)", 1)]
    [InlineData("Colliders", 0)]
    public void Only_a_copied_collision_body_counts_a_ring(string body, int counted)
    {
        var game = MissionWorld.InMission(1);
        var rings = game.Find("checkPoints");
        rings.Children[0].GetComponent<countPoints>()!.OnTriggerEnter(Visitor(game, body));

        Assert.Equal(counted, GameManager.Instance.checkPointCounter);
        // A visitor that does not count leaves ring 0 standing and ring 1 hidden.
        Assert.Equal(counted == 0, rings.Children[0].ActiveSelf);
        Assert.Equal(counted == 1, rings.Children[1].ActiveSelf);
    }

    [Fact]
    public void Rings_count_by_the_shared_counter_and_after_the_last_one_nothing_counts()
    {
        var game = MissionWorld.InMission(1);
        var rings = game.Find("checkPoints");
        int count = rings.Children.Count;
        // Whichever ring is entered, the one at the counter is switched off and the next switched on.
        rings.Children[3].GetComponent<countPoints>()!.OnTriggerEnter(Visitor(game, "Colliders(Clone)"));
        // Ring 3 was entered while the counter stood at 0, so ring 0 goes off and ring 1 comes on.
        // The latch, however, is set on the ring that was entered.
        Assert.False(rings.Children[0].ActiveSelf);
        Assert.True(rings.Children[1].ActiveSelf);
        Assert.True(rings.Children[3].GetComponent<countPoints>()!.once);

        // A ring already counted is latched; the others count on.
        for (int i = 0; i < count; i++) rings.Children[i].GetComponent<countPoints>()!.OnTriggerEnter(Visitor(game, "Colliders(Clone)"));
        Assert.Equal(count, GameManager.Instance.checkPointCounter);
        Assert.True(GameManager.Instance.allCheckPoints);
        Assert.Contains($"full{count}", game.Lines);

        var extra = game.World.Create("extraRing", rings).AddComponent<countPoints>();
        // With the counter past the last ring, a fresh ring must change neither the counter nor
        // its own latch.
        GameManager.Instance.checkPointCounter = count + 1;
        extra.OnTriggerEnter(Visitor(game, "Colliders(Clone)"));
        Assert.Equal(count + 1, GameManager.Instance.checkPointCounter);
        Assert.False(extra.once);
    }

    [Theory]
    // level, body name → what the arrival does
    [InlineData(1, "Colliders(Clone)", true)]
    [InlineData(4, "Colliders(Clone)", true)]
    [InlineData(1, "Colliders", false)]
    public void A_delivery_outside_levels_nine_and_ten_moves_the_HUD_away_holds_the_vehicle_and_only_logs(int level, string body, bool arrives)
    {
        var game = MissionWorld.InMission(1);
        // Gives the HUD time to come to rest, since the rows without an arrival expect the pause
        // button at its normal height.
        game.Run(1.5f);
        var point = game.World.Create("DeliveryPoint").AddComponent<deliveryPoint>();
        game.Step();
        PlayLevel(game, level);
        var visitor = Visitor(game, body);
        var rigid = visitor.Owner.Parent!.GetComponent<RigidBody>()!;
        rigid.Velocity = new Vector3(0f, 0f, 5f);

        point.OnTriggerEnter(visitor);
        game.Run(0.5f);

        Assert.Equal(arrives, rigid.IsKinematic);
        Assert.Equal(arrives, game.Lines.Contains("shop cam off"));
        // An arrival lifts the pause button to 15, out of the way; otherwise it has not moved.
        Assert.Equal(arrives ? 15f : trackGameObjects.PauseButtonY, game.Find("pause").Transform.LocalPosition.Y, 2);
        // These levels leave the parking counter at 0, unlike level nine, where the same entry
        // raises it to 1.
        Assert.Equal(0, GameManager.Instance.parkCounter);
    }

    [Fact]
    public void A_level_nine_delivery_moves_the_markers_fades_and_the_unload_pause_gives_the_HUD_back()
    {
        var game = MissionWorld.InMission(1);
        game.Run(1.5f);
        var point = game.World.Create("DeliveryPoint").AddComponent<deliveryPoint>();
        var fire = game.World.Create("buildingFire");
        // Starts hidden, so that finding it active later proves the sequence showed it.
        fire.SetActive(false);
        point.buildingFire = fire;
        // A component added by hand has no scene references, so the camera rig must be given to it
        // before it is entered.
        point.rcccam = game.Track.rccCam;
        game.Step();
        PlayLevel(game, 9);

        point.OnTriggerEnter(Visitor(game, "Colliders(Clone)"));
        // Read without a step in between: the marker and the counter change during the entry
        // itself, while the fade and camera work follow over time.
        Assert.Equal(new Vector3(1392.27f, -2.08f, 775.62f), game.Find("PakingPoint").Transform.LocalPosition);
        Assert.Equal(1, GameManager.Instance.parkCounter);
        // By 2.1 s the fade has done its work: the fire shows, the counter is back at 0 and the
        // vehicle's camera rig is off.
        game.Run(2.1f);
        Assert.True(fire.ActiveSelf);
        Assert.Equal(0, GameManager.Instance.parkCounter);
        Assert.False(game.Track.rccCam!.ActiveSelf);
        // The rig is off: the cut-scene camera stands in, so the screen is never without a camera.
        Assert.True(game.Find("cutsceneCamera").GetComponent<StandbyCamera>()!.Standing);
        game.Run(4.2f);
        Assert.True(game.Track.rccCam.ActiveSelf);
        Assert.Equal(0.46f, game.Find("pause").Transform.LocalPosition.Y, 2);
        Assert.Equal(1.43f, game.Find("Timer").Transform.LocalPosition.Y, 2);
        Assert.True(game.Track.starttime);
        Assert.False(game.Find("cutsceneCamera").GetComponent<StandbyCamera>()!.Standing);
    }

    /// <summary>
    /// Level 2 hands over without the arrow and level 1 with it. Level 5 moves the first car but
    /// hands nothing over, and a copied body has no effect at all.
    /// </summary>
    [Theory]
    // level, body name → hand-over, "arrowPoint51" shown
    [InlineData(2, "Colliders", true, false)]
    [InlineData(1, "Colliders", true, true)]
    [InlineData(5, "Colliders", false, false)]
    [InlineData(2, "Colliders(Clone)", false, false)]
    public void The_hand_over_by_level(int level, string body, bool handsOver, bool arrowShown)
    {
        var game = MissionWorld.InMission(1);
        var first = game.World.Create("firstCar");
        // Without gravity the first car cannot sink from its new place, which matters because its
        // position is compared exactly below.
        first.AddComponent<RigidBody>().UseGravity = false;
        var second = game.World.Create("secondCar");
        // The second car starts frozen, so its release shows that the hand-over took place.
        second.AddComponent<RigidBody>().IsKinematic = true;
        var arrow = game.World.Create("arrowPoint51").AddComponent<MeshRenderer>();
        arrow.Enabled = false;
        game.World.Create("button5");
        var trigger = game.World.Create("handOver").AddComponent<repositionVehicle>();
        // The trigger knows both cars by name, so these strings must match the objects created
        // above.
        trigger.FirstCarname = "firstCar";
        trigger.SecondCarName = "secondCar";
        trigger.Pos = new Vector3(10f, 0f, 20f);
        trigger.rot = new Vector3(0f, 90f, 0f);
        game.Step();
        PlayLevel(game, level);

        trigger.OnTriggerEnter(Visitor(game, body));
        // Leaves time for "button5" to slide to x = 4; without a hand-over it stays at 0.
        game.Run(1.1f);

        // Moving the car depends on the body name alone, while the hand-over depends on the level
        // too, so the two are checked apart.
        bool moved = body == "Colliders";
        Assert.Equal(moved, first.Transform.LocalPosition == trigger.Pos);
        Assert.Equal(handsOver, first.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(handsOver, !second.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(handsOver, GameManager.Instance.stopRePos);
        Assert.Equal(handsOver ? 4f : 0f, game.Find("button5").Transform.LocalPosition.X, 3);
        Assert.Equal(arrowShown, arrow.Enabled);
    }

    [Fact]
    public void Mission_set_up_clears_the_hand_over_flag_so_a_replay_can_hand_over_again()
    {
        GameRun.Reset();
        // Set after the reset and before the mission is built, so a cleared flag must come from
        // building it.
        GameManager.Instance.stopRePos = true;
        var game = MissionWorld.InMission(1);
        Assert.False(GameManager.Instance.stopRePos);
    }

    /// <summary>
    /// Level 1 has no train of its own: the placeholder still disappears, but nothing takes its
    /// place.
    /// </summary>
    [Theory]
    // level → which train is revealed
    [InlineData(2, "DTrain")]
    [InlineData(5, "DTrain")]
    [InlineData(3, "train1")]
    [InlineData(8, "train1")]
    [InlineData(6, "train2")]
    [InlineData(1, null)]
    public void The_train_reveal_swaps_the_placeholder_for_the_levels_train(int level, string? revealed)
    {
        var game = MissionWorld.InMission(1);
        var reveal = game.World.Create("trainTrigger").AddComponent<showTrain>();
        // Creates each train switched off, so that an active one has been revealed by the trigger.
        SceneObject Hidden(string name)
        {
            var o = game.World.Create(name);
            o.SetActive(false);
            return o;
        }
        reveal.DTrain = Hidden("DTrain");
        reveal.Trains = [Hidden("train0"), Hidden("train1"), Hidden("train2")];
        PlayLevel(game, level);
        var placeholder = Visitor(game, "dumTrainBody", "dumTrain");
        // A vehicle passing through must not start the swap. The trigger goes by the tag
        // "dumTrain", which this visitor lacks.
        reveal.OnTriggerEnter(Visitor(game, "car", "Player"));
        Assert.True(placeholder.Owner.ActiveSelf);

        reveal.OnTriggerEnter(placeholder);

        Assert.False(placeholder.Owner.ActiveSelf);
        // Looks at all four trains, so that one shown in error is caught too. With a null name no
        // train matches and each must still be hidden.
        foreach (var name in new[] { "DTrain", "train0", "train1", "train2" })
            Assert.Equal(name == revealed, game.FindAny(name)!.ActiveSelf);
    }

    /// <summary>
    /// The first log line appears for either body, so the trigger does notice a copied vehicle; the
    /// second line and the slide come with the scene's own body.
    /// </summary>
    [Theory]
    [InlineData("Colliders", true)]
    [InlineData("Colliders(Clone)", false)]
    public void The_wolf_slides_away_only_for_the_vehicle_built_in_the_scene(string body, bool slides)
    {
        var game = MissionWorld.InMission(1);
        var wolf = game.World.Create("STANDARD_WOLF3");
        var trigger = game.World.Create("wolfTrigger").AddComponent<colliderController>();
        trigger.OnTriggerEnter(Visitor(game, body));
        // The slide is given 4.6 s to end at x = -484.8; a wolf that was not moved stays at 0.
        game.Run(4.6f);

        Assert.Contains("gsdfsdfsdf", game.Lines);
        Assert.Equal(slides, game.Lines.Contains("hu ja"));
        Assert.Equal(slides ? -484.8f : 0f, wolf.Transform.LocalPosition.X, 1);
    }

    /// <summary>
    /// Without a closing sequence the entry wins on the spot. With one, levels 4 and 8 set the
    /// latch and nothing more; level 3, which has a real closing, is tested on its own below.
    /// </summary>
    [Theory]
    // playAnimation, level → won at once, closing sequence
    [InlineData(false, 1, true)]
    [InlineData(true, 4, false)]
    [InlineData(true, 8, false)]
    public void An_end_point_wins_at_once_or_latches_and_does_nothing(bool playAnimation, int level, bool wins)
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        var end = game.World.Create("end").AddComponent<endPoint>();
        end.playAnimation = playAnimation;
        game.Step();
        PlayLevel(game, level);
        // The untagged visitor comes first, because the latch would hide its effect once a tagged
        // one had set it.
        end.OnTriggerEnter(Visitor(game, "car", "Untagged"));
        Assert.False(end.once);

        end.OnTriggerEnter(Visitor(game, "car"));
        Assert.True(end.once);
        Assert.Equal(wins, game.Win.gameWin);
    }

    [Fact]
    public void The_level_three_closing_resets_the_throttle_fades_and_wins_eight_seconds_later()
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        var end = game.World.Create("end").AddComponent<endPoint>();
        end.playAnimation = true;
        game.Step();
        PlayLevel(game, 3);
        var lever = game.Track.Controlls[0].Children[0].GetComponent<Engine.UI.UIScrollbar>()!;
        // Gives the lever and the train flag values other than those expected at the end, so that
        // the resets can be seen.
        lever.Value = 0.8f;
        GameManager.Instance.trainControls = true;

        end.OnTriggerEnter(Visitor(game, "car"));
        Assert.Equal(0f, lever.Value);
        // The two runs bracket the delay: no win at 7.9 s, a win by 8.1 s.
        game.Run(7.9f);
        Assert.False(game.Win.gameWin);
        Assert.False(GameManager.Instance.trainControls);
        game.Run(0.2f);
        Assert.True(game.Win.gameWin);
    }

    /// <summary>
    /// Two things carry the state: the crate's tag and the shared pickCrate flag. A drop needs the
    /// flag and a pick needs the tag "box", so the order pick, drop uses the crate up.
    /// </summary>
    [Fact]
    public void A_cargo_crate_is_picked_once_and_delivered_once()
    {
        var game = MissionWorld.InMission(1);
        var pick = game.World.Create("pick").AddComponent<boxPicker>();
        var drop = game.World.Create("drop").AddComponent<dropBoxes>();
        var crate = Visitor(game, "crate", "box");

        // Nothing has been picked yet, so the drop point must leave the tag alone.
        drop.OnTriggerEnter(crate);
        Assert.Equal("box", crate.Owner.Tag);
        pick.OnTriggerEnter(crate);
        Assert.True(GameManager.Instance.pickCrate);
        drop.OnTriggerEnter(crate);
        Assert.Equal("Untagged", crate.Owner.Tag);
        Assert.False(GameManager.Instance.pickCrate);
        // The delivered crate has lost its tag, so entering the pick-up again does not raise the
        // flag.
        pick.OnTriggerEnter(crate);
        Assert.False(GameManager.Instance.pickCrate);
    }

    /// <summary>
    /// Level 2 clears the latch again within 2.1 s, so the point can be entered once more; level 1
    /// keeps it set. The first row wins at once and the second plays its sequence instead.
    /// </summary>
    [Theory]
    // playAnimation, level → the trigger re-arms 2 s after an entry from level 2 on (read after the entry)
    [InlineData(false, 2, true)]
    [InlineData(true, 1, false)]
    public void A_loading_point_wins_or_plays_its_sequence_and_re_arms_from_level_two(bool playAnimation, int level, bool rearms)
    {
        var game = MissionWorld.InMission(1);
        game.Run(1f);
        var point = game.World.Create("loadingPoint").AddComponent<missionComplete>();
        point.playAnimation = playAnimation;
        game.Step();
        PlayLevel(game, level);

        point.OnTriggerEnter(Visitor(game, "car"));
        Assert.Equal(!playAnimation, game.Win.gameWin);
        // The mission clock stops on entry in both rows, whether or not the mission is won there.
        Assert.False(game.Track.starttime);
        game.Run(2.1f);
        Assert.Equal(!rearms, point.once);
    }

    [Fact]
    public void Steering_then_arrows_leaves_the_arrows_chosen_and_shown()
    {
        var game = MissionWorld.InMission(1);
        // Chooses the wheel first, so that the flag is seen to go on and then off again.
        game.Track.steering();
        Assert.True(GameManager.Instance.steeringOfBus);
        game.Track.Arrows();

        // The chosen button stands at full size and the other at 0.8. Both sizes are set at once
        // by the call.
        Assert.Equal(Vector3.One, game.FindAny("arrowBtn")!.Transform.LocalScale);
        Assert.Equal(new Vector3(0.8f), game.FindAny("steerBtn")!.Transform.LocalScale);
        Assert.False(GameManager.Instance.steeringOfBus);
        // The controls themselves are read after a step, unlike the button sizes above.
        game.Step();
        Assert.True(game.FindAny("steeringArrows")!.ActiveSelf);
        Assert.False(game.FindAny("steeringWheel")!.ActiveSelf);
    }

    [Fact]
    public void The_placing_operations_set_world_or_local_angles_and_skip_an_unknown_name_with_a_log_line()
    {
        var game = MissionWorld.InMission(1);
        var parent = game.World.Create("frame");
        // The parent is turned by 90 degrees so that world and local angles differ: a world angle
        // of 30 is a local one of -60, and a local 30 is a world angle of 120. Mixing up the two
        // would fail one of the checks.
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var marker = game.World.Create("marker", parent);

        game.Track.moveParkingPointandTruckPos("marker", new Vector3(1f, 2f, 3f), new Vector3(0f, 30f, 0f));
        Assert.Equal(30f, marker.Transform.EulerAngles.Y, 2);
        // Takes the same numbers as the call before, but here they are the angles and position
        // relative to the parent.
        game.Track.moveParkingArea("marker", new Vector3(1f, 2f, 3f), new Vector3(0f, 30f, 0f));
        Assert.Equal(30f, marker.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(1f, 2f, 3f), marker.Transform.LocalPosition);

        // A name that matches no object must not throw; the call leaves a log line with the name
        // in quotes.
        game.Track.moveParkingArea("nothing", Vector3.One, Vector3.One);
        Assert.Contains(game.Lines, l => l.Contains("'nothing'"));
    }
}
