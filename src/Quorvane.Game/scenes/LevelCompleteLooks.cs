using Quorvane.Host;

namespace Quorvane;

/// <summary>The animation machines that hold the level-complete panel and its coins back until the board has had its moment.</summary>
internal sealed record LevelCompleteLooks(AnimationMachine Panel, AnimationMachine Coins);
