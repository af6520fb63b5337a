using System.Numerics;
using Reef.Engine.Objects;

namespace Level4;

/// <summary>
/// A rising column of four: the members rise through the view and start again 28 below once they are well
/// above it. The group is not one of the kinds that take turns; the scene keeps it switched off.
/// </summary>
public sealed class Enemy6Script : EnemyScript
{
    const float Above = 10f;
    const float Restart = 28f;
    static readonly float[] StartBelow = [10f, 17f, 24f, 31f];

    public GameObject[] members = [];
    public float speedUp = 0.03f;
    public int childHide;
    /// <summary>The chosen character, found once the group first runs.</summary>
    public Player? player;

    protected override float Slowed => 0f;

    protected override void Awake()
    {
        base.Awake();
        slowMulti = 0f;
        if (members.Length == 0)
            members = [.. Enumerable.Range(1, 4).Select(i => transform.Find("Enemy_6_" + i)!.gameObject)];
    }

    protected override void Start() =>
        player = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!.player.GetComponent<Player>()!;

    public void ResetPosition() => ResetPass();

    protected override void ResetPass()
    {
        TakeSpeed();
        var c = cam.transform.position;
        for (var i = 0; i < members.Length; i++)
        {
            members[i].SetActive(true);
            members[i].transform.position = new Vector3(c.X, c.Y - StartBelow[i], 0f);
        }
    }

    protected override void FixedUpdate()
    {
        if (player is { gameOver: false })
            foreach (var member in members)
                member.transform.position += new Vector3(0f, speedUp * slowMulti, 0f);
        var top = cam.transform.position.Y + Above;
        foreach (var member in members)
        {
            var p = member.transform.position;
            if (p.Y <= top)
                continue;
            if (!stop)
                member.transform.position = p with { Y = p.Y - Restart };
            else if (member.activeSelf)
            {
                member.SetActive(false);
                childHide++;
            }
        }
        if (childHide < members.Length)
            return;
        childHide = 0;
        gameObject.SetActive(false);
    }
}
