/*
 * Checks that reviews are requested from the second launch on, by starting the game repeatedly on
 * one data folder. Launch is one complete session: it boots, asks for reviews, and closes the
 * game, so the next call finds the launch count in the stored preferences. Each session has new
 * fakes, whose recorded calls therefore belong to that launch alone.
 */
using Reef.Engine.Storage;
using Reef.Game.Tests.Core;
using Reef.Services.Review;

namespace Reef.Game.Tests.Services;

public sealed class InAppReviewManagerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("reef-review-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Starts the game on the same data folder as the launches before, asks for reviews, and closes it.</summary>
    FakeServices Launch(int requests = 1, ReviewError error = ReviewError.NoError)
    {
        // New fakes per launch keep the calls of earlier sessions out of the result; what carries
        // over is the folder.
        var fakes = new FakeServices();
        fakes.Review.RequestError = error;
        using var host = BootedGame.Start(folder, fakes);
        for (var i = 0; i < requests; i++)
        {
            Singleton.InAppReviewManager.LaunchInAppReview();
            // Gives the request and the launch that follows it time to finish before the next one
            // is asked for.
            host.Step(2);
        }
        return fakes;
    }

    [Fact]
    public void No_review_is_requested_during_the_first_launch_however_often_it_is_asked()
    {
        var first = Launch(requests: 5);

        Assert.Empty(first.Review.Calls);
    }

    [Fact]
    public void From_the_second_launch_on_every_request_is_handed_to_the_store()
    {
        // This session only raises the launch count, so that the next one is the second.
        Launch();
        var second = Launch(requests: 2);

        Assert.Equal(["CreateHandle", "RequestReviewFlow", "LaunchReviewFlow", "CreateHandle", "RequestReviewFlow", "LaunchReviewFlow"], second.Review.Calls);
    }

    [Fact]
    public void A_failed_request_launches_nothing_and_is_not_retried()
    {
        Launch();
        var second = Launch(error: ReviewError.ErrorRequestingFlow);

        // One request and no LaunchReviewFlow: the error ends the attempt.
        Assert.Equal(["CreateHandle", "RequestReviewFlow"], second.Review.Calls);
    }

    [Theory]
    [InlineData("lots")]
    [InlineData("-3")]
    [InlineData("")]
    public void An_unreadable_launch_count_counts_as_the_first_launch(string stored)
    {
        // Written before the first start, so the game loads it as its saved preferences. The
        // doubled braces yield single ones in the JSON.
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), $"{{ \"{LaunchCount.Key}\": \"{stored}\" }}");

        var launch = Launch();

        Assert.Empty(launch.Review.Calls);
    }

    [Fact]
    public void Every_start_counts_one_launch_more()
    {
        Launch();
        Launch();
        using var host = BootedGame.Start(folder);

        // Read while the third game runs, so the count is raised at start, not at exit.
        Assert.Equal(3, LaunchCount.Read(host.Engine.Prefs));
        // The count is stored as a string, which is why text such as "lots" can turn up in its
        // place.
        Assert.Equal("3", host.Engine.Prefs.GetString(LaunchCount.Key));
    }
}
