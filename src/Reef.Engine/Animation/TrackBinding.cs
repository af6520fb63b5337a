/*
 * Drives one property of one object from a clip track and can put the earlier value back. The
 * constructor finds the target once, by path from the root, and reads its present value, so it has
 * to run before the first Apply. Apply and Restore both go through Bound and do nothing when the
 * target is missing or no longer alive. Read and Write share one packing of values into a Vector4.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Animation;

/// <summary>A clip track tied to the object it drives in one animator's tree, with the value found there before.</summary>
internal sealed class TrackBinding
{
    readonly Transform? target;
    readonly IColorTarget? colorTarget;
    readonly Vector4 recorded;

    public TrackBinding(ClipTrack track, Transform root)
    {
        Track = track;
        target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (track.Property is AnimatedProperty.Color or AnimatedProperty.Alpha)
            colorTarget = target?.gameObject.GetComponent<IColorTarget>();
        // Comes last because Read uses target and colorTarget.
        recorded = Read();
    }

    public ClipTrack Track { get; }

    /// <summary>
    /// Tested on each call, since the target can die after binding. Write relies on it for its
    /// null-forgiving accesses.
    /// </summary>
    bool Bound => target is not null && target.IsAlive && (colorTarget is not null || Track.Property is not (AnimatedProperty.Color or AnimatedProperty.Alpha));

    public void Apply(float time)
    {
        if (Bound)
            Write(Track.Sample(time));
    }

    /// <summary>Puts back the value the property had when the animator first bound it.</summary>
    public void Restore()
    {
        if (Bound)
            Write(recorded);
    }

    Vector4 Read()
    {
        if (target is null)
            return default;
        switch (Track.Property)
        {
            case AnimatedProperty.LocalScale:
                return new Vector4(target.localScale, 0f);
            case AnimatedProperty.LocalPosition:
                return new Vector4(target.localPosition, 0f);
            case AnimatedProperty.LocalEulerAngles:
                return new Vector4(target.localEulerAngles, 0f);
            case AnimatedProperty.Active:
                return new Vector4(target.gameObject.activeSelf ? 1f : 0f, 0f, 0f, 0f);
            default:
                // With no color target, white is recorded but not written back, because Bound is
                // then false.
                var c = colorTarget?.color ?? Color.white;
                return Track.Property == AnimatedProperty.Alpha ? new Vector4(c.a, 0f, 0f, 0f) : new Vector4(c.r, c.g, c.b, c.a);
        }
    }

    void Write(Vector4 v)
    {
        switch (Track.Property)
        {
            case AnimatedProperty.LocalScale:
                target!.localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.LocalPosition:
                target!.localPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.LocalEulerAngles:
                target!.localEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case AnimatedProperty.Active:
                // Read records 1 or 0, which fall on either side of the threshold; a sampled 0.5
                // switches the object off.
                target!.gameObject.SetActive(v.X > 0.5f);
                break;
            case AnimatedProperty.Color:
                colorTarget!.color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.Alpha:
                // Starts from the color as it is now, since an alpha track packs alpha alone, in
                // X.
                colorTarget!.color = colorTarget.color.WithAlpha(v.X);
                break;
        }
    }
}
