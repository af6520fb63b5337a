using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Frame;

/// <summary>A sound on/off control that shows the state with one of two pictures.</summary>
public abstract class AudioButtonBase : MonoBehaviour
{
    readonly bool showsBeforeFirstFrame;
    readonly float refreshDelay;

    public Sprite soundOnSprite = null!;
    public Sprite soundOffSprite = null!;
    /// <summary>The image that shows one of the two pictures.</summary>
    public Image spriteButton = null!;

    /// <param name="showsBeforeFirstFrame">Shows the state before its first frame too.</param>
    /// <param name="refreshDelay">Seconds after each activation at which it shows the state; 0 shows it at once.</param>
    protected AudioButtonBase(bool showsBeforeFirstFrame, float refreshDelay)
    {
        this.showsBeforeFirstFrame = showsBeforeFirstFrame;
        this.refreshDelay = refreshDelay;
    }

    protected override void Start()
    {
        if (showsBeforeFirstFrame)
            SetButton();
    }

    protected override void OnEnable()
    {
        SoundFaces.Follow(Show, true);
        if (refreshDelay > 0f)
            Invoke(SetButton, refreshDelay);
        else
            SetButton();
    }

    protected override void OnDisable() => SoundFaces.Follow(Show, false);

    void Show(bool soundOn) => spriteButton.sprite = soundOn ? soundOnSprite : soundOffSprite;

    public void SetButton() => Show(Singleton.DataManager.GetSoundState());

    public virtual void SoundButtonClicked()
    {
        Singleton.DataManager.ChangeSoundState();
        SetButton();
    }
}
