using Reef.Engine.Objects;

namespace Level4;

/// <summary>A snail that creeps back and forth along its ledge; it hides itself at the start and the level never calls it out.</summary>
public sealed class Snail : MonoBehaviour
{
    const float Creep = 0.003f;
    const int RightmostStep = 300;
    const int LeftmostStep = -100;

    public bool right = true;
    public int counter;

    protected override void Start() => gameObject.SetActive(false);

    protected override void FixedUpdate()
    {
        var p = transform.localPosition;
        if (right)
        {
            counter++;
            p.X += Creep;
        }
        else
        {
            counter--;
            p.X -= Creep;
        }
        transform.localPosition = p with { Z = 0f };
        if (counter > RightmostStep || counter < LeftmostStep)
        {
            right = !right;
            var s = transform.localScale;
            transform.localScale = s with { X = -s.X };
        }
    }

    public void ResetPosition()
    {
        right = true;
        counter = 0;
        var s = transform.localScale;
        if (s.X > 0f)
            transform.localScale = s with { X = -s.X };
    }
}
