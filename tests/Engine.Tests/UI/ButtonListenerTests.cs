/*
 * Tests how a ClickEvent binds, orders and runs its handlers, and when a Button passes a click on
 * to it. Handlers are delegates or component methods bound by name, and they record their calls so
 * that order and arguments can be checked. Some tests click at canvas positions through a
 * UITestScene, others call Click or Invoke directly.
 */
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.UI;

public class ButtonListenerTests
{
    /// <summary>Stands for a menu controller whose public methods buttons are bound to by name.</summary>
    public sealed class MenuController : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Bound by string below, so a rename here breaks the bindings without a compile error.
        /// </summary>
        public void playGame() => Calls.Add("playGame");
        public void HideConsent(int num) => Calls.Add($"HideConsent {num}");
    }

    [Fact]
    public void A_button_calls_methods_bound_by_name_with_and_without_an_argument()
    {
        var scene = new UITestScene();
        var menu = scene.World.Create("menu").AddComponent<MenuController>();
        var play = scene.Button("Play", -1, 0);
        play.OnClick.AddListener(menu, "playGame");
        var refuse = scene.Button("refuse", 1, 0);
        // The argument is given when binding and handed over at the click, which itself carries no
        // number.
        refuse.OnClick.AddListener(menu, "HideConsent", 2);

        scene.Click(-1, 0);
        scene.Click(1, 0);
        Assert.Equal(["playGame", "HideConsent 2"], menu.Calls);
    }

    [Fact]
    public void Binding_an_unknown_method_fails_at_once()
    {
        var menu = new UITestScene().World.Create("menu").AddComponent<MenuController>();
        // Differs from playGame only in case, so names must match exactly. The error comes while
        // binding, not at a later click, and its message has to name the method.
        var ex = Assert.Throws<ArgumentException>(() => new ClickEvent().AddListener(menu, "playgame"));
        Assert.Contains("playgame", ex.Message);
    }

    [Fact]
    public void Handlers_run_in_order_and_changes_during_a_click_count_from_the_next_one()
    {
        var click = new ClickEvent();
        var calls = new List<string>();
        click.AddListener(() => calls.Add("a"));
        // Adds a handler while Invoke is running; this must neither upset the run nor let the new
        // handler join it.
        click.AddListener(() => { calls.Add("b"); click.AddListener(() => calls.Add("late")); });

        click.Invoke();
        Assert.Equal(["a", "b"], calls);
        // Also drops the handler just added, so the second Invoke runs nothing and the count stays
        // at 2.
        click.RemoveAllListeners();
        click.Invoke();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_destroyed_target_is_skipped()
    {
        var scene = new UITestScene();
        var menu = scene.World.Create("menu").AddComponent<MenuController>();
        var click = new ClickEvent();
        click.AddListener(menu, "playGame");
        // The menu object itself can still be read after this, so the test can see that it got no
        // call.
        scene.World.DestroyImmediate(menu.Owner);

        click.Invoke();
        Assert.Empty(menu.Calls);
    }

    [Fact]
    public void Clicking_from_code_respects_interactable_and_enabled()
    {
        var scene = new UITestScene();
        var button = scene.Button("attack", 0, 0);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Click();
        button.Interactable = false;
        button.Click();
        // Switched back on, so that Enabled alone has to block the third click.
        button.Interactable = true;
        button.Enabled = false;
        button.Click();
        Assert.Equal(1, clicks);
    }
}
