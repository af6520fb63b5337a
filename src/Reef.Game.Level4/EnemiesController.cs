using System.Collections;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>
/// Lets the five kinds of enemy in one at a time: 20 s after the start the first enters, 20 s later it is told
/// to leave, 20 s after that the next enters, in a shuffled order that is shuffled again after all five.
/// </summary>
public sealed class EnemiesController : MonoBehaviour
{
    public const float TurnSeconds = 20f;

    public GameObject enemy1 = null!;
    public GameObject enemy2 = null!;
    public GameObject enemy3 = null!;
    public GameObject enemy4 = null!;
    public GameObject enemy5 = null!;
    public int[] enemies = [1, 2, 3, 4, 5];
    public int indexActive;
    public Player player = null!;

    protected override void Start()
    {
        player = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!.player.GetComponent<Player>()!;
        Shuffle();
        enemy1.SetActive(false);
        enemy2.SetActive(false);
        enemy3.SetActive(false);
        enemy4.SetActive(false);
        enemy5.SetActive(false);
    }

    void Shuffle()
    {
        for (var i = 0; i < enemies.Length; i++)
        {
            var r = Rand.Range(i, enemies.Length);
            (enemies[i], enemies[r]) = (enemies[r], enemies[i]);
        }
    }

    public void StartCounter() => StartCoroutine(Cycle());

    GameObject Enemy(int kind) => kind switch
    {
        1 => enemy1,
        2 => enemy2,
        3 => enemy3,
        4 => enemy4,
        _ => enemy5,
    };

    IEnumerator Cycle()
    {
        var turn = new WaitForSeconds(TurnSeconds);
        while (true)
        {
            yield return turn;
            var enemy = Enemy(enemies[indexActive]);
            if (!player.gameOver)
            {
                enemy.SetActive(true);
                enemy.GetComponent<EnemyScript>()!.SetEnable(true);
            }
            yield return turn;
            if (!player.gameOver)
                enemy.GetComponent<EnemyScript>()!.SetEnable(false);
            indexActive++;
            if (indexActive >= enemies.Length)
            {
                Shuffle();
                indexActive = 0;
            }
        }
    }
}
