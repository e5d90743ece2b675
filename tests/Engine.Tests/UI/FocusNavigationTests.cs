/*
 * Exercises keyboard, gamepad and pointer focus among UI buttons: where focus starts, how arrows
 * and Tab move it, which presses click, and when rings are drawn. A test builds a scene, usually
 * the five-button Menu, changes input or layout, steps the world and then reads the focus, the
 * clicks or the draw list. Menu gathers the names of fired buttons in Clicks, so a test can tell
 * which one fired and how often. Tap plays a press and its release over two frames, while tests
 * about holding set the key themselves.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>A menu of five buttons: a row of three at y 0 and two below, all in one focus group.</summary>
    sealed class Menu
    {
        public readonly UITestScene Scene = new();
        public readonly FocusGroup Group;
        public readonly UIButton Left, Middle, Right, DownLeft, DownRight;
        /// <summary>
        /// Names in firing order. The test of used-up presses also appends "back" here, so one list
        /// shows the whole sequence.
        /// </summary>
        public readonly List<string> Clicks = new();

        /// <summary>
        /// Buttons are one unit square and created in focus order. The lower two sit halfway
        /// between the upper ones, which sets up the ties in the arrow test: from middle, downLeft
        /// and downRight are both 1 across and 1.5 down. The group is added once its buttons exist;
        /// the held-arrow test, which adds one later, calls Rescan.
        /// </summary>
        public Menu()
        {
            var holder = Scene.World.Create("menu", Scene.Canvas.Owner);
            Left = Button(holder, "left", -2, 0);
            Middle = Button(holder, "middle", 0, 0);
            Right = Button(holder, "right", 2, 0);
            DownLeft = Button(holder, "downLeft", -1, -1.5f);
            DownRight = Button(holder, "downRight", 1, -1.5f);
            Group = holder.AddComponent<FocusGroup>();
        }

        UIButton Button(SceneObject holder, string name, float x, float y)
        {
            var b = Scene.Button(name, x, y, holder);
            b.OnClick.AddListener(() => Clicks.Add(name));
            return b;
        }

        public World World => Scene.World;
        public UIButton? Focused => Scene.UI.FocusedButton;
    }

    /// <summary>
    /// Held keys go down first, so a modifier is already set in the frame that sees the key. The
    /// second step runs with the keys up, so that tapping the same key again counts as a new press
    /// and not as one long hold.
    /// </summary>
    static void Tap(World world, Key key, params Key[] held)
    {
        foreach (var h in held) world.Input.SetKey(h, true);
        world.Input.SetKey(key, true);
        world.Step(1f / 60f);
        world.Input.SetKey(key, false);
        foreach (var h in held) world.Input.SetKey(h, false);
        world.Step(1f / 60f);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_that_way_and_enter_space_and_a_press_it()
    {
        var menu = new Menu();
        menu.World.Step(1f / 60f);
        Assert.Same(menu.Left, menu.Focused);           // the first in focus order

        // Each row starts where the previous one ended. PadUp from downLeft is a tie as well: left
        // and middle are both 1 across and 1.5 up, and left wins.
        var steps = new (Key Key, UIButton Expected)[]
        {
            (Key.Right, menu.Middle), (Key.Right, menu.Right), (Key.Right, menu.Right),   // nothing further right: stays
            (Key.Down, menu.DownRight), (Key.Left, menu.DownLeft), (Key.PadUp, menu.Left),
            (Key.PadRight, menu.Middle), (Key.Down, menu.DownLeft),                       // a tie goes to the earlier one
        };
        foreach (var (key, expected) in steps)
        {
            Tap(menu.World, key);
            Assert.Same(expected, menu.Focused);
        }
        Assert.Empty(menu.Clicks);

        // Focus still rests on downLeft from the last row, so that name must appear once for each
        // of the three keys.
        Tap(menu.World, Key.Enter);
        Tap(menu.World, Key.Space);
        Tap(menu.World, Key.PadSouth);
        Assert.Equal(["downLeft", "downLeft", "downLeft"], menu.Clicks);
    }

    [Fact]
    public void Tab_walks_the_focus_order_and_wraps_and_shift_tab_walks_it_back()
    {
        var menu = new Menu();
        // The explicit list sets the Tab order to right, left, downRight, whatever the creation
        // order. First only picks the starting point, so Tab goes from left to downRight, then
        // wraps to right, and Shift+Tab crosses the same wrap backwards.
        menu.Group.Buttons.AddRange([menu.Right, menu.Left, menu.DownRight]);
        menu.Group.First = menu.Left;
        menu.World.Step(1f / 60f);
        Assert.Same(menu.Left, menu.Focused);

        Tap(menu.World, Key.Tab);
        Assert.Same(menu.DownRight, menu.Focused);
        Tap(menu.World, Key.Tab);
        Assert.Same(menu.Right, menu.Focused);
        Tap(menu.World, Key.Tab, Key.LeftShift);
        Assert.Same(menu.DownRight, menu.Focused);
        // Buttons outside the list never take the focus.
        Tap(menu.World, Key.Left);
        Assert.Same(menu.Left, menu.Focused);
        // From (-2, 0) the nearer downLeft is not listed, so focus goes to (1, -1.5), although
        // that is 3 across and only 1.5 down.
        Tap(menu.World, Key.Down);
        Assert.Same(menu.DownRight, menu.Focused);
    }

    [Fact]
    public void A_held_arrow_moves_once_then_repeats_after_a_pause()
    {
        var menu = new Menu();
        // A fourth button in the row gives the second repeat somewhere to go.
        menu.Scene.Button("more", 3.2f, 0, menu.Middle.Owner.Parent);
        menu.Group.Rescan();
        menu.World.Step(1f / 60f);
        menu.World.Input.SetKey(Key.Right, true);
        menu.World.Step(1f / 60f);
        Assert.Same(menu.Middle, menu.Focused);
        menu.World.Step(20, 0.02f);                     // 0.4 s: not yet
        Assert.Same(menu.Middle, menu.Focused);
        menu.World.Step(5, 0.02f);                      // 0.5 s: the first repeat
        Assert.Same(menu.Right, menu.Focused);
        // At 0.64 s the second repeat has come. The first came after 0.4 s, so the gap between
        // repeats is shorter than the opening pause.
        menu.World.Step(7, 0.02f);
        Assert.Equal("more", menu.Focused!.Name);
    }

    [Fact]
    public void The_pointer_moving_onto_a_button_gives_it_the_focus_and_a_still_pointer_does_not_take_it_back()
    {
        var menu = new Menu();
        menu.Scene.Pointer(2, 0, false);                // the menu opens under a resting pointer
        Assert.Same(menu.Right, menu.Scene.UI.Hovered);
        Assert.Same(menu.Left, menu.Focused);
        // Moving 0.1 units, or 18 pixels, inside the button already hovered is enough: focus
        // follows the movement, not the entry.
        menu.Scene.Pointer(2.1f, 0, false);
        Assert.Same(menu.Right, menu.Focused);

        Tap(menu.World, Key.Left);                      // the pointer still rests on the right button
        Assert.Same(menu.Middle, menu.Focused);
        menu.Scene.Pointer(3.4f, 1.9f, false);          // off every button
        Assert.Null(menu.Scene.UI.Hovered);
        Assert.Same(menu.Middle, menu.Focused);
    }

    [Fact]
    public void A_dialog_takes_the_focus_only_while_it_is_on_screen_and_its_back_button_answers_escape_and_b()
    {
        var menu = new Menu();
        var dialogCanvas = menu.World.Create("DialogCanvas").AddComponent<Canvas>();
        dialogCanvas.SortOrder = 30;
        // The visible area ends at y 2 (360 / 180), so a box at y 15 is off screen. The buttons
        // are its children, so moving the box alone opens or closes the dialog.
        var box = menu.Scene.Image("MainBox", 0, 15, 4, 2, dialogCanvas.Owner).Owner;
        var yes = menu.Scene.Button("yes", -1, -0.5f, box);
        var no = menu.Scene.Button("no", 1, -0.5f, box);
        int noClicks = 0;
        no.OnClick.AddListener(() => noClicks++);
        var dialog = box.AddComponent<FocusGroup>();
        dialog.BackButton = no;
        dialog.First = no;

        menu.World.Step(1f / 60f);
        Assert.Same(menu.Group, menu.Scene.UI.FocusedGroup);     // the dialog waits off screen
        Tap(menu.World, Key.Escape);
        Assert.Equal(0, noClicks);                              // the menu has no back action of its own

        box.Transform.LocalPosition = new Vector3(0, 0, 0);
        menu.World.Step(1f / 60f);
        Assert.Same(dialog, menu.Scene.UI.FocusedGroup);
        Assert.Same(no, menu.Focused);
        // Focus leaves the back button here, so the two back keys below can only reach it through
        // BackButton.
        Tap(menu.World, Key.Left);
        Assert.Same(yes, menu.Focused);
        Tap(menu.World, Key.Escape);
        Tap(menu.World, Key.PadEast);
        Assert.Equal(2, noClicks);
        Assert.Same(yes, menu.Focused);                         // back presses the back button, wherever the focus is

        box.Transform.LocalPosition = new Vector3(0, 15, 0);
        menu.World.Step(1f / 60f);
        Assert.Same(menu.Group, menu.Scene.UI.FocusedGroup);
    }

    /// <summary>
    /// The first two cases hide the whole menu and must leave no focused group. The last two affect
    /// the middle button alone, so another button takes over and answers Enter once.
    /// </summary>
    public enum Hidden { CoveredByAScreen, ScaledToNothing, NotInteractable, Inactive }

    [Theory]
    [InlineData(Hidden.CoveredByAScreen)]
    [InlineData(Hidden.ScaledToNothing)]
    [InlineData(Hidden.NotInteractable)]
    [InlineData(Hidden.Inactive)]
    public void A_button_the_pointer_could_not_click_never_has_the_focus_nor_answers_enter(Hidden how)
    {
        var menu = new Menu();
        menu.World.Step(1f / 60f);
        // Focus has to sit on the middle button first, or the test could not show it being taken
        // away.
        Tap(menu.World, Key.Right);
        Assert.Same(menu.Middle, menu.Focused);

        switch (how)
        {
            case Hidden.CoveredByAScreen:
                var loading = menu.World.Create("LoadingCanvas").AddComponent<Canvas>();
                loading.SortOrder = 20;
                menu.Scene.Image("loadingScreen", 0, 0, 16, 9, loading.Owner);
                break;
            case Hidden.ScaledToNothing:
                foreach (var b in new[] { menu.Left, menu.Middle, menu.Right, menu.DownLeft, menu.DownRight }) b.Transform.LocalScale = Vector3.Zero;
                break;
            case Hidden.NotInteractable: menu.Middle.Interactable = false; break;
            case Hidden.Inactive: menu.Middle.Owner.SetActive(false); break;
        }
        menu.World.Step(1f / 60f);
        bool wholeMenuHidden = how is Hidden.CoveredByAScreen or Hidden.ScaledToNothing;
        Assert.NotSame(menu.Middle, menu.Focused);
        Assert.Equal(wholeMenuHidden, menu.Scene.UI.FocusedGroup == null);

        Tap(menu.World, Key.Enter);
        Assert.DoesNotContain("middle", menu.Clicks);
        Assert.Equal(wholeMenuHidden ? 0 : 1, menu.Clicks.Count);
    }

    /// <summary>
    /// Counts frames on which the game still sees the keys. IsDown is checked along with
    /// WasPressed, so a single leaked frame of a long hold would raise Enters.
    /// </summary>
    sealed class KeyReader : Component
    {
        public int Enters, Escapes;
        protected internal override void OnUpdate()
        {
            if (World.Input.WasPressed(Key.Enter) || World.Input.IsDown(Key.Enter)) Enters++;
            if (World.Input.BackPressed) Escapes++;
        }
    }

    [Fact]
    public void A_press_the_focus_acted_on_is_used_up_and_other_presses_reach_the_game()
    {
        var menu = new Menu();
        var reader = menu.World.Create("reader").AddComponent<KeyReader>();
        menu.World.Step(1f / 60f);

        menu.World.Input.SetKey(Key.Enter, true);
        menu.World.Step(10, 1f / 60f);                  // held on: still used up
        menu.World.Input.SetKey(Key.Enter, false);
        menu.World.Step(1f / 60f);
        Assert.Equal((1, 0), (menu.Clicks.Count, reader.Enters));

        Tap(menu.World, Key.Escape);                    // the group has no back action: the game gets it
        Assert.Equal(1, reader.Escapes);
        menu.Group.OnBack.AddListener(() => menu.Clicks.Add("back"));
        Tap(menu.World, Key.Escape);
        Assert.Equal(1, reader.Escapes);
        Assert.Equal("back", menu.Clicks[^1]);
    }

    [Fact]
    public void The_focus_ring_is_drawn_just_after_its_own_canvas_and_the_hover_ring_round_another_button()
    {
        var menu = new Menu();
        var front = menu.World.Create("front").AddComponent<Canvas>();
        front.SortOrder = 5;
        var banner = menu.Scene.Image("banner", 0, 1.8f, 2, 0.3f, front.Owner);
        // The pointer starts off the buttons so that reaching (2, 0) is a movement. That focuses
        // the right button, and the Left tap then parts focus from hover, which is what makes two
        // rings appear.
        menu.Scene.Pointer(3.4f, 1.9f, false);
        menu.Scene.Pointer(2, 0, false);
        Tap(menu.World, Key.Left);                      // focus on the middle, the pointer over the right

        var items = menu.Scene.DrawList();
        var rings = items.Where(i => i.Element is UIImage { OutlineOnly: true }).ToList();
        Assert.Equal(2, rings.Count);
        Assert.True(items.IndexOf(rings[0]) < items.FindIndex(i => i.Element == banner));
        // Single throws on a second match, so this also requires that the rings do not belong to
        // the button's own object.
        var middle = items.Single(i => i.Element.Owner == menu.Middle.Owner).Quad;
        var right = items.Single(i => i.Element.Owner == menu.Right.Owner).Quad;
        Assert.True(rings[0].Quad.Size.X > middle.Size.X && rings[0].Quad.Centre == middle.Centre);
        Assert.Equal(right.Centre, rings[1].Quad.Centre);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_button_takes_the_focus_when_it_arrives_late_unless_the_player_moved_it_meanwhile(bool playerMoved)
    {
        var menu = new Menu();
        menu.Right.Transform.LocalPosition = new Vector3(2, -5, 0);    // still below the screen
        menu.Group.First = menu.Right;
        menu.World.Step(1f / 60f);
        Assert.Same(menu.Left, menu.Focused);
        // From left, Down lands on downLeft, and that choice must outlast the arrival of First.
        if (playerMoved) Tap(menu.World, Key.Down);

        menu.Right.Transform.LocalPosition = new Vector3(2, 0, 0);     // slid in
        menu.World.Step(1f / 60f);
        Assert.Same(playerMoved ? menu.DownLeft : menu.Right, menu.Focused);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 9f)]
    public void No_ring_frames_a_button_that_asks_for_none_or_one_as_wide_as_the_window(bool highlight, float width)
    {
        var scene = new UITestScene();
        var page = scene.Button("page", 0, 0);
        page.Highlight = highlight;
        // The window is 1280 / 180, about 7.1 units wide, so a width of 9 overfills it while a
        // width of 1 leaves Highlight as the only reason for no ring.
        page.GetComponent<UIImage>()!.Size = new Vector2(width, 1);
        scene.Pointer(0.2f, 0.1f, false);
        scene.Pointer(0, 0, false);
        Assert.Same(page, scene.UI.Hovered);
        Assert.DoesNotContain(scene.DrawList(), i => i.Element is UIImage { OutlineOnly: true });
    }
}
