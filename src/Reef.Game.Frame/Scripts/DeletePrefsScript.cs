using Reef.Engine.Objects;
using Reef.Engine.Storage;

/// <summary>Wipes the whole preferences store before its first frame (a developer's fresh-install switch).</summary>
public class DeletePrefsScript : MonoBehaviour
{
    protected override void Start() => PlayerPrefs.DeleteAll();
}
