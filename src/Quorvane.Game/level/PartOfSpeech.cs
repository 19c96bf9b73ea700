/*
 * Tags an example sentence with its word class; a field never set reads as Noun.
 */
namespace Quorvane;

public enum PartOfSpeech
{
    Noun = 0,
    Pronoun = 1,
    Verb = 2,
    Adjective = 3,
    Adverb = 4,
    Preposition = 5,
    Conjunction = 6,
    Interjection = 7,
}
