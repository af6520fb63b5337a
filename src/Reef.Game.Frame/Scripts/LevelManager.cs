using Frame.Replays;
using System.Collections;
using Reef.Engine.Animation;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;

/// <summary>Scene loading, behind a fade or at once.</summary>
public class LevelManager : MonoBehaviour
{
    const float FadeSeconds = 0.5f;

    /// <summary>Longest the cover waits for a scene's pictures and sounds; a very slow machine finishes them as they are drawn.</summary>
    const float MaxContentWaitSeconds = 5f;

    /// <summary>The full-screen cover, drawn above everything; inactive except during a fade.</summary>
    public GameObject fadePanel = null!;

    /// <summary>The cover's animator, with the states "FadeIn" (becomes opaque) and "FadeOut" (becomes clear).</summary>
    public Animator fadeAnim = null!;

    Coroutine? fading;

    /// <summary>Fades, then loads <paramref name="level"/> 0.5 s of real time later at time scale 1, and fades back once its content is made.</summary>
    public void LoadLevel(string level) => fading = StartCoroutine(Fade(level));

    /// <summary>
    /// Puts the cover up at once and loads <paramref name="level"/> on this frame's end, then fades back once
    /// its content is made: for a screen that already looks like the cover (the start's plain water), where
    /// fading over it would only be waiting.
    /// </summary>
    public void LoadLevelCovered(string level)
    {
        fadePanel.SetActive(true);
        fadeAnim.Play("FadeIn", 1f);
        fading = StartCoroutine(LoadAndReveal(level));
    }

    /// <summary>
    /// Ends the fade under way at once with the cover off, its load not made if it had not come yet: what is
    /// loaded next starts in the clear, as a replay must, since the cover takes the taps its run had.
    /// </summary>
    public void Uncover()
    {
        StopCoroutine(fading);
        fading = null;
        fadePanel.SetActive(false);
    }

    /// <summary>Stops the sounds and loads <paramref name="level"/> at once, leaving the time scale as it is.</summary>
    public void LoadLevelNoFade(string level)
    {
        Singleton.SoundManager.KillAllSounds();
        ReleaseLeftMusic(level);
        SceneManager.LoadScene(level);
    }

    /// <summary>The level being left for another scene lets its music go, once it is silent.</summary>
    static void ReleaseLeftMusic(string next)
    {
        var left = SceneManager.GetActiveScene().name;
        if (left != next)
            if (KnownLevels.Current.ForScene(left) is { } level)
                ReleaseMusic(level);
    }

    /// <summary>Starts making <paramref name="level"/>'s music on a worker; the fade into the level waits for it, so the level's first frame plays it at once.</summary>
    public static void MakeMusicAhead(LevelId level)
    {
        if (ResourceRegistry.Get(level.MusicPath) is AudioClip { IsMade: false } clip)
        {
            var making = ContentWorkers.Run(() => clip.Samples);
            GameEngine.CurrentOrNull?.Content.Needs(making);
        }
    }

    /// <summary>Lets <paramref name="level"/>'s music samples go once the level is left; the next visit makes them again.</summary>
    public static void ReleaseMusic(LevelId level)
    {
        if (ResourceRegistry.Get(level.MusicPath) is AudioClip clip)
            clip.Release();
    }

    // Real-time waits: a level left from its pause panel sits at time scale 0.
    IEnumerator Fade(string level)
    {
        // A level's music is made on its way in, while the cover fades over the scene being left.
        if (KnownLevels.Current.ForScene(level) is { } entering)
            MakeMusicAhead(entering);
        fadePanel.SetActive(true);
        fadeAnim.Play("FadeIn");
        yield return new WaitForSecondsRealtime(FadeSeconds);
        yield return LoadAndReveal(level);
    }

    IEnumerator LoadAndReveal(string level)
    {
        Singleton.SoundManager.KillAllSounds();
        ReleaseLeftMusic(level);
        SceneManager.LoadScene(level);
        Time.timeScale = 1f;
        // The cover stays until the scene's pictures and sounds are made, so none of its frames waits for them.
        // How long that takes is the machine's, not the run's: a replay keeps the cover up as many frames as its run did.
        var giveUpAt = Time.realtimeSinceStartup + MaxContentWaitSeconds;
        var replays = RunReplays.Current;
        var held = 0;
        while (!replays.CoverMayLift(held, SceneManager.isContentReady) && Time.realtimeSinceStartup < giveUpAt)
        {
            held++;
            yield return null;
        }
        replays.CoverLifted(held);
        fadeAnim.Play("FadeOut");
        yield return new WaitForSecondsRealtime(FadeSeconds);
        fadePanel.SetActive(false);
    }
}
