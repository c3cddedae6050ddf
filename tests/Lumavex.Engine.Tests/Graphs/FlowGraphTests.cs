/*
 * Wires units into a flow graph, runs it through a ScriptMachine on a scene object and sets it off
 * with named custom events. Control passes from a trigger or Exit to an Enter, while values pass
 * from results to inputs. Each test wires its graph before it hands it to a machine, and starts
 * with a fresh graph and run because xUnit builds a new instance for each test.
 */
using Lumavex.Engine.Graphs;

namespace Lumavex.Engine.Tests;

public sealed class FlowGraphTests : IDisposable
{
    private readonly HeadlessRun _game = new();
    private readonly FlowGraph _graph = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Copies_of_a_template_share_its_graph_and_keep_their_own_variables()
    {
        var scored = _graph.Add(new CustomEventUnit("Scored", 1));
        var add = _graph.Add(new CallUnit((float a, float b) => a + b));
        var store = _graph.Add(new SetVariableUnit("score"));
        scored.Trigger.ConnectTo(add.Enter);
        scored.Arguments[0].ConnectTo(add.Inputs[0]);
        // The template holds the int 10 and the event brings 5, so the sum is stored as the float
        // 15.
        _graph.Add(new GetVariableUnit("score")).Value.ConnectTo(add.Inputs[1]);
        add.Exit.ConnectTo(store.Enter);
        add.Result.ConnectTo(store.Value);
        var template = SceneObject.CreateTemplate("Player");
        template.Add<Variables>()["score"] = 10;
        template.Add(new ScriptMachine { Asset = new ScriptGraphAsset(_graph) });
        var (first, second) = (template.Copy(), template.Copy());

        GraphEvents.TriggerCustom(first, "Scored", 5);
        // The graph has no event of this name, so the second copy keeps 10; a variable shared with
        // the first would show 15.
        GraphEvents.TriggerCustom(second, "Missed", 5);

        Assert.Equal(15f, first.Require<Variables>()["score"]);
        Assert.Equal(10, second.Require<Variables>()["score"]);
    }

    [Fact]
    public void A_stopped_machine_drops_its_waiting_flows_and_hears_nothing_until_it_runs_again()
    {
        var passes = 0;
        var pause = _graph.Add(new Pause());
        _graph.Add(new CustomEventUnit("Go") { IsRoutine = true }).Trigger.ConnectTo(pause.Enter);
        pause.Exit.ConnectTo(_graph.Add(new CallUnit(() => passes++)).Enter);
        var machine = StartMachine();

        GraphEvents.TriggerCustom(machine.SceneObject, "Go");
        // Switching off drops the first wait, the second Go is not heard, and the third starts the
        // one wait that reaches its end.
        machine.Enabled = false;
        GraphEvents.TriggerCustom(machine.SceneObject, "Go");
        machine.Enabled = true;
        GraphEvents.TriggerCustom(machine.SceneObject, "Go");
        Assert.Equal(0, passes);
        _game.Seconds(2);

        Assert.Equal(1, passes);
    }

    [Fact]
    public void A_flow_that_fails_is_logged_and_the_next_one_still_runs()
    {
        var passes = 0;
        // Break is entered with no loop around it, which makes this flow throw. The counting flow
        // hangs on an event of the same name, so one trigger starts both.
        _graph.Add(new CustomEventUnit("Go")).Trigger.ConnectTo(_graph.Add(new BreakUnit()).Enter);
        _graph.Add(new CustomEventUnit("Go")).Trigger.ConnectTo(_graph.Add(new CallUnit(() => passes++)).Enter);

        GraphEvents.TriggerCustom(StartMachine().SceneObject, "Go");

        Assert.IsType<InvalidOperationException>(Assert.Single(_game.Log.Exceptions));
        Assert.Equal(1, passes);
    }

    private ScriptMachine StartMachine() =>
        new SceneObject("Actor").Add(new ScriptMachine { Asset = new ScriptGraphAsset(_graph) });

    private sealed class Pause : WaitUnit
    {
        public override IEnumerator<FlowStep> Await(Flow flow)
        {
            yield return Wait.Seconds(1);
            yield return Exit;
        }
    }
}
