using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level6.Hex;

/// <summary>The cell background: it lights up while its block is part of the selection, red while that selection cannot be taken.</summary>
public sealed class HexCellPrefab : MonoBehaviour
{
    public Material onMaterial = null!;
    public Material offMaterial = null!;
    public Material wrongMaterial = null!;

    public void SelectCell() => GetComponent<SpriteRenderer>()!.material = onMaterial;

    public void DeselectCell() => GetComponent<SpriteRenderer>()!.material = offMaterial;

    public void WrongCell() => GetComponent<SpriteRenderer>()!.material = wrongMaterial;
}
