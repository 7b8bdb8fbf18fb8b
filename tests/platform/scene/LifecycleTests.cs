/*
 * Pins down the order in which the scene calls its components, routines, delayed calls and tweens,
 * and what ends each of them. Probes write their callbacks into one shared list, so the order
 * between several of them shows. A test sets up a scene, clears the list with Taken, runs frames
 * and compares the text that Taken returns next. Later tests cover loading, lookups, parents and
 * pausing.
 */
namespace Brindlepop.Platform.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly TestEngine game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_component_wakes_when_first_active_but_starts_only_while_switched_on()
    {
        // Neither the node nor the component is on, so not even the wake call may come yet.
        var node = Scene.Add(new Node().Hidden().With(new Probe("a", calls) { Enabled = false }, out var probe));
        Assert.Equal("", Taken());

        node.SetActive(true);
        Assert.Equal("a.wake", Taken());
        game.Step(3);
        Assert.Equal("", Taken());

        probe.Enabled = true;
        game.Step();
        // Remove waits for the next frame to finish, so the node still exists here and its probe
        // gets one more step and frame before it goes.
        node.Remove();
        Assert.True(node.Exists());
        game.Step();

        Assert.Equal("a.enable a.start a.step a.frame a.step a.frame a.disable a.remove", Taken());
        Assert.False(node.Exists() || probe.Exists());
    }

    [Fact]
    public void A_node_that_removes_itself_while_it_is_being_removed_ends_only_once()
    {
        var node = Scene.Add(new Node().With(new Probe("a", calls), new RemovedWhenHidden()));
        Taken();

        // Removal disables the components, and RemovedWhenHidden then asks for removal again from
        // inside the first one. The probe must still hear of each ending once.
        node.RemoveNow();

        Assert.Equal("a.disable a.remove", Taken());
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_components_in_creation_order()
    {
        game.Step();
        Scene.Add(new Node().With(new Probe("a", calls), out var first).Add(new Node().With(new Probe("b", calls))));
        // Registered in a different order from the one in which they should run, so the phases and
        // not the order of asking decide the result. With no delay they all fall due in the same
        // frame.
        first.Run(Note(Wait.FrameEnd, "end"));
        Tween.MoveTo(first.Node, Vector2.One, 0).Then(() => calls.Add("tween"));
        first.CallLater(nameof(Probe.Ping), 0);
        first.Run(Note(Wait.Seconds(0), "routine"));
        first.Run(Note(Wait.Step, "stepped"));
        Taken();

        game.Step();

        Assert.Equal("a.start b.start a.step b.step stepped a.frame b.frame a.ping routine tween end", Taken());
    }

    [Theory]
    [InlineData("switched off", "a.ping routine")]
    [InlineData("hidden", "a.ping")]
    [InlineData("removed", "")]
    public void Routines_end_with_hiding_and_delayed_calls_only_with_removal(string fate, string expected)
    {
        var probe = Scene.Add(new Node()).Attach(new Probe("a", calls));
        probe.Run(Note(Wait.Seconds(0.1f), "routine"));
        probe.CallLater(nameof(Probe.Ping), 0.1f);
        // The component is off in all three cases. What differs is whether its node stays active,
        // is hidden or is gone.
        probe.Enabled = false;
        probe.Node.SetActive(fate == "switched off");
        if (fate == "removed")
            probe.Node.RemoveNow();
        Taken();

        // A delay of 0.1 s is six frames, so nothing may happen in the first five.
        game.Step(5);
        Assert.Equal("", Taken());
        game.Step();
        Assert.Equal(expected, Taken());
    }

    [Fact]
    public void Calls_by_name_repeat_cancel_and_refuse_unknown_names_except_for_messages()
    {
        // Switched off, the probe adds no step or frame calls to the list, while its calls by name
        // still run.
        var probe = Scene.Add(new Node()).Attach(new Probe("a", calls) { Enabled = false });
        Taken();
        probe.CallRepeatedly(nameof(Probe.Ping), firstAfter: 0.5f, every: 1);
        // At half speed 180 frames are 1.5 s of game time, so pings come at 0.5 and 1.5. The third
        // in the list comes from Send, after the repeats were cancelled.
        Time.Scale = 0.5f;
        game.Step(180);
        probe.CancelCalls(nameof(Probe.Ping));
        game.Step(180);
        probe.Node.Send("Nobody");
        probe.Node.Send(nameof(Probe.Ping), "an argument that it does not take");

        Assert.Equal("a.ping a.ping a.ping", Taken());
        // An unknown name is refused when the call is asked for, not when it falls due.
        Assert.Throws<MissingMethodException>(() => probe.CallLater("Nobody", 1));
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        var probe = Scene.Add(new Node()).Attach(new Probe("a", calls) { Enabled = false });
        probe.CallLater(nameof(Probe.Fail), 0);
        probe.CallLater(nameof(Probe.Ping), 0);

        game.Step();

        // Ping was due in the same frame, after Fail, and must still run.
        Assert.EndsWith("a.ping", Taken());
        Assert.Contains("on purpose", Assert.Single(game.Faults));
        // This fault was expected. Left in the list, it would fail the test when the engine is
        // disposed.
        game.Faults.Clear();
    }

    [Fact]
    public void A_held_load_waits_and_then_replaces_all_but_the_kept_objects()
    {
        Scene.Register("next", () => [new Node("new")]);
        var (old, kept) = (Scene.Add(new Node("old")), Scene.Add(new Node("kept")));
        Scene.Keep(kept);

        var load = Scene.Load("next");
        load.MayActivate = false;
        // The load gets as far as Ready and stays there, with the old scene still in place, until
        // it may activate.
        game.Step(10);
        Assert.Equal((SceneLoad.Ready, true), (load.Progress, old.Exists()));
        load.MayActivate = true;
        game.Step();

        Assert.Equal(("next", true, false), (Scene.Name, load.IsDone, old.Exists()));
        Assert.Equal(["kept", "new"], Scene.Roots.Select(node => node.Name));
    }

    [Fact]
    public void Lookups_follow_renames_and_see_only_active_objects_except_among_children()
    {
        var root = Scene.Add(new Node().Add(
            new Node("a").Tagged("t").Hidden().As(out var hidden),
            new Node("b").As(out var shown)));
        (shown.Name, shown.Tag) = ("a", "t");

        // The hidden child has the same name and tag and comes first, but only Child may return
        // it.
        Assert.Same(shown, Scene.Find("a"));
        Assert.Null(Scene.Find("b"));
        Assert.Equal([shown], Scene.AllTagged("t"));
        Assert.Same(hidden, root.Child("a"));
    }

    [Fact]
    public void Reparenting_keeps_the_place_in_the_world_and_then_follows_the_new_parent()
    {
        var parent = Scene.Add(new Node().At(1, 0).Scaled(2).Turned(90));
        var node = Scene.Add(new Node().At(1, 4));

        node.Reparent(parent);
        // The node is (0, 4) away from the parent. Turned back by 90 degrees and halved, that is
        // (2, 0).
        Assert.True(node.LocalPosition.Coincides(new(2, 0)));
        parent.LocalPosition = default;

        // Moving the parent by (-1, 0) takes the node from (1, 4) to (0, 4).
        Assert.True(node.Position.Coincides(new(0, 4)));
        Assert.Equal((0, Vector2.One), (node.WorldRotation, node.WorldScale));
    }

    [Fact]
    public void The_game_stands_still_without_focus_and_under_a_modal()
    {
        Scene.Add(new Node().With(new Probe("a", calls)));
        game.Step();
        Taken();

        game.Engine.SetFocus(false);
        game.Step(5);
        game.Engine.SetFocus(true);
        // The five frames without focus leave no trace between the two notices.
        Assert.Equal("a.paused a.resumed", Taken());

        var now = Time.Now;
        Scene.ShowModal(new Node().With(new Probe("m", calls)));
        game.Step();
        // The modal's probe starts and gets its frame, but no step. The scene below is not called
        // at all, and game time does not move.
        Assert.Equal(("m.wake m.enable m.start m.frame", now), (Taken(), Time.Now));
    }

    /// <summary>
    /// Empties the list as well, so each call returns only what happened since the last one.
    /// </summary>
    string Taken()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    /// <summary>
    /// Writes the text only once the wait is over, which shows in which phase a routine resumes.
    /// </summary>
    Routine Note(Wait wait, string text)
    {
        yield return wait;
        calls.Add(text);
    }

    sealed class RemovedWhenHidden : Component
    {
        protected override void OnDisable() => Node.RemoveNow();
    }

    sealed class Probe(string name, List<string> calls) : Component
    {
        public void Ping() => Note("ping");

        public void Fail() => throw new InvalidOperationException("on purpose");

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnStep() => Note("step");

        protected override void OnFrame() => Note("frame");

        protected override void OnDisable() => Note("disable");

        protected override void OnRemove() => Note("remove");

        protected override void OnAppPause(bool paused) => Note(paused ? "paused" : "resumed");

        void Note(string what) => calls.Add($"{name}.{what}");
    }
}
