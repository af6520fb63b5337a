using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level1;

/// <summary>
/// The player's number on its fish, white on a navy tag as wide as the number needs. It rides upright straight
/// above the fish's head however the fish tilts, turns with the fish and still reads the right way round, and
/// grows towards 4 × its size when the number changes, then snaps back.
/// </summary>
public sealed class PlayerNumber(GameObject playerScore, Transform playerTag)
{
    public const float LabelScale = 0.035f;

    /// <summary>The tag in world units: its ends, the width of a digit, and its height, on a 360 × 110 pill picture.</summary>
    const float TagEnds = 0.45f;
    const float TagDigit = 0.44f;
    const float TagHeight = 0.74f;
    static readonly Vector2 PillUnits = new(3.6f, 1.1f);

    const float LabelZoom = 4f;
    const float ZoomDone = 0.1f;

    /// <summary>The label's rest and zoomed scale; their x sign follows the way the fish faces.</summary>
    public Vector3 scaleOrigin;
    public Vector3 scaleTarget;
    public bool zoomScore;

    /// <summary>Where the number sits from the fish, on the screen.</summary>
    Vector3 labelOffset;

    /// <summary>Makes the label the fish's child where both stand now, which fixes the number's place above the head.</summary>
    public void Attach(Transform fish)
    {
        playerScore.transform.SetParent(fish, true);
        labelOffset = playerScore.transform.position - fish.position;
    }

    /// <summary>Gives the label its rest size, from which the zoom starts.</summary>
    public void Rest()
    {
        playerScore.transform.localScale = new Vector3(LabelScale, LabelScale, LabelScale);
        scaleTarget = playerScore.transform.localScale * LabelZoom;
        scaleOrigin = playerScore.transform.localScale;
    }

    public void Show(int value)
    {
        var text = NumberTexts.Of(value);
        playerScore.GetComponentInChildren<TextMesh>(includeInactive: true)!.text = text;
        var width = TagEnds + TagDigit * text.Length;
        playerTag.localScale = new Vector3(width / PillUnits.X / LabelScale, TagHeight / PillUnits.Y / LabelScale, 1f);
    }

    /// <summary>Turns the label with the fish to face <paramref name="sign"/> (1 right, −1 left).</summary>
    public void Face(float sign)
    {
        playerScore.transform.localScale = WithSignX(playerScore.transform.localScale, sign);
        scaleOrigin = WithSignX(scaleOrigin, sign);
        scaleTarget = WithSignX(scaleTarget, sign);
    }

    public static Vector3 WithSignX(Vector3 v, float sign)
    {
        v.X = sign * MathF.Abs(v.X);
        return v;
    }

    public void Zoom(float dt)
    {
        if (!zoomScore)
            return;
        var scale = playerScore.transform.localScale;
        scale += (scaleTarget - scale) * MathF.Min(1f, dt);
        playerScore.transform.localScale = scale;
        if (Vector3.Distance(scale, scaleTarget) < ZoomDone)
        {
            zoomScore = false;
            playerScore.transform.localScale = scaleOrigin;
        }
    }

    /// <summary>Puts the number back upright above the head after the fish has moved and tilted.</summary>
    public void KeepAbove(Transform fish)
    {
        playerScore.transform.rotation = Quaternion.Identity;
        playerScore.transform.position = fish.position + labelOffset;
    }
}
