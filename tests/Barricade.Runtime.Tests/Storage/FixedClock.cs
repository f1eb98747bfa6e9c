/*
 * Answers each time query with the one instant it was given.
 */
namespace Barricade.Runtime.Tests.Storage;

internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
