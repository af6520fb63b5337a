using Reef.Engine.Inputs;

namespace Reef.Engine.Replays;

/// <summary>One frame as the engine ran it: how long it took and what the devices (or a bot) said.</summary>
public readonly record struct ReplayFrame(float Delta, InputFrame Input);
