namespace Quorvane;

/// <summary>A word the grid placed, with its cells from first letter to last.</summary>
public sealed class PlacedWordInfo(string word)
{
    public string word = word;

    public List<GridCoord> gridPositions = [];

    public bool WordFound { get; set; }
}
