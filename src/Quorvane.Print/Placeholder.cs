/*
 * Declares an empty static class with no members and no behaviour.
 */
namespace Quorvane.Print;
internal static class Placeholder { }
