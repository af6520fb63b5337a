using System.Globalization;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level6.Hex;

/// <summary>
/// One tile of the board: its kind, whether it is the wild special kind, and the cell it belongs to. It
/// falls into its cell by itself, one fall at a time.
/// </summary>
public sealed class HexBlock : MonoBehaviour
{
    /// <summary>A fall ends once the block is this close to its cell's centre.</summary>
    const float Settled = 0.1f;

    /// <summary>A block's picture grows a little while it is part of the selection (the block itself keeps its size, and its collider with it).</summary>
    static readonly Vector3 SelectedScale = new(1.12f, 1.12f, 1f);

    /// <summary>A refused block shakes its head: this long, this many times, this far (in board units) to each side.</summary>
    public const float RefusalSeconds = 0.35f;
    const float RefusalShakes = 3f;
    const float RefusalReach = 0.12f;

    string? typeName;
    bool falling;
    Vector3 fallOffset;
    float fallSpeed;
    float refusalLeft;

    /// <summary>The grid position the block belongs to, kept up to date when it falls.</summary>
    public int x;
    public int y;

    /// <summary>The block's kind, set in its template.</summary>
    public int type;

    /// <summary>Matches every kind, and is worth the special points.</summary>
    public bool isSpecial;

    /// <summary>The place of its template in the board's list, so a matched block goes back to its own kind's pool.</summary>
    internal int prefabIndex;

    /// <summary>What makes a block of one kind: its kind, whether it is special, its template's place and its token's picture.</summary>
    internal readonly record struct Look(int Type, bool IsSpecial, int PrefabIndex, Sprite? Token);

    /// <summary>This block's kind as a look another block can take.</summary>
    internal Look LookOf() => new(type, isSpecial, prefabIndex, Token()?.sprite);

    /// <summary>Becomes a block of another kind, token and name too (a waiting block lent to a kind that ran short).</summary>
    internal void Become(Look look)
    {
        (type, isSpecial, prefabIndex) = (look.Type, look.IsSpecial, look.PrefabIndex);
        if (Token() is { } token)
            token.sprite = look.Token;
        gameObject.name = typeName = type.ToString(CultureInfo.InvariantCulture);
    }

    SpriteRenderer? Token() => GetComponentInChildren<Reef.Engine.Rendering.SpriteRenderer>();

    /// <summary>True while the block is on its way to its cell's centre.</summary>
    public bool IsFalling => falling;

    /// <summary>True while the block shakes off a refused selection, its cell lit red.</summary>
    public bool IsRefused => refusalLeft > 0f;

    /// <summary>
    /// The picture, the block's first child: it grows, shakes and rests while the block keeps its place and
    /// size. A template without one has the block stand for its own picture.
    /// </summary>
    Transform Picture => transform.childCount > 0 ? transform.GetChild(0) : transform;

    /// <summary>Part of the selection: the picture grows.</summary>
    public void Mark()
    {
        refusalLeft = 0f;
        Picture.localScale = SelectedScale;
        Sway(0f);
    }

    /// <summary>Out of the selection, or back from the pool: the block and its picture at rest, at their own size.</summary>
    public void Unmark()
    {
        refusalLeft = 0f;
        transform.localScale = Vector3.One;
        Picture.localScale = Vector3.One;
        Sway(0f);
    }

    /// <summary>Part of a selection the board will not take: back at rest, it shakes its head while its cell shows red, then the cell goes dark.</summary>
    public void Refuse()
    {
        Unmark();
        refusalLeft = RefusalSeconds;
        Cell?.WrongCell();
    }

    HexCellPrefab? Cell => transform.parent?.gameObject.GetComponent<HexCellPrefab>();

    protected override void OnEnable() => gameObject.name = typeName ??= type.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ends a fall where the block is.</summary>
    public void Land() => falling = false;

    /// <summary>
    /// The two may stand in one selection: a special block goes with every block, other blocks go with
    /// their own kind.
    /// </summary>
    public bool IsLike(HexBlock other) => isSpecial || other.isSpecial || type == other.type;

    /// <summary>
    /// The two may not stand in one selection. A special block clashes with nothing, and neither does a
    /// missing block (a selection of specials alone has no kind to clash with).
    /// </summary>
    public bool IsUnlike(HexBlock? other) => !isSpecial && other is not null && !other.isSpecial && type != other.type;

    /// <summary>
    /// The selection holds two ordinary kinds: measured against its first ordinary block, some block is
    /// unlike it. Special blocks go with any kind, so a selection of specials alone never clashes.
    /// </summary>
    public static bool Clashes(IReadOnlyList<HexBlock> selection)
    {
        // By index: a foreach through the interface boxes the list's enumerator, and this runs each time the drag takes a block.
        HexBlock? first = null;
        for (var i = 0; i < selection.Count && first is null; i++)
            if (!selection[i].isSpecial)
                first = selection[i];
        for (var i = 0; i < selection.Count; i++)
            if (selection[i].IsUnlike(first))
                return true;
        return false;
    }

    /// <summary>
    /// The same kind on the same grid position: the block a selection already holds there. Only this
    /// overload compares so; the engine's own bookkeeping keeps comparing blocks as objects.
    /// </summary>
    public bool Equals(HexBlock? other) => other is not null && other.type == type && other.x == x && other.y == y;

    /// <summary>
    /// Falls from where it is to its cell's centre at a steady speed, in about 1 / <paramref name="dropSpeed"/>
    /// seconds. A block already falling gives up that fall and starts over from where it is now.
    /// </summary>
    public void FallToCell(float dropSpeed)
    {
        fallOffset = transform.localPosition;
        fallSpeed = dropSpeed;
        falling = true;
    }

    protected override void Update()
    {
        if (refusalLeft > 0f)
            Shake();
        if (!falling)
            return;
        var at = transform.localPosition;
        var step = fallOffset * (Time.deltaTime * fallSpeed);
        // A long frame would carry the block past the centre and away; it lands instead.
        if (at.Length() <= Settled || step.LengthSquared() >= at.LengthSquared())
        {
            transform.localPosition = Vector3.Zero;
            falling = false;
            return;
        }
        transform.localPosition = at - step;
    }

    void Shake()
    {
        refusalLeft -= Time.deltaTime;
        if (refusalLeft <= 0f)
        {
            refusalLeft = 0f;
            Sway(0f);
            Cell?.DeselectCell();
            return;
        }
        var done = 1f - refusalLeft / RefusalSeconds;
        // Dying away as it goes, and back in the middle at the end.
        var side = MathF.Sin(done * RefusalShakes * 2f * MathF.PI) * RefusalReach * (1f - done);
        Sway(side);
    }

    /// <summary>The picture off to one side of the block; a block that is its own picture never leaves its place.</summary>
    void Sway(float x)
    {
        if (transform.childCount > 0)
            transform.GetChild(0).localPosition = new Vector3(x, 0f, 0f);
    }
}
