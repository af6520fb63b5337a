using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level6;

/// <summary>
/// Draws the selection as the finger moves: a glowing joint on every selected block, links between them in
/// drag order, and a last link out to the finger. The pictures are made by the scene, one per board cell.
/// </summary>
public sealed class SelectionPath : MonoBehaviour
{
    /// <summary>The link picture is this long at scale 1.</summary>
    public float linkLength = 1f;

    public float linkWidth = 1f;
    public SpriteRenderer[] joints = [];

    /// <summary>As many as the joints: one into each joint but the first, and the last out to the finger.</summary>
    public SpriteRenderer[] links = [];
    public Camera view = null!;

    PlayerInput? input;

    protected override void Start() => input = GameObject.FindWithTag(Bootstrap.PlayerInputTag)?.GetComponent<PlayerInput>();

    protected override void LateUpdate()
    {
        var tiles = input is { IsDragging: true, gameOver: false, pause: false } ? input.SelectedTiles : null;
        var shown = tiles is null ? 0 : Math.Min(tiles.Count, joints.Length);
        var previous = Vector3.Zero;
        for (var i = 0; i < joints.Length; i++)
        {
            var on = i < shown;
            joints[i].enabled = on;
            if (!on)
                continue;
            var at = tiles![i].transform.position;
            joints[i].transform.position = at with { Z = 0f };
            if (i > 0)
                Stretch(links[i - 1], previous, at);
            previous = at;
        }
        for (var i = Math.Max(0, shown - 1); i < links.Length; i++)
            links[i].enabled = false;
        if (shown > 0)
        {
            var finger = view.ScreenToWorldPoint(Input.mousePosition);
            Stretch(links[shown - 1], previous, finger);
        }
    }

    void Stretch(SpriteRenderer link, Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        link.enabled = true;
        var t = link.transform;
        t.position = new Vector3((from.X + to.X) / 2f, (from.Y + to.Y) / 2f, 0f);
        t.localScale = new Vector3(d.Length() / linkLength, linkWidth, 1f);
        t.eulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }
}
