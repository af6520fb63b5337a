using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Frame;

/// <summary>
/// The end-of-run reward shared by every level: an arrow swings over five multipliers until the player
/// stops it, then the run's rings are multiplied, the extra granted, a rewarded video requested and the
/// level's game-over display revealed. Each level's <c>RewardPanel</c> gives its own timings and endings.
/// </summary>
public abstract class RewardPanelBase : MonoBehaviour
{
    /// <summary>Degrees per second of scaled time.</summary>
    const float SwingSpeed = 200f;

    const float TopTurn = 10f;
    const float BottomTurn = -190f;

    const float RevealDelay = 0.5f;
    const float GrantDelay = 2f;
    const float CloseDelay = 0.2f;
    const float GameOverDelay = 1f;

    public static readonly Color ChosenColour = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The labels not chosen step back by their size and a cool light tint, never by turning grey: grey on the
    /// dial's orange, red and teal inside a navy rim does not read.
    /// </summary>
    public static readonly Color OtherColour = Look.Rgb(0xC9D6E4);

    /// <summary>The five zones in test order; both bounds exclusive, so the one-degree seams belong to no zone.</summary>
    static readonly (float above, float below, int multiplier)[] Zones =
    [
        (-29f, 0f, 2),
        (-69f, -30f, 4),
        (-105f, -70f, 8),
        (-148f, -106f, 4),
        (-185f, -149f, 2),
    ];

    readonly float hidePanelDelay;
    readonly bool[] checks = [true, false, false, false, false];
    GameObject[] labels = [];
    Text?[] labelTexts = [];

    // Stop and close each decide the opening once; a second press of either would grant twice or
    // reveal the game-over display under a panel still counting.
    bool answered;

    public GameObject arrow = null!;
    public GameObject txt1 = null!;
    public GameObject txt2 = null!;
    public GameObject txt3 = null!;
    public GameObject txt4 = null!;
    public GameObject txt5 = null!;

    /// <summary>Decoration shown at the reveal.</summary>
    public GameObject rings = null!;

    /// <summary>The level's game-over display, shown at the end; left empty where a level shows other objects.</summary>
    public GameObject? gameOverPanel;

    /// <summary>The level's quit control, shown at the end; left empty where a level has none.</summary>
    public GameObject? quitButton;

    /// <summary>The score block visible while the panel is open.</summary>
    public GameObject scorePanel = null!;

    /// <summary>The run's ring count on entry, the multiplied total after the grant.</summary>
    public Text ringCount = null!;

    public Text bonusText = null!;
    public Text currentScore = null!;
    public Text bestScore = null!;

    /// <summary>The arrow's angle in degrees; it starts at 0 and swings down first.</summary>
    public float angle;

    /// <summary>True while the angle decreases.</summary>
    public bool up = true;

    public bool move = true;
    public Vector3 tmp;
    public Vector3 lowScale;
    public Vector3 bigScale;

    /// <summary>Multiplier of the zone last entered.</summary>
    public int multi;

    /// <summary>The multiplied total.</summary>
    public int tmpScore;

    protected RewardPanelBase(float hidePanelDelay) => this.hidePanelDelay = hidePanelDelay;

    public bool check1 { get => checks[0]; set => checks[0] = value; }

    public bool check2 { get => checks[1]; set => checks[1] = value; }

    public bool check3 { get => checks[2]; set => checks[2] = value; }

    public bool check4 { get => checks[3]; set => checks[3] = value; }

    public bool check5 { get => checks[4]; set => checks[4] = value; }

    /// <summary>The run's ring count taken at the reveal; each level names it its own way.</summary>
    protected int RingsBeforeBonus { get; set; }

    /// <summary>The run the panel multiplies, handed over by the level as it opens the panel.</summary>
    RunResult? run;

    /// <summary>The run's score as the level handed it over.</summary>
    int handedScore;

    /// <summary>
    /// The level opens the panel on <paramref name="result"/>: its score is the base the arrow multiplies, and
    /// the panel shows it with the best it makes, whether or not the level has stored that best yet.
    /// </summary>
    public void Hand(RunResult result)
    {
        run = result;
        handedScore = result.Score;
        ringCount.text = NumberTexts.Of(handedScore);
        // Until the grant the rows show the run as it ended, its best counted in.
        currentScore.text = NumberTexts.Of(handedScore);
        bestScore.text = NumberTexts.Of(Math.Max(handedScore, Singleton.DataManager.GetBestScore(result.Level)));
    }

    protected override void Start()
    {
        tmp = Vector3.Zero;
        lowScale = new Vector3(0.8f, 0.8f, 1f);
        bigScale = new Vector3(1.1f, 1.1f, 1f);
        labels = [txt1, txt2, txt3, txt4, txt5];
        labelTexts = Array.ConvertAll(labels, l => l.GetComponent<Text>());
    }

    protected override void Update()
    {
        if (!move)
            return;
        angle += (up ? -SwingSpeed : SwingSpeed) * Time.deltaTime;
        tmp = new Vector3(0f, 0f, angle);
        arrow.transform.eulerAngles = tmp;
        if (angle > TopTurn)
            up = true;
        else if (angle < BottomTurn)
            up = false;

        for (var zone = 0; zone < Zones.Length; zone++)
        {
            var (above, below, _) = Zones[zone];
            if (angle > above && angle < below && checks[zone])
            {
                EnterZone(zone);
                break;
            }
        }
    }

    void EnterZone(int zone)
    {
        Singleton.SoundManager.RewardPanelTick();
        for (var i = 0; i < checks.Length; i++)
            checks[i] = i != zone;
        for (var i = 0; i < labels.Length; i++)
        {
            var chosen = i == zone;
            labels[i].transform.localScale = chosen ? bigScale : lowScale;
            if (labelTexts[i] is { } text)
                text.color = chosen ? ChosenColour : OtherColour;
        }
        multi = Zones[zone].multiplier;
    }

    /// <summary>The stop control.</summary>
    public void OnStopClick()
    {
        // Before the arrow's first frame no zone has been entered: a multiplier of 0 would take the
        // run's rings away again. A panel no run was handed to has nothing to multiply.
        if (answered || multi == 0 || run is null)
            return;
        answered = true;
        Singleton.DataManager.UpdateRewardPanelCount();
        Singleton.SoundManager.RewardPanelStop();
        move = false;
        Invoke(ShowRings, RevealDelay);
    }

    /// <summary>The close control: the game-over display without a reward; the arrow keeps swinging.</summary>
    public void OnCloseButtonClick()
    {
        if (answered)
            return;
        answered = true;
        Singleton.SoundManager.ButtonTap();
        scorePanel.SetActive(false);
        Invoke(WaitAnimation, GameOverDelay);
    }

    /// <summary>The reveal: the multiplied total appears as the bonus.</summary>
    public void ShowRings()
    {
        Singleton.SoundManager.RewardPanelRings();
        rings.SetActive(true);
        RingsBeforeBonus = handedScore;
        tmpScore = handedScore * multi;
        Invoke(UpdateRingScore, GrantDelay);
        bonusText.text = "+" + NumberTexts.Of(tmpScore);
        Invoke(HidePanel, hidePanelDelay);
    }

    /// <summary>The grant: the texts, the best score, the extra rings and the score event.</summary>
    public void UpdateRingScore()
    {
        ringCount.text = NumberTexts.Of(tmpScore);
        currentScore.text = NumberTexts.Of(tmpScore);
        OnScoreShown();
        bestScore.text = NumberTexts.Of(run!.Raise(tmpScore, tmpScore - RingsBeforeBonus, RingReason.PanelBonus));
        run.Report(tmpScore);
    }

    /// <summary>The advert; the panel neither waits for it nor grants anything for it.</summary>
    public void HidePanel()
    {
        Singleton.AdsManager.ShowRewardedVideo(run!.Level.SceneName);
        Invoke(WaitRewardVideo, CloseDelay);
    }

    public void WaitRewardVideo()
    {
        scorePanel.SetActive(false);
        GetComponent<PanelAnimationBase>()?.ClosePanel();
        Invoke(WaitAnimation, GameOverDelay);
    }

    /// <summary>Shows the level's game-over display.</summary>
    public virtual void WaitAnimation()
    {
        gameOverPanel?.SetActive(true);
        quitButton?.SetActive(true);
    }

    /// <summary>Right after the grant wrote the multiplied total into the texts.</summary>
    protected virtual void OnScoreShown()
    {
    }

    protected static void ActivateAll(GameObject[] objects)
    {
        foreach (var o in objects)
            o.SetActive(true);
    }
}
