/*
 * Checks how a tree runner ticks a tree: the order in which composites call their children, where
 * they stop, and what a runner keeps between ticks and loads. Scripted leaves write their names to
 * a shared list and answer as told, so the list shows which tasks ran and in which order.
 */
namespace Spades.Tests.Players;

public sealed class TreeRuntimeTests
{
    [Theory]
    [InlineData("sequence", "S S", TreeStatus.Success, "a b")]
    [InlineData("sequence", "S F S", TreeStatus.Failure, "a b")]
    [InlineData("selector", "F S F", TreeStatus.Success, "a b")]
    [InlineData("selector", "F F", TreeStatus.Failure, "a b")]
    [InlineData("inverter", "S", TreeStatus.Failure, "a")]
    [InlineData("inverter", "F", TreeStatus.Success, "a")]
    [InlineData("success", "F", TreeStatus.Success, "a")]
    public void CompositesRunChildrenInOrderAndStopWhereTheyMust(string kind, string answers, TreeStatus expected, string ran)
    {
        var log = new List<string>();
        // Names the children a, b, c by position. For "S F S" the sequence fails at b, so c is
        // missing from the log; the selector stops at its first success instead.
        var children = answers.Split(' ').Select((answer, i) => new Scripted(((char)('a' + i)).ToString(), answer == "S", log)).ToArray();
        TreeTask root = kind switch
        {
            "sequence" => new TreeSequence(children),
            "selector" => new TreeSelector(children),
            "inverter" => new Inverter(children[0]),
            _ => new ReturnSuccess(children[0]),
        };
        var runner = new TreeRunner();
        runner.Load(new TreeAsset(kind, () => root));

        Assert.Equal(expected, runner.Tick());
        Assert.Equal(ran, string.Join(' ', log));
        Assert.Equal(expected, runner.Status);
    }

    [Fact]
    public void EveryTickStartsFromTheRootAndALoadForgetsTheVariables()
    {
        var log = new List<string>();
        var runner = new TreeRunner();
        runner.Load(new TreeAsset("t", () => new TreeSelector(new Scripted("a", false, log), new Scripted("b", true, log))));
        runner.SetVariable("x", new SharedVariable<int>(3));
        runner.Tick();
        runner.Tick();
        // The selector tries a, which fails, then b, which succeeds. The second tick begins at a
        // again and does not resume at b.
        Assert.Equal("a b a b", string.Join(' ', log));
        Assert.Equal(3, runner.GetValue<int>("x"));
        Assert.All(runner.AllTasks(), task => Assert.Same(runner, task.Owner));

        // A disabled runner runs no task on a tick, so the log stays at the four entries of the
        // first two ticks.
        runner.Enabled = false;
        runner.Tick();
        Assert.Equal(4, log.Count);

        // Even a tree of the same name drops the variables, so they must be set again after each
        // load.
        runner.Load(new TreeAsset("t", () => new Scripted("c", true, log)));
        Assert.Null(runner.GetVariable("x"));
    }

    private sealed class Scripted(string name, bool succeeds, List<string> log) : TreeTask
    {
        public override TreeStatus OnUpdate()
        {
            log.Add(name);
            return succeeds ? TreeStatus.Success : TreeStatus.Failure;
        }
    }
}
