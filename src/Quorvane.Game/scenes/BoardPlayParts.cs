using Quorvane.Host;

namespace Quorvane;

/// <summary>What a board played as a level is built of, for the scene to add its own cards and ways on.</summary>
internal sealed record BoardPlayParts(
    SceneObject Canvas,
    SceneObject PanelCanvas,
    SceneObject Panels,
    PowerupButtons Hud,
    GamePausePanel Pause,
    ButtonWidget PauseLevelsButton,
    TextWidget? Caption);
