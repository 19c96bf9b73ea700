namespace Quorvane.Host;

/// <summary>
/// What the text entry on top takes as typing, if anything: while it does, the keys that type it are
/// letters for it and ask for no action of their own (W is a W, not a move up).
/// </summary>
public enum Typing
{
    None,
    /// <summary>Letters only, as a filter of words: digits and Space keep their actions.</summary>
    Letters,
    /// <summary>Any character, as a text field: letters, digits and Space.</summary>
    Characters,
}
