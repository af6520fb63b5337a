/*
 * Start gathers each layer's tiles by tag and notes the index of its lowest one. After that,
 * OnTriggerEnter2D picks the layer by the tag of the collider that came in and passes that layer's
 * array and index to Stack. The index goes by reference, so it carries over from one trigger to
 * the next and must keep pointing at the layer's lowest tile.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level4;

/// <summary>
/// Keeps the four scenery layers endless: when a layer's tile reaches this trigger area below the view,
/// every tile of that layer the collector has switched off is stacked again under the layer's lowest one.
/// </summary>
public sealed class BackGroundSpawner : MonoBehaviour
{
    public const string Layer0 = "BG_0";
    public const string Layer1 = "BG_1";
    public const string Layer2 = "BG_2";
    public const string Front = "FG";

    public GameObject[] backGrounds_0 = [];
    public GameObject[] backGrounds_1 = [];
    public GameObject[] backGrounds_2 = [];
    public GameObject[] foreGround = [];
    public int backGrounds_0_LastY_index;
    public int backGrounds_1_LastY_index;
    public int backGrounds_2_LastY_index;
    public int foreGround_LastY_index;

    /// <summary>Height of one tile in world units.</summary>
    public int backGroundSize = 8;

    protected override void Start()
    {
        backGrounds_0 = GameObject.FindGameObjectsWithTag(Layer0);
        backGrounds_1 = GameObject.FindGameObjectsWithTag(Layer1);
        backGrounds_2 = GameObject.FindGameObjectsWithTag(Layer2);
        foreGround = GameObject.FindGameObjectsWithTag(Front);
        backGrounds_0_LastY_index = Lowest(backGrounds_0);
        backGrounds_1_LastY_index = Lowest(backGrounds_1);
        backGrounds_2_LastY_index = Lowest(backGrounds_2);
        foreGround_LastY_index = Lowest(foreGround);
    }

    /// <summary>
    /// On a tie the earlier tile wins. An empty array gives 0, which does no harm because Stack's
    /// loop then never reads it.
    /// </summary>
    static int Lowest(GameObject[] tiles)
    {
        var index = 0;
        for (var i = 1; i < tiles.Length; i++)
            if (tiles[i].transform.position.Y < tiles[index].transform.position.Y)
                index = i;
        return index;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.gameObject.tag)
        {
            case Layer0:
                Stack(backGrounds_0, ref backGrounds_0_LastY_index);
                break;
            case Layer1:
                Stack(backGrounds_1, ref backGrounds_1_LastY_index);
                break;
            case Layer2:
                Stack(backGrounds_2, ref backGrounds_2_LastY_index);
                break;
            case Front:
                Stack(foreGround, ref foreGround_LastY_index);
                break;
        }
    }

    void Stack(GameObject[] tiles, ref int lowest)
    {
        for (var i = 0; i < tiles.Length; i++)
        {
            // Tiles still switched on stay where they are, so a trigger with none switched off
            // changes nothing.
            if (tiles[i].activeSelf)
                continue;
            var p = tiles[i].transform.position;
            // With the lowest tile at Y -16 and a size of 8, two free tiles land at -24 and -32,
            // since each placed tile becomes the new lowest.
            tiles[i].transform.position = new Vector3(p.X, tiles[lowest].transform.position.Y - backGroundSize, p.Z);
            tiles[i].SetActive(true);
            lowest = i;
        }
    }
}
