/*
 * Fixes a look at one time; AnimState.LookAt eases between neighbours.
 */
namespace Quorvane.Host;

public readonly record struct LookKey(float Time, AnimatedLook Look);
