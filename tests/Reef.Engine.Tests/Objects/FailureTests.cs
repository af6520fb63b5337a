/*
 * Makes one behaviour throw in a chosen phase and checks that the engine logs it under the
 * object's name while a healthy neighbour keeps updating. Thrower picks the phase by string, and
 * CallbackRecorder counts the neighbour's updates.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

public class FailureTests
{
    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("FixedUpdate")]
    [InlineData("LateUpdate")]
    [InlineData("Sequence")]
    [InlineData("Invoke")]
    public void An_exception_is_logged_with_its_objects_name_and_every_other_behaviour_still_updates(string phase)
    {
        using var host = HeadlessHost.Create();
        new GameObject("bad").AddComponent<Thrower>().failIn = phase;
        var good = new GameObject("good").AddComponent<CallbackRecorder>();

        // More than one step is needed: the "Sequence" case throws only after its coroutine has
        // yielded once.
        host.Step(3);
        Assert.NotEmpty(host.Log);
        Assert.All(host.Log, line => Assert.Contains($"on 'bad': InvalidOperationException: boom in {phase}", line, StringComparison.Ordinal));
        Assert.Equal(3, good.calls.Count(c => c == "good.Update"));
    }
}
