/*
 * Checks that FixedUpdate follows scaled time: a behaviour counts its calls while a headless host
 * steps sixty frames.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Reef.Engine.Tests.Timing;

public class FixedStepTests
{
    sealed class StepCounter : MonoBehaviour
    {
        public int steps;
        public float stepTime;

        protected override void FixedUpdate()
        {
            steps++;
            stepTime = Time.deltaTime;
        }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Fixed_steps_run_fifty_times_a_second_of_scaled_time(float timeScale, int steps)
    {
        using var host = HeadlessHost.Create();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        host.Step();
        // The first frame serves as warm-up, so any fixed step it ran is dropped.
        counter.steps = 0;
        Time.timeScale = timeScale;

        host.Step(60);
        // Sixty frames cover one second: at scale 2 that is 2 / 0.02 = 100 steps.
        Assert.Equal(steps, counter.steps);
        if (steps > 0)
            Assert.Equal(0.02f, counter.stepTime);
    }
}
