namespace MainMenu;

/// <summary>The menu's sound control: its first child shows sound off, its second sound on; it switches after the press bounce.</summary>
public sealed class MainMenu_SoundButton() : Frame.SoundSwitchBase(switchDelay: 0.4f)
{
    protected override void Show(bool soundOn)
    {
        var marks = soundButton.transform;
        marks.GetChild(0).gameObject.SetActive(!soundOn);
        marks.GetChild(1).gameObject.SetActive(soundOn);
    }
}
