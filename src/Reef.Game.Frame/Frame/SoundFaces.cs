namespace Frame;

/// <summary>Sound controls keep their face in step with the setting however it changed (another control, the M key).</summary>
public static class SoundFaces
{
    /// <summary>Starts or stops calling <paramref name="show"/> with each new setting; with <paramref name="showNow"/> it shows the setting at once too.</summary>
    public static void Follow(Action<bool> show, bool follow, bool showNow = false)
    {
        // Scenes built without the service root (pictures of a scene alone) have no setting to follow.
        if (Singleton.DataManager is not { } data)
            return;
        if (follow)
        {
            data.SoundStateChanged += show;
            if (showNow)
                show(data.GetSoundState());
        }
        else
            data.SoundStateChanged -= show;
    }
}
