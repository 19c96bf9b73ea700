namespace Quorvane;

/// <summary>A screen that the back key can close.</summary>
public interface IGameScreen
{
    void OnBackButtonPressed();
}
