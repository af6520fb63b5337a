/*
 * Pairs a callback with its clip time, in seconds, for Animator.
 */
namespace Reef.Engine.Animation;

internal readonly record struct ClipEvent(float Time, Action<Animator> Callback);
