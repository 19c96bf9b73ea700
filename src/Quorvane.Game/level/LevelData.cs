using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>One level's content: the grid size, the words to hide, the time and when the stars drop.</summary>
public sealed class LevelData : IJsonOnDeserialized
{
    public Difficulty difficulty;

    public List<WordData> words = [];

    public float timeForLevel = 100;

    /// <summary>Remaining seconds below which the first star drops.</summary>
    public float firstStarFallTime = 70;

    public float secondStarFallTime = 50;

    public float thirdStarFallTime = 30;

    /// <summary>What the level's words have in common, for the player ("On the farm"); empty shows none.</summary>
    public string theme = "";

    /// <summary>A board made before the load (the day's), shown in place of one drawn for the level; never stored.</summary>
    [JsonIgnore]
    public Board? madeBoard;

    /// <summary>
    /// A record that parses but could not be played (no words, an empty word or one longer than the grid's
    /// side, a grid size that is not one of the three, no time) is refused like a malformed file, rather
    /// than opening a level that can never be won.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (!Enum.IsDefined(difficulty) || words == null || words.Count == 0 || !(timeForLevel > 0))
            throw new JsonException("not a playable level");
        theme ??= "";
        foreach (var w in words)
            if (w == null || string.IsNullOrEmpty(w.word) || w.word.ToUpperInvariant().Length > (int)difficulty)
                throw new JsonException("a level word is missing or cannot fit the grid");
    }
}
