/*
 * Stores a position, rotation and scale relative to the parent and derives the world values from
 * them. Setting a local value calls MarkDirty, which raises Version and marks the world matrix
 * stale here and below; the matrix is rebuilt only when localToWorldMatrix is next read. World
 * setters convert into the parent's space and then go through the local setters. SetParent keeps
 * the parent reference and the children list in step, and can recompute the local values so that
 * the object stays in place.
 */
using System.Numerics;

namespace Reef.Engine.Objects;

/// <summary>Position, rotation and scale of an object, and its place among parents and children.</summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;
    /// <summary>
    /// Cached product of the local matrix and the parent's; valid only while worldDirty is false.
    /// </summary>
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>Bumped on every change to this transform or a parent (renderers and physics compare it).</summary>
    public int Version { get; private set; }

    public Transform? parent { get; private set; }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        // Normalized so that rounding built up over repeated turns does not leak into the matrix
        // as scale.
        set { localRotationValue = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(localRotationValue);
        set => localRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are multiplied from the left here, so scale applies first, then
                // rotation, then translation: with scale 2 and position (5, 0, 0), the local point
                // (1, 0, 0) lands at (7, 0, 0).
                var local = Matrix4x4.CreateScale(localScaleValue)
                    * Matrix4x4.CreateFromQuaternion(localRotationValue)
                    * Matrix4x4.CreateTranslation(localPositionValue);
                // Reading the parent's matrix rebuilds any stale ancestors first, so a clean
                // transform has clean ancestors.
                worldMatrix = parent is null ? local : local * parent.localToWorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Concatenate applies its first argument first: the local turn, then the parent's. The
        // setter undoes the parent's turn with its inverse.
        get => parent is null ? localRotationValue : Quaternion.Concatenate(localRotationValue, parent.rotation);
        set => localRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.rotation));
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEuler(rotation);
        set => rotation = EulerMath.FromEuler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            // Multiplies the scales axis by axis and ignores rotation, so it is only approximate
            // under a turned parent with uneven scale.
            var s = localScaleValue;
            for (var p = parent; p is not null; p = p.parent)
                s *= p.localScaleValue;
            return s;
        }
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var m = localToWorldMatrix;
        if (Matrix4x4.Invert(m, out var inverse))
            return Vector3.Transform(world, inverse);
        // A flattened axis (a bounce that sets the z scale to 0) leaves the screen plane invertible.
        var plane = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        // With the screen plane flattened too there is nothing to invert, so the result is the
        // plain world offset from this transform.
        if (!Matrix3x2.Invert(plane, out var planeInverse))
            return world - position;
        var local = Vector2.Transform(new Vector2(world.X, world.Y), planeInverse);
        // Depth is solved on its own: with M33 = 2 and M43 = 1, a world Z of 5 gives 2. A
        // flattened Z gives 0 instead of dividing by zero.
        return new Vector3(local, m.M33 == 0f ? 0f : (world.Z - m.M43) / m.M33);
    }

    /// <summary>
    /// Moves along the world axes, whatever the object's own rotation.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y, float z = 0f) => Translate(new Vector3(x, y, z));

    /// <summary>Turns by Euler angles (degrees) about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) =>
        localRotation = Quaternion.Concatenate(EulerMath.FromEuler(eulerDegrees), localRotationValue);

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parent)
            return;
        // The walk starts at the new parent itself, so it also refuses parenting to itself. A
        // cycle would make root and the other parent walks run forever.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{name} cannot become a child of its own child.");
        // Read before the links change, because these values are computed through the old parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // Divides out the new parent's scale: world scale 6 under a parent of scale 2 becomes
            // local 3. An axis where the parent's scale is 0 keeps the world value, avoiding a
            // division by zero.
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            worldDirty = true;
            rotation = worldRot;
            position = worldPos;
        }
        // Needed even when the local values are kept, since the new parent changes the world
        // matrix.
        MarkDirty();
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].OnParentChanged(worldPositionStays);
        // A transform without a parent counts as being under an active one.
        gameObject.UpdateHierarchyActive(newParent?.gameObject.activeInHierarchy ?? true);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
            return;
        parent.children.Remove(this);
        // The clamp uses the count after the removal, so the largest index is the end: of three
        // children two remain, and int.MaxValue inserts at 2.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with a matching name and does not go back: "A/B" fails if the
            // first A has no B, even when a second A has one.
            foreach (var child in current.children)
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>
    /// Only unlinks, without MarkDirty or OnParentChanged; DestroyNow uses it on an object whose
    /// life has ended.
    /// </summary>
    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private protected void MarkDirty()
    {
        Version++;
        // A stale leaf has nothing below it to tell. With children the walk goes on even when
        // already stale, so their Version rises on every change: two moves without a read raise it
        // by 2.
        if (worldDirty && children.Count == 0)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }
}
