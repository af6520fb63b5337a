namespace Reef.Engine.Animation;

/// <summary>
/// The state an animator is in: <see cref="normalizedTime"/> counts passes (0.5 is halfway through the
/// first, 2.25 a quarter into the third); a clip that plays once holds its last pose past 1.
/// </summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
