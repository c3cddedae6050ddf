/*
 * Checks the graph units and helpers that connect flow graphs with objects, custom events and
 * wired events. Tests connect units in the shared _graph, end branches in NoteUnits that write to
 * _seen, and usually start the flow with Begin. Raising an event then resumes waits or runs loop
 * bodies, mostly once a frame has been stepped. Many tests also count listeners or calls on the
 * events, since a unit that ends or is cut short must let go of them.
 */
using Lumavex.Engine.Graphs;
using TarnCore;

namespace Tarn.Modules.Tests;

public sealed class VisualScriptingTests : ModuleScene
{
    private readonly FlowGraph _graph = new();
    private readonly SceneObject _actor;
    private readonly List<string> _seen = [];

    public VisualScriptingTests() => _actor = At(0);

    [Fact]
    public void Invoking_an_asset_adds_one_machine_and_enters_only_that_objects_graph()
    {
        // The note writes the object its flow runs on, which shows that two objects sharing one
        // asset each enter only their own graph.
        _graph.Add(new OnInvoke()).Trigger.ConnectTo(Note("in", _graph.Add(new OwnObjectUnit()).Value).Enter);
        var (asset, other) = (new ScriptGraphAsset(_graph), At(0, name: "Other"));

        other.InvokeScriptGraph(asset);
        _actor.InvokeScriptGraph(asset);
        _actor.InvokeScriptGraph(asset);
        // An asset without a graph must add neither a machine nor a note. The repeated call above
        // must likewise reuse the machine already there.
        _actor.InvokeScriptGraph(new ScriptGraphAsset(null));

        Assert.Equal([$"in {other}", $"in {_actor}", $"in {_actor}"], _seen);
        Assert.Single(_actor.GetAllInChildren<ScriptMachine>());
    }

    [Fact]
    public void A_custom_event_carries_its_values_and_a_reference_is_read_afresh()
    {
        var reference = new TarnReference();
        var read = _graph.Add(new GetTarnReferenceValueUnit { scriptableReference = { Constant = reference } });
        var ping = _graph.Add(new CustomEventUnit("Ping", 4));
        // The values are read on each pass. In the first the reference is still unset and the note
        // leaves it out; in the second the arguments are missing and only the object set meanwhile
        // is written.
        ping.Trigger.ConnectTo(Note("ping", [.. ping.Arguments, read.value]).Enter);
        // The machine must be there before the event is triggered, or nothing would receive it.
        _actor.EnsureScriptGraphExists(new ScriptGraphAsset(_graph));
        var handler = _actor.Add<CustomEventHandler>();

        handler.TriggerCustomEvent("Ping", 1, 2, 3, 4);
        reference.Set(_actor);
        handler.TriggerCustomEvent("Ping", null);

        Assert.Equal(["ping 1 2 3 4", $"ping {_actor}"], _seen);
    }

    [Fact]
    public void Wait_units_hold_the_flow_until_their_events_fire_and_end_it_without_one()
    {
        var (opened, scored) = (new WiredEvent(), new WiredEvent<int, string, bool>());
        var first = _graph.Add(new WaitForEngineEventInvokeUnit { target = { Constant = opened } });
        var second = _graph.Add(new WaitForSerializableEventInvokeUnit { target = { Constant = scored } });
        second.argumentCount = 3;
        // The last unit has no target. Its flow ends there and doesn't pass through, so "never"
        // must not appear.
        var (note, unset) = (Note("scored", [.. second.argumentPorts]), _graph.Add(new WaitForEngineEventInvokeUnit()));
        first.Exit.ConnectTo(second.Enter);
        second.Exit.ConnectTo(note.Enter);
        note.Exit.ConnectTo(unset.Enter);
        unset.Exit.ConnectTo(Note("never").Enter);
        Begin(first.Enter);

        // The flow still waits for the first event, so nobody listens to this raise and its values
        // are lost.
        scored.Invoke(1, "early", false);
        Game.Frames(3);
        opened.Invoke();
        Game.Frames(3);
        Assert.Empty(_seen);
        scored.Invoke(2, "due", true);
        Game.Frames(3);

        Assert.Equal(["scored 2 due True"], _seen);
    }

    [Fact]
    public void Waits_and_loops_let_go_of_their_events_when_they_end_and_when_their_flow_is_cut_short()
    {
        var (scored, closed, ticked) = (new WiredEvent<int, string>(), new WiredEvent(), new WiredEvent());
        var score = _graph.Add(new WaitForSerializableEventInvokeUnit { target = { Constant = scored } });
        var close = _graph.Add(new WaitForEngineEventInvokeUnit { target = { Constant = closed } });
        score.argumentCount = 2;
        var note = Note("scored", [.. score.argumentPorts]);
        score.Exit.ConnectTo(close.Enter);
        close.Exit.ConnectTo(note.Enter);
        var asset = Begin(score.Enter);
        // The same asset runs a second time on the same object, so two flows wait at once, each
        // with its own listener.
        _actor.InvokeScriptGraph(asset);
        Assert.Equal(2, scored.ListenerCount);

        scored.Invoke(1, "first");
        Game.Frames();
        // Both flows have moved on to the second wait. These values must not replace the ones
        // already received, which the notes print only after closed is raised.
        scored.Invoke(2, "late");
        closed.Invoke();
        Game.Frames();
        Assert.Equal(["scored 1 first", "scored 1 first"], _seen);
        Assert.Equal((0, 0), (scored.ListenerCount, closed.ListenerCount));

        var loop = _graph.Add(new WhenEngineEventInvokeUnit { target = { Constant = ticked } });
        // The graph is extended after the first runs, so only flows started from here on reach the
        // loop.
        note.Exit.ConnectTo(loop.enter);
        _actor.InvokeScriptGraph(asset);
        scored.Invoke(3, "third");
        Game.Frames();
        closed.Invoke();
        Game.Frames();
        Assert.Equal(1, ticked.ListenerCount);
        Assert.Equal("scored 3 third", _seen[^1]);
        // One flow is now inside the loop and this new one waits for a score. Deactivating the
        // object has to release both.
        _actor.InvokeScriptGraph(asset);
        _actor.SetActive(false);
        Game.Frames();

        Assert.Equal((0, 0, 0), (scored.ListenerCount, closed.ListenerCount, ticked.ListenerCount));
    }

    [Theory]
    [InlineData(12, 10, "argument_9")]
    [InlineData(-1, 0, null)]
    public void The_argument_count_is_clamped(int asked, int count, string? lastKey)
    {
        var unit = new WhenSerializableEventInvokeUnit { argumentCount = asked };

        // Ten arguments are the most: 12 becomes 10, with keys ending at argument_9. A negative
        // count becomes 0, which leaves no last port and so a null key.
        Assert.Equal((count, lastKey), (unit.argumentPorts.Count, unit.argumentPorts.LastOrDefault()?.Key));
    }

    [Fact]
    public void Chained_loops_run_one_body_for_each_raise_and_the_other_once_a_frame()
    {
        var (hit, tick) = (new WiredEvent<int, string>(), new WiredEvent());
        var each = _graph.Add(new WhenSerializableEventInvokeUnit { target = { Constant = hit }, argumentCount = 2 });
        var once = _graph.Add(new WhenEngineEventInvokeUnit { target = { Constant = tick } });
        each.body.ConnectTo(Note("hit", [.. each.argumentPorts]).Enter);
        // The first loop leaves by its exit as soon as it has started listening, so the second one
        // starts in the same flow while the first goes on running its body.
        each.exit.ConnectTo(once.enter);
        once.body.ConnectTo(Note("tick").Enter);
        Begin(each.enter);

        // Both events are raised three times before a frame passes. The first loop keeps the
        // values of each raise and runs its body three times, while the second folds its raises
        // into one pass.
        for (var i = 1; i <= 3; i++)
        {
            hit.Invoke(i, "hp");
            tick.Invoke();
        }
        Game.Frames();

        Assert.Equal(["tick", "hit 1 hp", "hit 2 hp", "hit 3 hp"], _seen);
    }

    [Theory]
    [InlineData(true, "exit, body")]
    [InlineData(false, "body, exit")]
    public void A_broken_loop_runs_its_body_no_more_and_has_left_by_its_exit_once(bool serializable, string expected)
    {
        // The serializable loop exits on starting and runs its body afterwards; the other exits
        // only once it is broken. In both cases "exit" may appear just once.
        var raised = new WiredEvent();
        var (loop, body) = (Loop(serializable), Note("body"));
        loop.target.Constant = raised;
        loop.body.ConnectTo(body.Enter);
        body.Exit.ConnectTo(_graph.Add(new BreakUnit()).Enter);
        Begin(loop.enter);

        for (var i = 0; i < 3; i++)
        {
            // Two raises in one frame test that a break also stops a raise already queued behind
            // the first, and later rounds test that the loop stays ended.
            raised.Invoke();
            raised.Invoke();
            Game.Frames();
        }

        Assert.Equal(expected, string.Join(", ", _seen));
        Assert.Equal(serializable, Game.Log.Lines.Contains("Loop BREAKED"));
        Assert.Equal(0, raised.ListenerCount);
    }

    [Theory]
    [InlineData(true, "Need to use Routine for the WhenSerializableEventInvoke unit")]
    [InlineData(false, "Need to use Routine for the WhenEngineEventInvoke unit")]
    public void Outside_a_routine_a_loop_complains_and_passes_through(bool serializable, string error)
    {
        // Without a routine the loop can't wait for events, so it logs an error and goes straight
        // to its exit without running the body.
        Begin(Loop(serializable).enter, isRoutine: false);

        Assert.Equal(["exit"], _seen);
        ExpectErrors(error);
    }

    [Fact]
    public void Deactivating_the_object_takes_the_loops_call_and_helpers_away()
    {
        var (raised, loop) = (new WiredEvent<int>(), Loop(serializable: true));
        loop.target.Constant = raised;
        Begin(loop.enter);
        // This loop listens through a wired call on the event, so Calls is what has to be empty
        // again at the end.
        Assert.Single(raised.Calls);

        _actor.SetActive(false);
        Game.Frames();

        Assert.Empty(raised.Calls);
        // Skips the object's first component. Only the machine may remain, so components added to
        // help the loop must be gone.
        Assert.IsType<ScriptMachine>(Assert.Single(_actor.Components[1..].ToArray()));
    }

    [Fact]
    public void The_tester_shows_a_call_and_turns_a_constant_into_a_parameter()
    {
        var (holder, tester) = (_actor.Add<WiredEventHolder>(), _actor.Add<SerializableEventTester>());
        holder.Event.Wire(_seen.Add, "fixed");
        // Drops earlier lines, because the whole log is compared below.
        Game.Log.Clear();

        tester.ShowSerializableEventParametersDetail();
        // Makes argument 0 take the event's parameter 1, counted from 0, so the call passes
        // "second" in place of "fixed".
        tester.SetFirstPersistentCallArgTypeAsParameter(0, 1);
        holder.Invoke("first", "second", null, null);
        // Turning it back into a constant doesn't bring "fixed" back.
        tester.SetFirstPersistentCallArgType(0, WiredArgumentType.String);
        holder.Invoke("first", "second", null, null);

        Assert.Equal(
            "SerializableEvent Parameters: |PersistentCall: |PersistentArgument: |"
            + "Type: String|Int: 0|String: fixed|Object: ",
            string.Join('|', Game.Log.Lines));
        Assert.Equal(["second", ""], _seen);
    }

    /// <summary>
    /// Returns a loop whose exit is already connected to an "exit" note. The caller still sets the
    /// target and the body.
    /// </summary>
    private WhenEventUnit Loop(bool serializable)
    {
        var loop = _graph.Add<WhenEventUnit>(
            serializable ? new WhenSerializableEventInvokeUnit() : new WhenEngineEventInvokeUnit());
        loop.exit.ConnectTo(Note("exit").Enter);
        return loop;
    }

    private NoteUnit Note(string label, params ValueOutput[] values) => _graph.Add(new NoteUnit(_seen, label, values));

    /// <summary>
    /// Starts the flow straight away, so units it will reach at once must be connected before. The
    /// returned asset can be invoked again for another flow through the same graph.
    /// </summary>
    private ScriptGraphAsset Begin(ControlInput first, bool isRoutine = true)
    {
        _graph.Add(new OnInvoke { IsRoutine = isRoutine }).Trigger.ConnectTo(first);
        var asset = new ScriptGraphAsset(_graph);
        _actor.InvokeScriptGraph(asset);
        return asset;
    }

    /// <summary>
    /// Writes its label and the current values of its sources as one line, then lets the flow go on
    /// through Exit.
    /// </summary>
    private sealed class NoteUnit(List<string> seen, string label, ValueOutput[] sources) : StepUnit
    {
        protected override void Perform(Flow flow)
        {
            var input = new ValueInput("value");
            var values = sources.Select(source =>
            {
                // One input serves all the sources, so each must be read right after it is
                // connected, before the next takes its place.
                source.ConnectTo(input);
                return flow.GetValue(input);
            });
            // OfType drops null values, so a missing value leaves no gap in the line.
            seen.Add(string.Join(' ', values.Prepend(label).OfType<object>()));
        }
    }
}
