using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level6;

/// <summary>
/// Draws the selection as the finger moves: a glowing joint on every selected block, links between them in
/// drag order, and a last link out to the finger, or to the cursor while the keys or a pad drag. The pictures
/// are made by the scene, one per board cell; only those in use are drawn: the others are switched off as
/// the selection shrinks and on as it grows.
/// </summary>
public sealed class SelectionPath : MonoBehaviour
{
    /// <summary>The link picture is this long at scale 1.</summary>
    public float linkLength = 1f;

    public float linkWidth = 1f;
    public float jointScale = 1f;
    public SpriteRenderer[] joints = [];

    /// <summary>As many as the joints: one into each joint but the first, and the last out to the finger.</summary>
    public SpriteRenderer[] links = [];

    PlayerInput? input;

    /// <summary>Joints (and the links into them) switched on, from the first.</summary>
    int drawn;

    protected override void Start()
    {
        input = GameObject.FindWithTag(Bootstrap.PlayerInputTag)?.GetComponent<PlayerInput>();
        drawn = joints.Length;
        Draw(0);
    }

    protected override void LateUpdate()
    {
        var tiles = input is { IsDragging: true, gameOver: false, pause: false } ? input.SelectedTiles : null;
        var shown = tiles is null ? 0 : Math.Min(tiles.Count, joints.Length);
        Draw(shown);
        var previous = Vector3.Zero;
        for (var i = 0; i < shown; i++)
        {
            var joint = joints[i].transform;
            var at = tiles![i].transform.position with { Z = 0f };
            joint.position = at;
            joint.localScale = new Vector3(jointScale, jointScale, 1f);
            if (i > 0)
                Stretch(links[i - 1], previous, at);
            previous = at;
        }
        if (shown > 0)
            Stretch(links[shown - 1], previous, input!.DragPoint);
    }

    /// <summary>Switches the first <paramref name="count"/> joints and links on and the rest off, touching only those that change.</summary>
    void Draw(int count)
    {
        for (var i = Math.Min(count, drawn); i < Math.Max(count, drawn); i++)
            joints[i].enabled = links[i].enabled = i < count;
        drawn = count;
    }

    void Stretch(SpriteRenderer link, Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        var t = link.transform;
        t.position = new Vector3((from.X + to.X) / 2f, (from.Y + to.Y) / 2f, 0f);
        t.localScale = new Vector3(d.Length() / linkLength, linkWidth, 1f);
        t.eulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }
}
