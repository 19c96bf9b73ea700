namespace Quorvane;

/// <summary>
/// One entry of a player's list as checked: what was typed, the capitals it becomes, and why it
/// cannot go on the board (plain sentences for the screen; none when it can).
/// </summary>
public sealed record WordCheck(string Typed, string Folded, IReadOnlyList<string> Problems)
{
    public bool IsAccepted => Problems.Count == 0;

    /// <summary>True when the word reads otherwise than typed (accents, small letters), so the screen can show the form used.</summary>
    public bool IsChangedByFolding => !string.Equals(Typed.Trim(), Folded, StringComparison.Ordinal);
}
