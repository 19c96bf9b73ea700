namespace Quorvane;

/// <summary>How a note sounds: its wave, its envelope, and how many cents its two voices drift apart for warmth.</summary>
internal readonly record struct Tone(Wave Wave, Envelope Envelope, float DetuneCents = 0f);
