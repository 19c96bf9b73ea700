using Quorvane.Host;

namespace Quorvane;

/// <summary>The panel buttons that other parts of the screen bind to their own operations.</summary>
internal sealed record PanelHandles(ButtonWidget LevelsButton, ButtonWidget WatchAdForTimeButton, LevelCompleteLooks LevelComplete,
    SettingsPanelHandles Settings);
