namespace Quorvane;

/// <summary>One level's content: the grid size, the words to hide, the time and when the stars drop.</summary>
public sealed class LevelData
{
    public Difficulty difficulty;

    public List<WordData> words = [];

    public float timeForLevel = 100;

    /// <summary>Remaining seconds below which the first star drops.</summary>
    public float firstStarFallTime = 70;

    public float secondStarFallTime = 50;

    public float thirdStarFallTime = 30;
}
