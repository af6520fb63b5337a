using System.Collections;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

/// <summary>Throws "boom in X" from the one callback named by <see cref="failIn"/>, each time it runs.</summary>
public sealed class Thrower : MonoBehaviour
{
    public string failIn = "";

    void Fail(string phase)
    {
        if (phase == failIn)
            throw new InvalidOperationException($"boom in {phase}");
    }

    protected override void Start()
    {
        Fail("Start");
        StartCoroutine(FailInSequence());
        Invoke(() => Fail("Invoke"), 0f);
    }

    IEnumerator FailInSequence()
    {
        yield return null;
        Fail("Sequence");
    }

    protected override void Update() => Fail("Update");

    protected override void FixedUpdate() => Fail("FixedUpdate");

    protected override void LateUpdate() => Fail("LateUpdate");
}
