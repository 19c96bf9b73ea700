using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The panel buttons that other parts of the screen bind to their own operations, and the panels of a level's
/// end (its results and its words page), which a level that cannot be loaded closes.
/// </summary>
internal sealed record PanelHandles(ButtonWidget LevelsButton, ButtonWidget WatchAdForTimeButton, LevelCompleteLooks LevelComplete,
    SettingsPanelHandles Settings, SceneObject[] Covered);
