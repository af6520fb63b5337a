/*
 * Checks that name and tag lookups pass over objects that are inactive, whether switched off
 * themselves or through their parent. Each case hides one object, then adds an active twin with
 * the same name and tag, which must be the sole result.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

public class FindTests
{
    public static TheoryData<string, Action<GameObject>> Deactivations => new()
    {
        { "itself", static go => go.SetActive(false) },
        { "its parent", static go => go.transform.parent!.gameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Deactivations))]
    public void Find_and_FindWithTag_skip_an_object_that_is_inactive(string through, Action<GameObject> deactivate)
    {
        using var host = HeadlessHost.Create();
        var hidden = new GameObject("Target") { tag = "Player" };
        // Parented before deactivating, since the "its parent" case dereferences transform.parent.
        hidden.transform.SetParent(new GameObject("parent").transform);
        deactivate(hidden);
        Assert.Null(GameObject.Find("Target"));
        Assert.Null(GameObject.FindWithTag("Player"));

        var shown = new GameObject("Target") { tag = "Player" };
        Assert.Same(shown, GameObject.Find("Target"));
        Assert.Same(shown, GameObject.FindWithTag("Player"));
        Assert.Equal([shown], GameObject.FindGameObjectsWithTag("Player"));
        // The case name is passed as the failure message, to tell which deactivation went wrong.
        Assert.False(hidden.activeInHierarchy, through);
    }
}
