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

    string? typeName;
    bool falling;
    Vector3 fallOffset;
    float fallSpeed;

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
}
