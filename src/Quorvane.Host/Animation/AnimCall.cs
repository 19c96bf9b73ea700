/*
 * Pairs an operation with the state time at which AnimationMachine invokes it.
 */
namespace Quorvane.Host;

public readonly record struct AnimCall(float Time, Action Invoke);
