using System.Collections;
using System.Globalization;
using System.Numerics;
using Reef.Engine.Objects;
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

    static readonly WaitForEndOfFrame EndOfFrame = new();

    Coroutine? fall;

    /// <summary>The grid position the block belongs to, kept up to date when it falls.</summary>
    public int x;
    public int y;

    /// <summary>The block's kind, set in its template.</summary>
    public int type;

    /// <summary>Matches every kind, and is worth the special points.</summary>
    public bool isSpecial;

    /// <summary>True while the block is on its way to its cell's centre.</summary>
    public bool IsFalling => fall is { IsDone: false };

    protected override void OnEnable() => gameObject.name = type.ToString(CultureInfo.InvariantCulture);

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
        if (fall is not null)
            StopCoroutine(fall);
        fall = StartCoroutine(Fall(dropSpeed));
    }

    IEnumerator Fall(float dropSpeed)
    {
        yield return EndOfFrame;
        var diff = transform.localPosition;
        while (true)
        {
            var at = transform.localPosition;
            var step = diff * (Time.deltaTime * dropSpeed);
            // A long frame would carry the block past the centre and away; it lands instead.
            if (at.Length() <= Settled || step.LengthSquared() >= at.LengthSquared())
            {
                transform.localPosition = Vector3.Zero;
                yield break;
            }
            transform.localPosition = at - step;
            yield return null;
        }
    }
}
