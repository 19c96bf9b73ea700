/*
 * Turns a word list into a flat state table so that a scanner can feed it one letter at a time and
 * learn which words end there. The constructor first builds a trie of the words, then LinkFailures
 * fills the missing transitions and the links between word endings. A caller starts at state 0,
 * passes each result of Step back in, and after each letter checks PatternAt, then follows
 * NextWithPattern until it gives 0.
 */
namespace Quorvane;

/// <summary>
/// Finds many capital-letter words at once in one pass over a line (an Aho-Corasick automaton with
/// every transition filled in). Built once; stepping and matching allocate nothing.
/// </summary>
public sealed class LetterAutomaton
{
    private const int Letters = 26;

    /// <summary>
    /// Row-major, 26 entries per state: the move from state s on letter c is at s * 26 + c.
    /// </summary>
    private readonly int[] _next;
    private readonly int[] _patternEndingHere;
    private readonly int[] _nextWithPattern;
    private readonly int[] _patternLengths;

    public LetterAutomaton(IReadOnlyList<string> patterns)
    {
        var next = new List<int>(Letters * 64);
        var ending = new List<int>();
        AddState(next, ending);
        _patternLengths = new int[patterns.Count];
        for (var p = 0; p < patterns.Count; p++)
        {
            var pattern = patterns[p];
            if (pattern.Length == 0) throw new ArgumentException("An empty word matches everywhere.", nameof(patterns));
            _patternLengths[p] = pattern.Length;
            var state = 0;
            foreach (var letter in pattern)
            {
                var index = IndexOf(letter);
                if (next[state * Letters + index] <= 0)
                {
                    next[state * Letters + index] = ending.Count;
                    AddState(next, ending);
                }
                state = next[state * Letters + index];
            }
            // A repeated word reaches a state already taken, so only its first index is ever
            // reported.
            if (ending[state] < 0) ending[state] = p;
        }
        _next = [.. next];
        _patternEndingHere = [.. ending];
        _nextWithPattern = new int[ending.Count];
        LinkFailures();
        PatternCount = patterns.Count;
    }

    public int PatternCount { get; }

    public int StateCount => _patternEndingHere.Length;

    public int PatternLength(int pattern) => _patternLengths[pattern];

    /// <summary>The state after reading a capital letter; anything else starts over.</summary>
    public int Step(int state, char letter)
    {
        var index = letter - 'A';
        return (uint)index < Letters ? _next[state * Letters + index] : 0;
    }

    /// <summary>The word ending at this state, or -1.</summary>
    public int PatternAt(int state) => _patternEndingHere[state];

    /// <summary>The next shorter state on the suffix chain that ends a word, or 0 when there is none.</summary>
    public int NextWithPattern(int state) => _nextWithPattern[state];

    private static int IndexOf(char letter)
    {
        var index = letter - 'A';
        if ((uint)index >= Letters) throw new ArgumentException($"'{letter}' is no capital letter A-Z.");
        return index;
    }

    private static void AddState(List<int> next, List<int> ending)
    {
        for (var i = 0; i < Letters; i++) next.Add(-1);
        ending.Add(-1);
    }

    private void LinkFailures()
    {
        var failure = new int[_patternEndingHere.Length];
        var queue = new Queue<int>();
        for (var c = 0; c < Letters; c++)
        {
            var child = _next[c];
            if (child <= 0) _next[c] = 0;
            else queue.Enqueue(child);
        }
        // Breadth first, because a state's failure state is always shorter: its row and its
        // pattern link must be complete before they are copied here.
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            var fail = failure[state];
            // With CAT and AT, the state for CAT fails to the state for AT, which ends a word, so
            // reading CAT reports both.
            _nextWithPattern[state] = _patternEndingHere[fail] >= 0 ? fail : _nextWithPattern[fail];
            for (var c = 0; c < Letters; c++)
            {
                var child = _next[state * Letters + c];
                if (child < 0)
                {
                    // A missing move borrows the failure state's move, so Step needs one lookup
                    // and never has to back up.
                    _next[state * Letters + c] = _next[fail * Letters + c];
                }
                else
                {
                    failure[child] = _next[fail * Letters + c];
                    queue.Enqueue(child);
                }
            }
        }
    }
}
