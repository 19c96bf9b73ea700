using Quorvane.Host;

namespace Quorvane;

/// <summary>Moves and sizes the orthographic view it sits on, and announces each new size.</summary>
public sealed class CameraSizeAdjuster : Component
{
    public OrthoView? cameraComponent;
    public float targetSize = 5f;

    protected override void WhenCreated()
    {
        cameraComponent = Object.Get<OrthoView>();
        SetCameraSize();
    }

    public void AdjustCameraSize(Vec3 newPosition, float newTargetSize)
    {
        Object.Position = newPosition;
        targetSize = newTargetSize;
        SetCameraSize();
    }

    public void SetCameraSize()
    {
        if (cameraComponent != null) cameraComponent.Size = targetSize;
        GameEvents.OnCameraOrthographicSizeChanged.Raise();
    }
}
