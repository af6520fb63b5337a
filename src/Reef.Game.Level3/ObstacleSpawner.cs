using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>
/// Grows bombs and rings out of the spawn point, ever more often: after each spawn the next one waits a time
/// drawn between the two bounds, and both bounds shrink by 0.05 s until they reach 0.4 s and 1.2 s. Each
/// pool is used in turn. The chain and the growth are timed sequences in scaled time, kept as timers here
/// so that a spawn allocates nothing. A growing object's collider waits until it is full size: the physics
/// would rebuild its shape at each of the twenty steps, and a growing object sits at the whirl, well inside
/// the reach of the arm's ends.
/// </summary>
public sealed class ObstacleSpawner : MonoBehaviour
{
    const float LowestMinWait = 0.4f;
    const float LowestMaxWait = 1.2f;
    const float WaitShrink = 0.05f;
    const float GrowthWait = 0.01f;
    const float FullSize = 1f;

    /// <summary>Draws 0 to 9; the multiples of 3 (four chances in ten) bring a ring.</summary>
    const int ChoiceCount = 10;

    const int RingEvery = 3;

    /// <summary>The spawn point.</summary>
    public Transform center = null!;

    /// <summary>The bomb pool.</summary>
    public GameObject[] obstacles = [];

    /// <summary>The ring pool.</summary>
    public GameObject[] scoreObjects = [];

    public float minWaitTime;
    public float maxWaitTime;
    public int obstacleIndex;
    public int scoreObjectsIndex;
    public Vector3 _scaleFactor;

    bool chainRunning;
    float nextSpawnAt;

    // The objects still growing and when each takes its next step; at most one entry per pooled object.
    Transform[] growing = [];
    float[] growAt = [];
    int growingCount;

    protected override void Awake()
    {
        growing = new Transform[obstacles.Length + scoreObjects.Length];
        growAt = new float[growing.Length];
    }

    // Each pooled object's shape is built the first time it is live; building them all while the level's
    // menu shows keeps that work out of the run.
    protected override void Start()
    {
        SetPools(true);
        Physics2D.SyncTransforms();
        SetPools(false);
    }

    void SetPools(bool active)
    {
        foreach (var piece in obstacles)
            piece.SetActive(active);
        foreach (var piece in scoreObjects)
            piece.SetActive(active);
    }

    /// <summary>Starts the spawning chain with no first wait; a chain already running goes on alone.</summary>
    public void Spawner() => SpawnObjects(0f);

    /// <summary>Spawns after <paramref name="waitTime"/> seconds of scaled time, then chains on while a run is in progress.</summary>
    public void SpawnObjects(float waitTime)
    {
        if (chainRunning)
            return;
        chainRunning = true;
        nextSpawnAt = Time.timeSinceLevelLoad + waitTime;
    }

    protected override void Update()
    {
        var now = Time.timeSinceLevelLoad;
        if (chainRunning && now >= nextSpawnAt)
            SpawnStep(now);
        for (var i = growingCount - 1; i >= 0; i--)
            if (now >= growAt[i])
                GrowStep(i, now);
    }

    void SpawnStep(float now)
    {
        SpawningFunction(ChooseTheObject());
        if (TheGlobals.playingMode)
            nextSpawnAt = now + Rand.Range(minWaitTime, maxWaitTime);
        else
            chainRunning = false;
        if (minWaitTime > LowestMinWait)
            minWaitTime -= WaitShrink;
        if (maxWaitTime > LowestMaxWait)
            maxWaitTime -= WaitShrink;
    }

    public void SpawningFunction(GameObject objToSpawn)
    {
        objToSpawn.transform.position = center.position;
        if (objToSpawn.GetComponent<Collider2D>() is { } shape)
            shape.enabled = false;
        objToSpawn.SetActive(true);
        objToSpawn.transform.localScale = Vector3.Zero;
        objToSpawn.GetComponent<ObstacleBehavior>()!.moveTowardsDirection = true;
        _scaleFactor = new Vector3(0.05f, 0.05f, 0.05f);
        ScaleIN(objToSpawn.transform);
    }

    /// <summary>A ring or a bomb; a run's very first object is a ring, so no seed sends a bomb at a player who has not tapped yet.</summary>
    public GameObject ChooseTheObject() =>
        obstacleIndex + scoreObjectsIndex == 0 || Rand.Range(0, ChoiceCount) % RingEvery == 0 ? SpawnScoreObjects() : SpawnObstacle();

    public GameObject SpawnObstacle() => Next(obstacles, ref obstacleIndex);

    public GameObject SpawnScoreObjects() => Next(scoreObjects, ref scoreObjectsIndex);

    static GameObject Next(GameObject[] pool, ref int index)
    {
        var next = pool[index];
        index = (index + 1) % pool.Length;
        return next;
    }

    /// <summary>Grows the object by <see cref="_scaleFactor"/> every 0.01 s until it is full size (20 steps); a reused object starts over.</summary>
    public void ScaleIN(Transform scaleObj)
    {
        var at = Time.timeSinceLevelLoad + GrowthWait;
        for (var i = 0; i < growingCount; i++)
        {
            if (growing[i] != scaleObj)
                continue;
            growAt[i] = at;
            return;
        }
        growing[growingCount] = scaleObj;
        growAt[growingCount++] = at;
    }

    void GrowStep(int i, float now)
    {
        var t = growing[i];
        t.localScale += _scaleFactor;
        if (t.localScale.X < FullSize)
        {
            growAt[i] = now + GrowthWait;
            return;
        }
        if (t.GetComponent<Collider2D>() is { } shape)
            shape.enabled = true;
        growingCount--;
        growing[i] = growing[growingCount];
        growAt[i] = growAt[growingCount];
        growing[growingCount] = null!;
    }
}
