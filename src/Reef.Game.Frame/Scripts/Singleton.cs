using Reef.Engine.Hosting;
using Reef.Engine.Objects;

/// <summary>
/// The persistent service root. The first one created registers itself and the managers found on it or
/// below it, and survives every scene load; any later root removes its own component and registers nothing.
/// The references are empty until the first root exists.
/// </summary>
public class Singleton : MonoBehaviour
{
    static ServiceRoot Root => GameEngine.Current.Global<ServiceRoot>();

    public static Singleton Instance { get => Root.instance!; private set => Root.instance = value; }

    public static DataManager DataManager { get => Root.dataManager!; private set => Root.dataManager = value; }

    public static LevelManager LevelManager { get => Root.levelManager!; private set => Root.levelManager = value; }

    public static SoundManager SoundManager { get => Root.soundManager!; private set => Root.soundManager = value; }

    public static ToastManager ToastManager { get => Root.toastManager!; private set => Root.toastManager = value; }

    public static AdsManager AdsManager { get => Root.adsManager!; private set => Root.adsManager = value; }

    public static TextManager TextManager { get => Root.textManager!; private set => Root.textManager = value; }

    public static FirebaseManager FirebaseManager { get => Root.firebaseManager!; private set => Root.firebaseManager = value; }

    public static InAppReviewManager InAppReviewManager { get => Root.inAppReviewManager!; private set => Root.inAppReviewManager = value; }

    public static EventManager EventManager { get => Root.eventManager!; private set => Root.eventManager = value; }

    protected override void Awake()
    {
        if (Root.instance is not null && Root.instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);

        DataManager = Find<DataManager>()!;
        LevelManager = Find<LevelManager>()!;
        SoundManager = Find<SoundManager>()!;
        ToastManager = Find<ToastManager>()!;
        AdsManager = Find<AdsManager>()!;
        TextManager = Find<TextManager>()!;
        FirebaseManager = Find<FirebaseManager>()!;
        InAppReviewManager = Find<InAppReviewManager>()!;
        EventManager = Find<EventManager>()!;
    }

    T? Find<T>() where T : class => GetComponentInChildren<T>(includeInactive: true);
}
