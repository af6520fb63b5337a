using System.Collections;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;
using Reef.Engine.Timing;

/// <summary>
/// Every sound of the game: one-shot effects, the music of each scene, a few looping level sounds and
/// Level 6's count-down. Its sources live on the root, so music carries across scene loads until stopped.
/// Each level's music plays on a looping source of its own, made the first time that level's music is asked for.
/// </summary>
public class SoundManager : MonoBehaviour
{
    const string Fx = "Sounds/FX/";
    const string Music = "Sounds/Music/";

    public AudioSource audioSourceOneShot = null!;
    public AudioSource audioSourceIgnorePause = null!;
    public AudioSource audioSourceMenuMusic = null!;
    public AudioSource audioSourceSwimmingLevel1 = null!;
    public AudioSource audioSourceBonusRingsLevel1 = null!;
    public AudioSource gameOverSoundLevel5 = null!;
    public AudioSource audioSourceCountDownLevel2 = null!;
    public AudioSource audioSourceOneShot_Level6 = null!;

    readonly Dictionary<LevelId, AudioSource> sceneMusic = [];

    /// <summary>Tells the Level 6 count-down to end at its next step.</summary>
    public bool stopCount;

    protected override void Awake()
    {
        audioSourceOneShot = Source();
        audioSourceIgnorePause = Source();
        audioSourceIgnorePause.ignoreListenerPause = true;
        audioSourceMenuMusic = Source(Music + "MainMenu", loop: true, playOnAwake: true);
        audioSourceMenuMusic.volume = 0.5f;
        audioSourceSwimmingLevel1 = Source(Fx + "BubblesPlayerMoving", loop: true);
        audioSourceBonusRingsLevel1 = Source(Fx + "BonusRingsFX", loop: true);
        gameOverSoundLevel5 = Source(Fx + "GameOver");
        audioSourceCountDownLevel2 = Source();
        audioSourceOneShot_Level6 = Source();
        GameEngine.Current.Scenes.Loaded += EndCountDownOnSceneLoad;
    }

    protected override void OnDestroy() => GameEngine.Current.Scenes.Loaded -= EndCountDownOnSceneLoad;

    // The play-when-enabled flag goes on while the source has no clip yet, so nothing starts by itself.
    AudioSource Source(string? clip = null, bool loop = false, bool playOnAwake = false)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.loop = loop;
        source.playOnAwake = playOnAwake;
        source.mix = clip is not null && clip.StartsWith(Music, StringComparison.Ordinal) ? AudioMix.Music : AudioMix.Effects;
        if (clip is not null)
            source.clip = Resources.Load<AudioClip>(clip);
        return source;
    }

    static void OneShot(AudioSource source, string path, float volumeScale = 1f)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip is not null)
            source.PlayOneShot(clip, volumeScale);
    }

    public void PauseSound() => OneShot(audioSourceIgnorePause, Fx + "PauseGame");

    public void WrongSound() => OneShot(audioSourceOneShot, Fx + "Wrong");

    /// <summary>A ring pick cuts whatever the one-shot source is playing, so a burst of rings stays one clean chime.</summary>
    public void PickRing()
    {
        audioSourceOneShot.Stop();
        OneShot(audioSourceOneShot, Fx + "PickRing");
    }

    public void GameOver() => OneShot(audioSourceOneShot, Fx + "GameOver", 0.5f);

    public void ButtonTap() => OneShot(audioSourceOneShot, Fx + "TapButton");

    public void ExplotionDeath() => OneShot(audioSourceOneShot, Fx + "PlayerExplotion");

    public void Fireworks() => OneShot(audioSourceOneShot, Fx + "Fireworks");

    public void UnlockFanfare() => OneShot(audioSourceOneShot, Fx + "UnlockFanfare");

    public void PlayerMovingBubbles() => OneShot(audioSourceOneShot, Fx + "BubblesPlayerMoving");

    public void RewardPanelTick() => OneShot(audioSourceOneShot, Fx + "WaterTap");

    public void RewardPanelStop() => OneShot(audioSourceOneShot, Fx + "TapButton");

    public void RewardPanelRings() => OneShot(audioSourceOneShot, Fx + "RingsDrop");

    public void PlayerHit_Level4() => OneShot(audioSourceOneShot, Fx + "PlayerHit");

    public void PickHeart_Level4() => OneShot(audioSourceOneShot, Fx + "PickHeart");

    public void FightFX_Level1() => OneShot(audioSourceOneShot, Fx + "CartoonFight");

    public void EnemyTap_Level1() => OneShot(audioSourceOneShot, Fx + "WaterTap");

    public void UpdateNumber_Level1() => OneShot(audioSourceOneShot, Fx + "UpdateNumber");

    public void LevelCompleted_Level1() => OneShot(audioSourceOneShot, Fx + "LevelCompleted");

    public void BubblePop_Level1() => OneShot(audioSourceOneShot, Fx + "BubblePop");

    public void SlideDownBricks_Level2() => OneShot(audioSourceOneShot, Fx + "BricksSlideDown");

    public void CountDown_Level2() => OneShot(audioSourceCountDownLevel2, Fx + "CountDown");

    public void Play_MatchSound_Level6() => OneShot(audioSourceOneShot_Level6, Fx + "UpdateNumber");

    public void Play_RefillSound_Level6() => OneShot(audioSourceOneShot_Level6, Fx + "BubblesPlayerMoving");

    public void Play_BonusSound_Level6()
    {
        audioSourceOneShot_Level6.Stop();
        OneShot(audioSourceOneShot_Level6, Fx + "PickHeart");
    }

    public void Play_SceneMusic_Menu() => audioSourceMenuMusic.Play();

    public void Stop_SceneMusic_Menu() => audioSourceMenuMusic.Stop();

    /// <summary>The looping source of <paramref name="level"/>'s music; silent where the level has no music.</summary>
    public AudioSource SceneMusic(LevelId level)
    {
        if (!sceneMusic.TryGetValue(level, out var source))
            sceneMusic[level] = source = Source(level.MusicPath, loop: true);
        return source;
    }

    /// <summary>Starts <paramref name="level"/>'s music from its beginning, also when it already plays.</summary>
    public void Play_SceneMusic(LevelId level) => SceneMusic(level).Play();

    public void Stop_SceneMusic(LevelId level)
    {
        if (sceneMusic.TryGetValue(level, out var source))
            source.Stop();
    }

    public void Play_SceneMusic_Level1() => Play_SceneMusic(Level(1));

    public void Stop_SceneMusic_Level1() => Stop_SceneMusic(Level(1));

    public void Play_Swimming_Level1() => audioSourceSwimmingLevel1.PlayDelayed(0.3f);

    public void Stop_Swimming_Level1() => audioSourceSwimmingLevel1.Stop();

    public void Play_BonusRings_Level1() => audioSourceBonusRingsLevel1.Play();

    public void Stop_BonusRings_Level1() => audioSourceBonusRingsLevel1.Stop();

    public void Play_SceneMusic_Level2() => Play_SceneMusic(Level(2));

    public void Stop_SceneMusic_Level2() => Stop_SceneMusic(Level(2));

    public void Play_SceneMusic_Level3() => Play_SceneMusic(Level(3));

    public void Stop_SceneMusic_Level3() => Stop_SceneMusic(Level(3));

    public void Play_SceneMusic_Level4() => Play_SceneMusic(Level(4));

    public void Stop_SceneMusic_Level4() => Stop_SceneMusic(Level(4));

    /// <summary>Level 5 restarts often; its music runs on through the restarts instead of starting over.</summary>
    public void Play_SceneMusic_Level5()
    {
        var music = SceneMusic(Level(5));
        if (!music.isPlaying)
            music.Play();
    }

    public void Stop_SceneMusic_Level5() => Stop_SceneMusic(Level(5));

    public void Play_GameOver_Level5() => gameOverSoundLevel5.PlayDelayed(0.5f);

    public void Stop_GameOver_Level5() => gameOverSoundLevel5.Stop();

    public void Play_SceneMusic_Level6() => Play_SceneMusic(Level(6));

    public void Stop_SceneMusic_Level6() => Stop_SceneMusic(Level(6));

    // The sound operations named after a level are how those levels play their music.
    static LevelId Level(int number) => new(number);

    /// <summary>A beep at once and then every second of game time, until <see cref="Stop_CountDown_Level6"/>.</summary>
    public void Play_CountDown_Level6() => StartCoroutine(CountDownLevel6());

    public void Stop_CountDown_Level6() => stopCount = true;

    IEnumerator CountDownLevel6()
    {
        stopCount = false;
        while (true)
        {
            OneShot(audioSourceOneShot_Level6, Fx + "Beep");
            yield return new WaitForSeconds(1f);
            if (stopCount)
                yield break;
        }
    }

    // The count-down belongs to the Level 6 board: leaving the scene (the exit from the pause panel
    // does not stop it) must not carry the beeps into the menu.
    void EndCountDownOnSceneLoad(Scene scene) => stopCount = true;

    /// <summary>Stops the sources that belong to no one scene; menu, Level 3, 4 and 6 music and the count-downs are left to their scenes.</summary>
    public void KillAllSounds()
    {
        audioSourceOneShot.Stop();
        audioSourceIgnorePause.Stop();
        audioSourceSwimmingLevel1.Stop();
        audioSourceBonusRingsLevel1.Stop();
        gameOverSoundLevel5.Stop();
        foreach (var (level, music) in sceneMusic)
            if (!StopsItsOwnMusic(level))
                music.Stop();
    }

    // Levels 3, 4 and 6 stop their music themselves when they end or are left; any other level's music ends with its scene.
    static bool StopsItsOwnMusic(LevelId level) => level.Number is 3 or 4 or 6;

    public void PauseAllSounds(bool value) => AudioListener.pause = value;

    public void SetVolumeAllSounds(bool value) => AudioListener.volume = value ? 1f : 0f;

    public bool IsOneShotSourcePlaying() => audioSourceOneShot.isPlaying;
}
