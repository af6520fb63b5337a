using Reef.Engine.Hosting;

namespace Reef.Engine.Physics;

/// <summary>A set of layers, one bit per layer; the layer names are those of the engine in use.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public int value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int bits) => new() { value = bits };

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The index of the named layer, or -1.</summary>
    public static int NameToLayer(string layerName) => GameEngine.Current.Physics.NameToLayer(layerName);

    public static string LayerToName(int layer) => GameEngine.Current.Physics.LayerToName(layer);

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Equals(b);

    public static bool operator !=(LayerMask a, LayerMask b) => !a.Equals(b);
}
