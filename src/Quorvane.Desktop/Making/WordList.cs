namespace Quorvane.Desktop;

/// <summary>A list file as read: its title, its words as typed, and the meanings given beside some of them.</summary>
internal sealed record WordList(string Title, IReadOnlyList<string> Words, IReadOnlyList<string?> Meanings);
