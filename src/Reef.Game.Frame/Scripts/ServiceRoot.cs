/// <summary>
/// The registered root and its managers for one game. It hangs off the running engine instead of
/// living in statics, so that several games can run side by side in one process (the tests do).
/// </summary>
internal sealed class ServiceRoot
{
    public Singleton? instance;
    public DataManager? dataManager;
    public LevelManager? levelManager;
    public SoundManager? soundManager;
    public ToastManager? toastManager;
    public AdsManager? adsManager;
    public TextManager? textManager;
    public FirebaseManager? firebaseManager;
    public InAppReviewManager? inAppReviewManager;
    public EventManager? eventManager;
}
