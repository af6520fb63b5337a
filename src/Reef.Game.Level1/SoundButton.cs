namespace Level1;

/// <summary>The sound control of Level 1: its first child is the sound-off mark.</summary>
public sealed class SoundButton() : Frame.SoundSwitchBase(switchDelay: 0f)
{
    protected override void Show(bool soundOn) => soundButton.transform.GetChild(0).gameObject.SetActive(!soundOn);
}
