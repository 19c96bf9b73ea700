/*
 * Builds a letter board of n columns and n + 1 rows from a word list and a random source. Generate
 * lays the words in list order, recording in Placed the cells of those that fit, then gives every
 * cell still zero a random capital. Draw is the one way to the source and counts its calls. The
 * order and number of draws decide the board, so swapping or skipping one changes all that
 * follows.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// The levels' board making as it stood inside the grid before boards became values, kept unchanged
/// as the reference the builder must match draw for draw.
/// </summary>
internal sealed class ReferenceLevelBoard(int n, IRandomSource random)
{
    private const int PlacementAttempts = 100;

    public char[,] Grid { get; } = new char[n, n + 1];

    public List<(string Word, List<GridCoord> Cells)> Placed { get; } = [];

    public int Draws { get; private set; }

    public void Generate(IReadOnlyList<string> words)
    {
        for (var i = 0; i < words.Count; i++) PlaceWordInGrid(words[i]);
        for (var x = 0; x < n; x++)
        {
            // Filling includes row n, which CanPlaceWord refuses to words, so that last row holds
            // random letters alone.
            for (var y = 0; y <= n; y++)
            {
                if (Grid[x, y] == 0) Grid[x, y] = (char)Draw(65, 91);
            }
        }
    }

    private void PlaceWordInGrid(string word)
    {
        // A word that fits in none of the 100 attempts is dropped silently and is missing from
        // Placed.
        for (var attempt = 0; attempt < PlacementAttempts; attempt++)
        {
            var startX = Draw(0, n);
            var startY = Draw(0, n);
            int directionX, directionY;
            // A direction of (0, 0) would stack the letters in one cell; redrawing it costs two
            // more counted draws.
            do
            {
                directionX = Draw(-1, 2);
                directionY = Draw(-1, 2);
            }
            while (directionX == 0 && directionY == 0);
            if (!CanPlaceWord(word, startX, startY, directionX, directionY)) continue;

            var cells = new List<GridCoord>();
            int x = startX, y = startY;
            foreach (var letter in word)
            {
                Grid[x, y] = letter;
                cells.Add(new GridCoord(x, y));
                x += directionX;
                y += directionY;
            }
            Placed.Add((word, cells));
            return;
        }
    }

    private int Draw(int minInclusive, int maxExclusive)
    {
        Draws++;
        return random.Range(minInclusive, maxExclusive);
    }

    private bool CanPlaceWord(string word, int startX, int startY, int directionX, int directionY)
    {
        int x = startX, y = startY;
        foreach (var letter in word)
        {
            if (x < 0 || x >= n || y < 0 || y >= n) return false;
            var existing = Grid[x, y];
            // Words may cross where they share a letter.
            if (existing != 0 && existing != letter) return false;
            x += directionX;
            y += directionY;
        }
        return true;
    }
}
