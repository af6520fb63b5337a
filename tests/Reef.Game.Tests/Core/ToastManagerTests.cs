/*
 * Each test boots its own headless game, takes the toast manager from its singleton and moves host
 * time forward to see when the toast appears and goes. The recorded sound list shows how many
 * toasts were really started.
 */
using Reef.Engine.Audio;
using Reef.Engine.Core;

namespace Reef.Game.Tests.Core;

public class ToastManagerTests
{
    [Fact]
    public void A_toast_shows_its_message_with_the_wrong_sound_for_four_seconds()
    {
        using var host = BootedGame.Start(out var ears);
        var toast = Singleton.ToastManager;

        toast.ShowToastMessage("Rewarded Video not available.");
        host.Step();

        Assert.True(toast.toastImg.activeSelf);
        Assert.Equal("Rewarded Video not available.", toast.toastTxt.text);
        Assert.Equal([Resources.Load<AudioClip>("Sounds/FX/Wrong")!.name], ears.Started);

        // The first advance stops short of four seconds and the second carries the total to 4.1,
        // so the hiding must fall between them.
        host.Advance(3.9f);
        Assert.True(toast.toastImg.activeSelf);
        host.Advance(0.2f);
        Assert.False(toast.toastImg.activeSelf);
        Assert.False(toast.toastShowing);
    }

    [Fact]
    public void A_second_toast_within_the_four_seconds_is_dropped_and_never_shown()
    {
        using var host = BootedGame.Start(out var ears);
        var toast = Singleton.ToastManager;

        toast.ShowToastMessage("first");
        host.Advance(2f);
        toast.ShowToastMessage("second");
        host.Advance(1f);
        Assert.Equal("first", toast.toastTxt.text);

        // Nine seconds have now passed, enough for a queued toast to have come and gone. The
        // unchanged text and the single sound rule that out, where the hidden image alone would
        // not.
        host.Advance(6f);
        Assert.False(toast.toastImg.activeSelf);
        Assert.Equal("first", toast.toastTxt.text);
        Assert.Single(ears.Started);

        toast.ShowToastMessage("third");
        host.Step();
        Assert.True(toast.toastImg.activeSelf);
        Assert.Equal("third", toast.toastTxt.text);
    }
}
