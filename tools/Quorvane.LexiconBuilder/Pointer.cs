namespace Quorvane.LexiconBuilder;

/// <summary>A link from a synset to another: its symbol ("@" hypernym, ";u" usage domain, "&amp;" similar) and target.</summary>
internal readonly record struct Pointer(string Symbol, long Target, char Pos);
