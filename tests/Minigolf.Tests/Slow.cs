namespace Minigolf.Tests;

/// <summary>
/// The trait of the tests that play whole worlds or thousands of shots: CI runs them with the
/// rest, and a quick run while working leaves them out with <c>--filter Category!=Slow</c>.
/// </summary>
internal static class Slow
{
    public const string Trait = "Category";
    public const string Value = "Slow";
}
